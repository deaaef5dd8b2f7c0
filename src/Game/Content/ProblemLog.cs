/*
 * Gathers problems under one file name, with field checks that add to the list and return instead
 * of throwing, so one pass over a file can report many faults. Most checks first deal with a
 * missing value, then test the range, and report at most one problem per call. Floating-point
 * tests are written as a negated "is valid" condition, since every ordered comparison with NaN is
 * false and NaN is thereby rejected.
 */
using System.Numerics;

namespace Game.Content;

/// <summary>Collects the problems of one content file and offers the field checks every loader uses.</summary>
internal sealed class ProblemLog
{
    private readonly List<ContentProblem> _problems;

    public ProblemLog(string file, List<ContentProblem>? into = null)
    {
        File = file;
        // A list passed in is shared, not copied: LevelValidator hands the same list to several
        // logs, and each adds its entries under its own file name.
        _problems = into ?? [];
    }

    public string File { get; }

    public List<ContentProblem> Problems => _problems;

    /// <summary>
    /// Counts over the whole list, so with a shared list it includes errors that were in it before
    /// this log was made.
    /// </summary>
    public int ErrorCount
    {
        get
        {
            var count = 0;
            foreach (var problem in _problems)
            {
                if (!problem.IsWarning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Error(string field, string message) => _problems.Add(new ContentProblem(File, field, message));

    public void Warning(string field, string message) => _problems.Add(new ContentProblem(File, field, message, IsWarning: true));

    /// <summary>Reports a missing field; returns whether it is present.</summary>
    public bool Present<T>(T? value, string field)
    {
        // T may be a reference type or a nullable struct; a Vector3? without a value also compares
        // equal to null here.
        if (value is null)
        {
            Error(field, "missing");
            return false;
        }

        return true;
    }

    public void Text(string? value, string field)
    {
        // Present has already reported a null, so the second error is only for an empty or blank
        // text.
        if (Present(value, field) && string.IsNullOrWhiteSpace(value))
        {
            Error(field, "expected a non-empty text");
        }
    }

    public void PositiveSize(Vector3? value, string field, float max = ContentLimits.MaxSize)
    {
        if (!Present(value, field))
        {
            return;
        }

        var v = value!.Value;
        // Zero, negative and NaN components stop here; infinity passes this test and is caught by
        // the upper limit below.
        if (!(v.X > 0f && v.Y > 0f && v.Z > 0f))
        {
            Error(field, "expected three positive numbers");
        }
        else if (!(v.X <= max && v.Y <= max && v.Z <= max))
        {
            Error(field, $"expected three positive numbers of at most {Format(max)}, found {Format(v)}");
        }
    }

    public void PositiveSize(Vector2? value, string field, float max = ContentLimits.MaxSize)
    {
        if (!Present(value, field))
        {
            return;
        }

        var v = value!.Value;
        if (!(v.X > 0f && v.Y > 0f))
        {
            Error(field, "expected two positive numbers");
        }
        else if (!(v.X <= max && v.Y <= max))
        {
            Error(field, $"expected two positive numbers of at most {Format(max)}, found [{Format(v.X)}, {Format(v.Y)}]");
        }
    }

    /// <summary>A position whose every coordinate lies within plus or minus <paramref name="max"/>.</summary>
    public void Point(Vector3? value, string field, float max = ContentLimits.MaxDistance)
    {
        if (Present(value, field) && !Within(value!.Value, max))
        {
            Error(field, $"expected coordinates from {Format(-max)} to {Format(max)}, found {Format(value.Value)}");
        }
    }

    /// <summary>A list of at most <paramref name="max"/> entries.</summary>
    public void Count<T>(T[]? items, string field, int max)
    {
        // A null list is accepted, which makes the list optional in the file.
        if (items is not null && items.Length > max)
        {
            Error(field, $"expected at most {max} entries, found {items.Length}");
        }
    }

    /// <summary>A box standing on the floor: its position, its size and its yaw.</summary>
    public void Box(IGroundBox box, string at)
    {
        Point(box.Position, at + ".position");
        PositiveSize(box.Size, at + ".size");
        Yaw(box.Yaw, at + ".yaw");
    }

    /// <summary>
    /// The yaw is not nullable, so a missing one cannot be told apart here; both limits are allowed
    /// values.
    /// </summary>
    public void Yaw(float yaw, string field) => Range(yaw, field, -ContentLimits.MaxYaw, ContentLimits.MaxYaw);

    /// <summary>A direction: a vector of ordinary numbers that is not zero.</summary>
    public void Direction(Vector3? value, string field)
    {
        if (!Present(value, field))
        {
            return;
        }

        // The squared length is compared, so 1e-6 means a vector shorter than about 0.001 counts
        // as zero. A NaN component fails this test as well and gets the same message.
        if (!(value!.Value.LengthSquared() >= 1e-6f))
        {
            // The direction need not have length 1; no check here asks for it.
            Error(field, "expected a direction, found a zero vector");
        }
        else if (!float.IsFinite(value.Value.LengthSquared()))
        {
            // Also reached by finite but huge components: 1e20 squared overflows a float to
            // infinity.
            Error(field, "expected a direction of ordinary numbers");
        }
    }

    /// <summary>
    /// Both ends are included; a NaN or infinite coordinate is outside any finite max.
    /// </summary>
    private static bool Within(Vector3 v, float max) =>
        MathF.Abs(v.X) <= max && MathF.Abs(v.Y) <= max && MathF.Abs(v.Z) <= max;

    /// <summary>A number within [min, max]; reports a missing one when <paramref name="required"/>.</summary>
    public void Range(float? value, string field, float min, float max, bool required = true)
    {
        if (value is null)
        {
            if (required)
            {
                Error(field, "missing");
            }

            return;
        }

        // Both ends are allowed, so 0 passes a range from 0 to 1.
        if (!(value.Value >= min && value.Value <= max))
        {
            Error(field, $"expected a number from {Format(min)} to {Format(max)}, found {Format(value.Value)}");
        }
    }

    public void Range(int? value, string field, int min, int max, bool required = true)
    {
        if (value is null)
        {
            if (required)
            {
                Error(field, "missing");
            }

            return;
        }

        // Plain comparisons are enough here, as an int has no NaN.
        if (value.Value < min || value.Value > max)
        {
            // A max of int.MaxValue stands for "no upper limit", so the message leaves it out.
            Error(field, max == int.MaxValue
                ? $"expected a whole number of at least {min}, found {value.Value}"
                : $"expected a whole number from {min} to {max}, found {value.Value}");
        }
    }

    public void Positive(float? value, string field, bool required = true)
    {
        if (value is null)
        {
            if (required)
            {
                Error(field, "missing");
            }

            return;
        }

        // Infinity needs its own test because it is greater than 0.
        if (!(value.Value > 0f) || float.IsInfinity(value.Value))
        {
            Error(field, $"expected a positive number, found {Format(value.Value)}");
        }
    }

    // Ordinary numbers as an author writes them; a huge or tiny one in exponent form, so 1e-40 does not read as 0.
    public static string Format(float value) => value.ToString(
        value != 0f && (MathF.Abs(value) >= 1e7f || MathF.Abs(value) < 1e-3f) ? "0.###e0" : "0.###",
        System.Globalization.CultureInfo.InvariantCulture);

    private static string Format(Vector3 v) => $"[{Format(v.X)}, {Format(v.Y)}, {Format(v.Z)}]";
}
