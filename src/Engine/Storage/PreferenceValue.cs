/*
 * Tags a number as integer or float, so 16 and 16f compare unequal.
 */
namespace Engine.Storage;

/// <summary>A stored preference: an integer or a float.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    /// <summary>
    /// The unused field is zeroed so equality rests on the live number.
    /// </summary>
    public static PreferenceValue FromInt(int value) => new(false, value, 0f);

    public static PreferenceValue FromFloat(float value) => new(true, 0, value);

    /// <summary>
    /// Float 16 prints "16", just like the integer.
    /// </summary>
    public override string ToString() => IsFloat ? Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : Int.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
