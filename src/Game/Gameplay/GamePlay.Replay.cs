using Engine.Core;
using Engine.Services;
using Game.Content;
using Game.Controls;
using Game.Hints;
using Game.Tracks;

namespace Game.Gameplay;

/// <summary>
/// The "Watch how" hint: after two failed runs of a level in a row the scene can reload as a replay of the
/// level's solution track. A replay is a show, not a run: the player's controls are off, and reaching the
/// finish pays nothing, opens no level, sets no record, reports nothing and shows no advert; it then goes
/// back to the level's start for a fresh run, as the back key or the "Stop watching" button do sooner.
/// </summary>
public sealed partial class GamePlay
{
    /// <summary>Seconds the replay's car rests in the bay before the level starts afresh.</summary>
    public const float ReplayEndDelay = 1.5f;

    /// <summary>The caption and the "Stop watching" button shown over a replay.</summary>
    public SceneObject? ReplayPanel;

    public WatchHowOffer? failWatchHow;
    public WatchHowOffer? pauseWatchHow;

    private TrackData? _solution;
    private bool _leavingReplay;

    /// <summary>This scene replays the level's solution rather than running the level for the player.</summary>
    public bool IsReplay => _solution is not null;

    private LevelAttempts? Attempts => Runtime.Services.Get<LevelAttempts>();

    /// <summary>Called before the level is built: takes the replay the last scene asked for, if its track loads.</summary>
    private void TakeReplayRequest()
    {
        _solution = null;

        // A custom level has no solution of the shipped levels to show; a request for one stays for its level.
        if (_custom is not null || Attempts?.TakeReplay(LevelNumber) != true)
        {
            return;
        }

        var folder = Runtime.Services.Get<GameplayContent>()?.ContentFolder;
        _solution = SolutionTrack.Load(folder, LevelNumber, Runtime.Log);
    }

    /// <summary>The vehicle the solution was driven with, when the game has it; else the player's.</summary>
    private int VehicleToBuild(int chosen) =>
        _solution?.Vehicle is { } recorded && recorded >= 0 && recorded < vehicleTemplates.Count ? recorded : chosen;

    /// <summary>Called once the level and car are built: the run either counts for the hint or is the replay.</summary>
    private void BeginRunOrReplay()
    {
        if (_custom is not null)
        {
            BeginCustomRun();
            return;
        }

        if (_solution is null)
        {
            Attempts?.RunStarted(LevelNumber);
            Analytics?.Send("level_start", AnalyticsParameter.Integer("level_no", LevelNumber), AnalyticsParameter.Text("scene", "game"));
            return;
        }

        Runtime.Log.Info($"Level {LevelNumber}: replaying its solution");
        Runtime.Services.Require<DrivingTrack>().Play(_solution);
        GamePlaypanel.SetActive(false);
        ReplayPanel.Alive()?.SetActive(true);
        if (InputManager.Instance.Alive()?.GetComponent<KeyboardDriving>() is { } keys)
        {
            keys.Enabled = false;
        }
    }

    /// <summary>The end of a replay's drive, either way: no reward, no record, no report; back to the start soon.</summary>
    private void FinishReplay(bool reachedTheBay, float delay)
    {
        if (reachedTheBay)
        {
            isWin = true;
            Runtime.Log.Info($"Level {LevelNumber}: the solution replay reached the bay");
            levelInfo?.confettis.Alive()?.SetActive(true);
            m_AudioSource?.PlayOneShot(victoryClip);
        }
        else
        {
            isFailed = true;
            Runtime.Log.Warning($"Level {LevelNumber}: the solution replay did not reach the bay");
        }

        if (InputManager.Instance.Alive() is { } input)
        {
            input.ForwardInput = 0f;
        }

        Schedule(nameof(LeaveReplay), delay);
    }

    /// <summary>Back to the level's start: the scene loads afresh as a run of the player's own car.</summary>
    public void LeaveReplay()
    {
        if (!IsReplay || _leavingReplay)
        {
            return;
        }

        _leavingReplay = true;
        StopReplayTrack();
        Clock.TimeScale = 1f;
        Runtime.Scenes.Load(SceneObject.Scene.BuildIndex);
    }

    // The track player is the runtime's, not the scene's: left playing, it would drive the next scene's car.
    private void StopReplayTrack()
    {
        if (IsReplay && Runtime.Services.Get<DrivingTrack>() is { IsPlaying: true } track)
        {
            track.StopPlaying();
        }
    }

    /// <summary>"Watch how": reloads the scene as the solution's replay, when the hint is on offer.</summary>
    private void WatchHow()
    {
        if (IsReplay || !OffersWatchHow())
        {
            return;
        }

        ClickSound();
        Attempts!.RequestReplay(LevelNumber);
        ispaused = false;
        Clock.TimeScale = 1f;
        Runtime.Scenes.Load(SceneObject.Scene.BuildIndex);
    }

    private bool OffersWatchHow() =>
        !IsReplay && _custom is null && Attempts?.Offers(LevelNumber) == true &&
        SolutionTrack.Exists(Runtime.Services.Get<GameplayContent>()?.ContentFolder, LevelNumber);

    private void CountFailedRun()
    {
        if (_custom is null)
        {
            Attempts?.Failed(LevelNumber);
        }
    }

    private void CountWonRun()
    {
        if (_custom is null)
        {
            Attempts?.Won(LevelNumber);
        }
    }
}
