using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>The vehicle package's settings object, remembering every mode it was given.</summary>
internal sealed class RecordingMobileControls : IMobileControlSettings
{
    private int _mode = -1;

    public List<int> Modes { get; } = [];

    public int MobileControlMode
    {
        get => _mode;
        set
        {
            _mode = value;
            Modes.Add(value);
        }
    }
}
