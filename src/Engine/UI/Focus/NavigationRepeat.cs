namespace Engine.UI.Focus;

/// <summary>
/// Turns a held direction into moves: one at once, another after <see cref="FirstDelay"/>, then one every
/// <see cref="Interval"/> while it stays held; a new direction starts over.
/// </summary>
internal sealed class NavigationRepeat
{
    public const float FirstDelay = 0.4f;
    public const float Interval = 0.12f;

    private NavigationDirection _held;
    private float _untilNext;

    /// <summary>The move to make this frame, if any, for the direction held now.</summary>
    public NavigationDirection Step(NavigationDirection held, float unscaledDelta)
    {
        if (held == NavigationDirection.None)
        {
            _held = NavigationDirection.None;
            return NavigationDirection.None;
        }

        if (held != _held)
        {
            _held = held;
            _untilNext = FirstDelay;
            return held;
        }

        _untilNext -= unscaledDelta;
        if (_untilNext > 0f)
        {
            return NavigationDirection.None;
        }

        // One move per frame at most, however long the frame was.
        _untilNext = MathF.Max(_untilNext + Interval, 0f);
        return held;
    }

    public void Reset() => _held = NavigationDirection.None;
}
