using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keyframed motion of one transform: its local position, rotation and scale, each optional. Values
/// between keys are blended linearly (rotations spherically); before the first key and after the last
/// the nearest key holds.
/// </summary>
public sealed class TransformTrack
{
    private readonly List<Keyframe<Vector3>> _positions = [];
    private readonly List<Keyframe<Quaternion>> _rotations = [];
    private readonly List<Keyframe<Vector3>> _scales = [];

    /// <param name="path">Slash-separated names from the animator's object down to the animated one; empty for the object itself.</param>
    public TransformTrack(string path = "") => Path = path;

    public string Path { get; }

    public bool HasPosition => _positions.Count > 0;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasScale => _scales.Count > 0;

    /// <summary>The time of the last key of any kind.</summary>
    public float EndTime
    {
        get
        {
            var end = 0f;
            if (_positions.Count > 0)
            {
                end = MathF.Max(end, _positions[^1].Time);
            }

            if (_rotations.Count > 0)
            {
                end = MathF.Max(end, _rotations[^1].Time);
            }

            if (_scales.Count > 0)
            {
                end = MathF.Max(end, _scales[^1].Time);
            }

            return end;
        }
    }

    public TransformTrack Position(float time, Vector3 value)
    {
        Insert(_positions, new Keyframe<Vector3>(time, value));
        return this;
    }

    public TransformTrack Rotation(float time, Quaternion value)
    {
        Insert(_rotations, new Keyframe<Quaternion>(time, Quaternion.Normalize(value)));
        return this;
    }

    public TransformTrack Scale(float time, Vector3 value)
    {
        Insert(_scales, new Keyframe<Vector3>(time, value));
        return this;
    }

    /// <summary>
    /// Keys a turn of <paramref name="degrees"/> about <paramref name="axis"/> (in the parent's frame),
    /// starting from <paramref name="start"/> at <paramref name="fromTime"/> and ending at
    /// <paramref name="toTime"/>, at an even speed. Keys are at most 90 degrees apart, so turns of a
    /// half circle and more go the intended way.
    /// </summary>
    public TransformTrack Turn(Vector3 axis, float degrees, float fromTime, float toTime, Quaternion start)
    {
        axis = Vector3.Normalize(axis);
        var pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / 90f));
        for (var i = 0; i <= pieces; i++)
        {
            var f = (float)i / pieces;
            var turn = Quaternion.CreateFromAxisAngle(axis, degrees * f * MathF.PI / 180f);
            Rotation(fromTime + (toTime - fromTime) * f, turn * start);
        }

        return this;
    }

    public Vector3 SamplePosition(float time, Vector3 fallback) => Sample(_positions, time, fallback, Vector3.Lerp);

    public Quaternion SampleRotation(float time, Quaternion fallback) => Sample(_rotations, time, fallback, Quaternion.Slerp);

    public Vector3 SampleScale(float time, Vector3 fallback) => Sample(_scales, time, fallback, Vector3.Lerp);

    private static T Sample<T>(List<Keyframe<T>> keys, float time, T fallback, Func<T, T, float, T> blend)
        where T : struct
    {
        var count = keys.Count;
        if (count == 0)
        {
            return fallback;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[count - 1].Time)
        {
            return keys[count - 1].Value;
        }

        // Binary search for the last key at or before the time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : blend(a.Value, b.Value, (time - a.Time) / span);
    }

    private static void Insert<T>(List<Keyframe<T>> keys, Keyframe<T> key)
        where T : struct
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time)
        {
            i--;
        }

        keys.Insert(i, key);
    }
}
