using System.Globalization;
using Engine.Core;
using Engine.Services;
using Game.Content;
using Game.Tracks;
using Game.UserLevels;
using Game.UserLevels.Play;

namespace Game.Gameplay;

/// <summary>
/// A level of the player's own (a test drive from the editor, or one picked under "My levels"): built from
/// its data rather than the shipped list, it has no level number. It pays no coins and opens no level, offers
/// no skip, next level, revive, ghost or "Watch how", and its run is recorded from the start, so a win hands
/// the drive that proves the level to <see cref="CustomLevelPlay"/>. Leaving goes back where it came from.
/// </summary>
public sealed partial class GamePlay
{
    /// <summary>The scene the editor runs in; a test drive goes back to it.</summary>
    public const string EditorScene = "Editor";

    private CustomLevel? _custom;

    /// <summary>The custom level this scene plays, or null when it plays the shipped level "Level_No".</summary>
    public CustomLevel? Custom => _custom;

    private CustomLevelPlay? CustomPlay => Runtime.Services.Get<CustomLevelPlay>();

    private DrivingTrack? RunTrack => Runtime.Services.Get<DrivingTrack>();

    /// <summary>Called first as the scene is built: which level it plays.</summary>
    private void TakeCustomLevel() => _custom = CustomPlay?.Current;

    /// <summary>What the player calls the level: its saved name, else (a test drive never saved) the name in its data.</summary>
    private string CustomLevelName =>
        _custom is null ? "" : _custom.IsSaved ? _custom.Name : _custom.Level.Name ?? "";

    /// <summary>The custom level's template, or null (with the reason logged) when this content cannot build one.</summary>
    private Template? CustomLevelTemplate()
    {
        if (Runtime.Services.Get<GameplayContent>()?.BuildLevel is not { } build)
        {
            Runtime.Log.Warning("Gameplay: this content cannot build a level of the player's own");
            return null;
        }

        // The level came checked, but a template built from one missing its floor or start would fail half-way
        // through the scene: its fields are checked again, as its file would be.
        var checkedAgain = LevelLoader.Parse("level", LevelFileWriter.ToJson(_custom!.Level));
        if (checkedAgain.HasErrors)
        {
            Runtime.Log.Warning($"Gameplay: the custom level \"{CustomLevelName}\" cannot be built: {checkedAgain.Problems.First(p => !p.IsWarning)}");
            return null;
        }

        return build(_custom.Level);
    }

    /// <summary>The custom level's run starts: shown as what it is, recorded from its first step.</summary>
    private void BeginCustomRun()
    {
        RunTrack?.StartRunRecording();
        CustomLevelPanels.Prepare(this, CustomLevelName, _custom!.Origin);
        Analytics?.Send("level_start", AnalyticsParameter.Integer("level_no", 0), AnalyticsParameter.Text("level_name", CustomLevelName), AnalyticsParameter.Text("scene", "game"));
        Runtime.Log.Info($"Custom level \"{CustomLevelName}\" ({_custom.Origin}): run started");
    }

    /// <summary>The won run's drive, from the level's start to the win, proves the custom level.</summary>
    private void CustomRunWon(int vehicle)
    {
        var stepsPerSecond = (int)MathF.Round(1f / Clock.FixedDeltaTime);
        var drive = RunTrack?.StopRunRecording(0, vehicle, stepsPerSecond);
        CustomPlay?.RunWon(drive);
        if (drive is not null)
        {
            Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Custom level \"{CustomLevelName}\": won; the winning drive has {drive.Segments!.Length} segments"));
        }
        else
        {
            Runtime.Log.Warning($"Custom level \"{CustomLevelName}\": won, but no drive was recorded");
        }
    }

    /// <summary>The run ends undecided (the scene is left) or lost: its recording proves nothing.</summary>
    private void CustomRunLost(bool decided)
    {
        RunTrack?.CancelRunRecording();
        if (decided)
        {
            CustomPlay?.RunLost();
        }
    }

    /// <summary>The vehicle this run was built with (a custom level has no replay, so the player's choice).</summary>
    private int BuiltVehicle => VehicleToBuild(Prefs.GetInt(PreferenceKeys.CurrentVehicle));

    /// <summary>
    /// Leaves the custom level for where it came from: the editor for a test drive (the menu when this game
    /// has no editor), else the menu, which opens on "My levels" itself.
    /// </summary>
    private void LeaveCustomLevel()
    {
        StopAllSequences();
        Clock.TimeScale = 1f;
        ispaused = false;
        if (_custom?.Origin == CustomLevelOrigin.Editor)
        {
            if (Runtime.Scenes.Registry.TryGet(EditorScene, out _))
            {
                Runtime.Scenes.Load(EditorScene);
                return;
            }

            Runtime.Log.Warning("Gameplay: there is no editor to go back to; back to the menu.");
        }

        Runtime.Scenes.Load("Menu");
    }

    /// <summary>Reports a level event under its number, which is 0 for a custom level, sent with the level's name.</summary>
    private void SendLevelEvent(string name, string numberKey)
    {
        if (_custom is null)
        {
            Analytics?.Send(name, AnalyticsParameter.Integer(numberKey, LevelNumber));
        }
        else
        {
            Analytics?.Send(name, AnalyticsParameter.Integer(numberKey, 0), AnalyticsParameter.Text("level_name", CustomLevelName));
        }
    }

    /// <summary>How the log names this run's level.</summary>
    private string RunName => _custom is null ? $"Level {LevelNumber}" : $"Custom level \"{CustomLevelName}\"";

    /// <summary>Rates the won run against the level's best; true when it set a new one.</summary>
    private bool SubmitRecord(RunRating run)
    {
        if (_custom is null)
        {
            return Runtime.Services.Require<LevelRecords>().Submit(LevelNumber, run);
        }

        // A test drive of a level never saved has no name to keep a record under.
        return _custom.IsSaved && Runtime.Services.Require<LevelRecords>().Submit(_custom.Name, run);
    }

    /// <summary>The end-of-level interstitial's placement: not over a test drive, which is part of editing.</summary>
    private void ShowEndAdvert()
    {
        if (_custom?.Origin != CustomLevelOrigin.Editor)
        {
            adsCallerEnd.SetActive(true);
        }
    }
}
