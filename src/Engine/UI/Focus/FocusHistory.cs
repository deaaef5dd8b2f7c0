namespace Engine.UI.Focus;

/// <summary>
/// The controls the focus left because something opened over them, latest last, so it can go back when
/// that closes. A fixed number is kept (the oldest go first), and nothing is allocated as it is used.
/// </summary>
internal sealed class FocusHistory
{
    private const int Capacity = 16;

    private readonly Selectable?[] _left = new Selectable?[Capacity];
    private int _count;

    public void Remember(Selectable lost)
    {
        if (_count > 0 && _left[_count - 1] == lost)
        {
            return;
        }

        if (_count == Capacity)
        {
            Array.Copy(_left, 1, _left, 0, Capacity - 1);
            _count--;
        }

        _left[_count++] = lost;
    }

    /// <summary>The latest control left that can take the focus again, taken off with every one left after it; null when none can.</summary>
    public Selectable? TakeLatestReachable(UiFocus focus)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_left[i] is { } earlier && focus.IsCandidate(earlier))
            {
                // The ones after it belonged to panels that have closed.
                Array.Clear(_left, i, _count - i);
                _count = i;
                return earlier;
            }
        }

        return null;
    }
}
