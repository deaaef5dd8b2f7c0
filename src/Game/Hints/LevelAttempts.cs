namespace Game.Hints;

/// <summary>
/// What this session remembers of the player's runs of one level, for the "Watch how" hint: how many runs of
/// it failed in a row, whether the hint was offered, and a replay of its solution asked for by the scene
/// about to load. It lives in the runtime's services, so it outlasts the gameplay scene's reloads; it is not
/// stored, so a new session starts with no hint. Playing another level, or winning this one, forgets it all.
/// </summary>
public sealed class LevelAttempts
{
    /// <summary>Failed runs in a row after which the fail panel offers the solution.</summary>
    public const int FailsBeforeHint = 2;

    private int _level;
    private int _failsInARow;
    private bool _offered;
    private int _replayLevel;

    /// <summary>The level whose runs are counted; 0 before any.</summary>
    public int Level => _level;

    public int FailsInARow => _failsInARow;

    /// <summary>A run of <paramref name="level"/> starts: a different level than the one counted starts the count afresh.</summary>
    public void RunStarted(int level)
    {
        if (level == _level)
        {
            return;
        }

        _level = level;
        _failsInARow = 0;
        _offered = false;
    }

    public void Failed(int level)
    {
        RunStarted(level);
        _failsInARow++;
        if (_failsInARow >= FailsBeforeHint)
        {
            _offered = true;
        }
    }

    public void Won(int level)
    {
        RunStarted(level);
        _failsInARow = 0;
        _offered = false;
    }

    /// <summary>
    /// The hint is on offer for <paramref name="level"/>: from its second failed run in a row until it is won
    /// or another level is played. The pause panel offers it from then on, the fail panel too.
    /// </summary>
    public bool Offers(int level) => level == _level && _offered;

    /// <summary>The next gameplay scene replays <paramref name="level"/>'s solution rather than starting a run.</summary>
    public void RequestReplay(int level) => _replayLevel = level;

    /// <summary>True once, for the scene that carries out the replay asked for; a scene of another level drops the request.</summary>
    public bool TakeReplay(int level)
    {
        var asked = _replayLevel == level;
        _replayLevel = 0;
        return asked;
    }
}
