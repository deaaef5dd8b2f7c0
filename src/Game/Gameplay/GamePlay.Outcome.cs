using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.Services;
using Game.Controls;

namespace Game.Gameplay;

public sealed partial class GamePlay
{
    /// <summary>Reward codes of the rewarded videos gameplay offers.</summary>
    public const int SkipReward = 1;
    public const int DoubleCoinsReward = 2;
    public const int ReviveReward = 3;

    private const float HitAnimSeconds = 2.5f;

    // While the revive offer is up, pausing (button or back key) is refused: a decline made with the
    // clock stopped would start a fail sequence that never ends.
    private bool reviveOffered;

    // The physics step the level started on: the run's time is level time, so a pause or an ad (the clock
    // stopped) does not count, and it reads the same at any frame rate.
    private long startStep;

    /// <summary>How the won run did, rated as the car reached the finish; null until a win.</summary>
    public RunRating? LastRun { get; private set; }

    /// <summary>"Total Coins: " and the balance, thousands grouped, at least three digits (5 shows 005).</summary>
    public static string CoinTotal(int coins) => "Total Coins: " + string.Format(CultureInfo.CurrentCulture, "{0:0,00}", coins);

    /// <summary>
    /// Fails the level run; the fail panel shows after <paramref name="delay"/> seconds. A run already
    /// won or failed stays as it was decided.
    /// </summary>
    public void GameFailed(float delay)
    {
        if (Ended)
        {
            return;
        }

        if (IsReplay)
        {
            FinishReplay(reachedTheBay: false, delay);
            return;
        }

        isFailed = true;
        reviveOffered = false;
        CountFailedRun();
        if (_custom is not null)
        {
            CustomRunLost(decided: true);
        }

        CloseMenuPanels();
        musicAudioSource.Volume = 0f;
        SendLevelEvent("level_fail", "levelNo");
        StartSequence(FailSequence(delay));
    }

    private IEnumerator<Wait> FailSequence(float delay)
    {
        coinsTextFail.Content = CoinTotal(Prefs.GetInt(PreferenceKeys.Coins));
        yield return Wait.ForSeconds(delay);
        m_AudioSource?.PlayOneShot(failClip);
        ShowEndAdvert();
        HideLevelText("");
        Failedpanel.SetActive(true);
        failWatchHow?.Show(OffersWatchHow());
        GamePlaypanel.SetActive(false);
    }

    /// <summary>
    /// Wins the level run: pays the reward and opens the next level; the win panel shows after
    /// <paramref name="delay"/> seconds. A run already won or failed is neither paid nor reported again.
    /// </summary>
    public void GameWin(float delay)
    {
        if (Ended)
        {
            return;
        }

        // A replay of the solution is not the player's win: it is paid, rated and reported nowhere.
        if (IsReplay)
        {
            FinishReplay(reachedTheBay: true, ReplayEndDelay);
            return;
        }

        levelInfo?.confettis.Alive()?.SetActive(true);
        isWin = true;
        CountWonRun();
        LastRun = RateRun();
        if (_custom is not null)
        {
            CustomRunWon(BuiltVehicle);
        }

        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{RunName} won in {LastRun.Seconds:0.000} s (par {LastRun.Par?.ToString(CultureInfo.InvariantCulture) ?? "none"}), {LastRun.HeadingError:0.0} degrees off the bay's axis, {LastRun.CentreOffset:0.00} m off its centre line: {LastRun.Stars} stars."));
        GamePlaypanel.SetActive(false);
        CloseMenuPanels();
        musicAudioSource.Volume = 0f;
        if (InputManager.Instance.Alive() is { } input)
        {
            input.ForwardInput = 0f;
        }

        SendLevelEvent("level_finish", "level_no");
        StartSequence(WinSequence(delay));
    }

    private IEnumerator<Wait> WinSequence(float delay)
    {
        // Shown before the unlock, so the interstitial placement sees the progress as it was.
        ShowEndAdvert();

        // A level of the player's own pays nothing and opens nothing: its reward is theirs to set.
        var reward = _custom is null ? levelInfo?.reward ?? 0 : 0;
        if (_custom is null)
        {
            UnlockNextLevel();
            var coins = CoinBalance.Add(Prefs.GetInt(PreferenceKeys.Coins), reward);
            Prefs.SetInt(PreferenceKeys.Coins, coins);
            coinsTextComplete.Content = CoinTotal(coins);
        }

        coinsEarned = reward;
        if (LastRun is { } run)
        {
            // Records only rate the run: the coins and the opened level above stay as the run's rules pay them.
            var newBest = SubmitRecord(run);
            runSummary?.Show(run, reward, newBest);
        }

        m_AudioSource?.PlayOneShot(victoryClip);
        yield return Wait.ForSeconds(delay);
        HideLevelText("");
        Winpanel.SetActive(true);
    }

    // The coins this won run paid so far, doubled by the video.
    private int coinsEarned;

    /// <summary>Rates the run from the level time so far and the car's pose against the finish bay.</summary>
    private RunRating RateRun()
    {
        var seconds = (float)((Clock.PhysicsStepCount - startStep) * (double)Clock.FixedDeltaTime);
        var car = PlayerObject;
        var bay = levelInfo?.finishBay;
        if (car is null || bay is null)
        {
            // Nothing to measure a park by: the finish and the time still count.
            return new RunRating(seconds, levelInfo?.par, 90f, float.PositiveInfinity);
        }

        // The body's own pose, not the drawn one: between physics steps the transform is placed for the
        // frame, so it would depend on the frame rate.
        var body = car.GetComponent<RigidBody>();
        var position = body?.Position ?? car.Transform.Position;
        var rotation = body?.Rotation ?? car.Transform.Rotation;
        return StarRules.Rate(seconds, levelInfo?.par, position, rotation, bay.Position, bay.Rotation);
    }

