using Game.Content;

namespace Game.UserLevels.Play;

/// <summary>
/// Which level the gameplay scene plays: a shipped one (by the "Level_No" preference) or a custom one, and
/// what the last run of a custom level proved. Lives across scene loads, so a retry plays the same custom
/// level and the editor can pick up the winning drive of its test drive when it opens again.
/// </summary>
public sealed class CustomLevelPlay
{
    /// <summary>The custom level the gameplay scene plays; null for the shipped level "Level_No".</summary>
    public CustomLevel? Current { get; private set; }

    /// <summary>
    /// The drive of the last won run of the current custom level, from its start to the win, step by step as
    /// the physics ran (the vehicle it was driven with included); null until a win, kept until the next
    /// <see cref="Begin"/>, so a later retry that is lost does not take the proof away.
    /// </summary>
    public TrackData? WinningTrack { get; private set; }

    /// <summary>
    /// True when the last run of the custom level that was decided ended in a win; false after a lost one and
    /// until the first is decided. A run left undecided (restarted, or left from the pause panel) changes nothing.
    /// </summary>
    public bool LastRunWon { get; private set; }

    /// <summary>Makes <paramref name="level"/> the one the gameplay scene plays; the caller then loads "GamePlay".</summary>
    public void Begin(CustomLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(level.Level);
        Current = level;
        WinningTrack = null;
        LastRunWon = false;
    }

    /// <summary>Back to the shipped levels. What the last custom run won stays readable.</summary>
    public void End() => Current = null;

    /// <summary>The run of the current custom level was lost.</summary>
    internal void RunLost() => LastRunWon = false;

    /// <summary>The run of the current custom level was won by <paramref name="drive"/>; null when the car kept no recording.</summary>
    internal void RunWon(TrackData? drive)
    {
        LastRunWon = true;
        if (drive is not null)
        {
            WinningTrack = drive;
        }
    }
}
