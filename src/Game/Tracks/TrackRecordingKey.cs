using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Content;
using Game.Gameplay;

namespace Game.Tracks;

/// <summary>
/// F9 starts recording the driver's inputs and F9 again saves them as the current level's track,
/// tracks/level-N.json in the data folder. Lives across scenes in the window host.
/// </summary>
public sealed class TrackRecordingKey : Component
{
    public const Key RecordKey = Key.F9;

    private DrivingTrack _track = null!;

    /// <summary>Where the last recording was saved, or null.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Adds the key to a runtime on an object that survives scene loads.</summary>
    public static TrackRecordingKey Attach(Runtime runtime)
    {
        var holder = runtime.CreateObject("Track Recorder");
        holder.KeepAcrossScenes();
        return holder.AddComponent<TrackRecordingKey>();
    }

    protected override void OnCreate() => _track = Runtime.Services.Require<DrivingTrack>();

    protected override void OnFrame()
    {
        // A custom level records the drive that wins it by itself; saved here, a drive would pass for a shipped level's.
        if (!Input.GetKeyDown(RecordKey) || GamePlay.Instance.Alive()?.Custom is not null)
        {
            return;
        }

        if (!_track.IsRecording)
        {
            _track.StartRecording();
            Runtime.Toasts.Show("Recording the drive (F9 to save)");
            return;
        }

        Save();
    }

    private void Save()
    {
        var level = Math.Max(1, Runtime.Prefs.GetInt("Level_No"));
        var vehicle = Math.Max(0, Runtime.Prefs.GetInt("CurrentVehicle"));
        var stepsPerSecond = (int)MathF.Round(1f / Clock.FixedDeltaTime);
        if (_track.StopRecording(level, vehicle, stepsPerSecond) is not { } recorded)
        {
            Runtime.Log.Info("Track: nothing was recorded");
            return;
        }

        var folder = ContentPaths.TracksFolder(DataFolder.Resolve(Runtime.Options.DataDirectory, GameInfo.DataFolderName));
        var path = Path.Combine(folder, ContentPaths.LevelFileName(level));
        if (TrackFiles.TrySave(recorded, path, out var error))
        {
            LastSaved = path;
            Runtime.Log.Info($"Track: saved {_track.RecordedSteps} steps of level {level} to {path}");
            Runtime.Toasts.Show("Track saved");
        }
        else
        {
            Runtime.Log.Warning("Track: " + error);
        }
    }
}