    // A run decided with the pause or settings panel open (a development key, an ad callback) would
    // otherwise keep the clock stopped, so the outcome's panel never came up.
    private void CloseMenuPanels()
    {
        Settingpanel.SetActive(false);
        Pausepanel.SetActive(false);
        if (ispaused || Clock.TimeScale == 0f)
        {
            ispaused = false;
            Clock.TimeScale = 1f;
        }
    }

    /// <summary>Offers a revive on the last hit of a vehicle with the crash add-on.</summary>
    public void ShowRevivePanel()
    {
        if (Ended)
        {
            return;
        }

        // A replay's car is never revived: the replay simply ends.
        if (IsReplay)
        {
            GameFailed(1f);
            return;
        }

        // Nor a custom level's: a paid revive moves the car, so the run's recorded drive would prove nothing.
        if (_custom is not null)
        {
            GameFailed(1.5f);
            return;
        }

        reviveOffered = true;
        Settingpanel.SetActive(false);
        Pausepanel.SetActive(false);
        StartSequence(ReviveSequence());
    }

    private IEnumerator<Wait> ReviveSequence()
    {
        yield return StaticObjects.waitOneSecond;
        GamePlaypanel.SetActive(false);
        RevivePanel.SetActive(true);
        yield return StaticObjects.waitOneSecond;
        yield return StaticObjects.waitOneSecond;
        noThanksButton.SetActive(true);
    }

    /// <summary>The player turns the revive offer down: the vehicle stays frozen and the level fails.</summary>
    private void DeclineRevive()
    {
        if (PlayerObject?.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        RevivePanel.SetActive(false);
        GameFailed(1f);
    }

    /// <summary>Shows the hits left.</summary>
    public void UpdateHitText(int hit)
    {
        hitText.Content = hit.ToString(CultureInfo.InvariantCulture) + "x";
        m_AudioSource?.PlayOneShot(hitClip);
        hitAnim.SetActive(true);
        Schedule(nameof(DeactiveHitAnim), HitAnimSeconds);
    }

    private void DeactiveHitAnim() => hitAnim.SetActive(false);

    /// <summary>Records what the video is for, asks for it and reports the request.</summary>
    private void RequestReward(int code, string rewardName)
    {
        // A custom level offers no video: it has nothing to skip to, no coins to double and no revive.
        if (_custom is not null)
        {
            return;
        }

        currentReward = code;
        var videos = Runtime.Services.Get<IRewardedVideos>();
        videos?.ShowRewardedAd();
        var available = videos?.IsRewardedAdAvailable() ?? false;
        Analytics?.Send(
            "rewarded_video_ads",
            AnalyticsParameter.Text("ad_type", "rewarded_ad"),
            AnalyticsParameter.Text("placement", "gameplay"),
            AnalyticsParameter.Text("reward", rewardName),
            AnalyticsParameter.Boolean("status", available));
    }

    /// <summary>Pays the rewarded video last requested in this level run.</summary>
    public void RewardUser()
    {
        if (_custom is not null)
        {
            Runtime.Log.Warning("Gameplay: a rewarded video arrived during a custom level; it pays nothing there");
            return;
        }

        switch (currentReward)
        {
            case SkipReward:
                SkipFunction();
                break;
            case DoubleCoinsReward:
                DoubleReward();
                break;
            case ReviveReward:
                ReviveVehicle();
                break;
        }
    }

    /// <summary>Moves on to the next level without paying for this one.</summary>
    public void SkipFunction()
    {
        // A custom level has no next level; moving "Level_No" on from its 0 would send the player to level 1.
        if (_custom is not null)
        {
            return;
        }

        UnlockNextLevel();
        if (!FinishedTheLastLevel())
        {
            Prefs.SetInt(PreferenceKeys.Level_No, LevelNumber + 1);
            Runtime.Scenes.Load(SceneObject.Scene.BuildIndex);
        }

        ClickSound();
    }

    private void DoubleReward()
    {
        var reward = levelInfo?.reward ?? 0;
        var coins = CoinBalance.Add(Prefs.GetInt(PreferenceKeys.Coins), reward);
        Prefs.SetInt(PreferenceKeys.Coins, coins);
        coinsTextComplete.Content = CoinTotal(coins);
        coinsEarned += reward;
        runSummary?.ShowCoins(coinsEarned);
        doubleRewardButton.Interactable = false;
    }

    /// <summary>Puts the vehicle back on the course after a paid revive; the level run goes on.</summary>
    public void ReviveVehicle()
    {
        // A reward that arrives after the run was decided (the offer declined meanwhile) revives nothing.
        if (Ended)
        {
            return;
        }

        reviveOffered = false;
        RevivePanel.SetActive(false);
        GamePlaypanel.SetActive(true);
        hitAnim.SetActive(false);
        PlayerObject?.GetComponent<IReviveHandler>()?.Revive();
    }

    /// <summary>Winning or skipping the newest open level opens one more.</summary>
    private void UnlockNextLevel()
    {
        if (_custom is not null)
        {
            return;
        }

        var unlocked = Prefs.GetInt(PreferenceKeys.LevelsUnlocked);
        if (LevelNumber >= unlocked)
        {
            Prefs.SetInt(PreferenceKeys.LevelsUnlocked, unlocked + 1);
        }
    }
}
