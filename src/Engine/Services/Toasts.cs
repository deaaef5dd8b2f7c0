namespace Engine.Services;

/// <summary>
/// The phone's short toast message: each message shows for <see cref="Duration"/> seconds of real time,
/// one after the other. The UI draws <see cref="Current"/>; every message shown is kept in <see cref="History"/>.
/// </summary>
public sealed class Toasts
{
    private readonly Queue<string> _waiting = new();
    private readonly List<string> _history = [];
    private float _shownFor;

    public float Duration { get; set; } = 2f;

    /// <summary>The message on screen now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Seconds the current message has been on screen.</summary>
    public float CurrentAge => _shownFor;

    public IReadOnlyList<string> History => _history;

    public void Show(string message)
    {
        _history.Add(message);
        if (Current is null)
        {
            Current = message;
            _shownFor = 0f;
        }
        else
        {
            _waiting.Enqueue(message);
        }
    }

    /// <summary>Advances the queue on the unscaled clock; called once per frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (Current is null)
        {
            return;
        }

        _shownFor += unscaledDeltaTime;
        if (_shownFor >= Duration)
        {
            Current = _waiting.Count > 0 ? _waiting.Dequeue() : null;
            _shownFor = 0f;
        }
    }
}
