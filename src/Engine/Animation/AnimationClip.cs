namespace Engine.Animation;

/// <summary>Keyframed transform motion of an object and its children, with events; played once or looping.</summary>
public sealed class AnimationClip
{
    private readonly List<TransformTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Starts over at the end; otherwise the clip holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (_length is { } set)
            {
                return set;
            }

            var end = 0f;
            foreach (var t in _tracks)
            {
                end = MathF.Max(end, t.EndTime);
            }

            foreach (var e in _events)
            {
                end = MathF.Max(end, e.Time);
            }

            return end;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<TransformTrack> Tracks => _tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of the object at <paramref name="path"/>, made on first use.</summary>
    public TransformTrack Track(string path = "")
    {
        foreach (var t in _tracks)
        {
            if (t.Path == path)
            {
                return t;
            }
        }

        var track = new TransformTrack(path);
        _tracks.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string method)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time)
        {
            i--;
        }

        _events.Insert(i, new AnimationEvent(time, method));
        return this;
    }

    public override string ToString() => Name;
}
