using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Engine.Services.Ads;
using Game.Controls;
using Game.Gameplay;
using ParkingGame;

namespace Game.Tests.Gameplay;

/// <summary>
/// The whole game's runtime, headless and in memory, with test levels and vehicles registered, driven a
/// frame at a time the way a player would: presses go through the real UI hit test.
/// </summary>
internal sealed class GameplayRun : IDisposable
{
    public GameplayRun(GameplayContent? content = null)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(Launcher.CreateRuntime(dataDirectory: null, headless: true));
        Runtime.Services.Set(content ?? TestContent.Create());
        Runtime.Services.Set<IRewardedVideos>(Videos);
        Runtime.Services.Set<IMobileControlSettings>(Package);

        // No ad fills, so no end-of-level interstitial covers the panels these tests press.
        Runtime.Services.Set<IAdNetwork>(new SimulatedAdNetwork(Runtime, new AdNetworkSettings { Fill = false }));
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public RecordingRewardedVideos Videos { get; } = new();

    public RecordingMobileControls Package { get; } = new();

    public GamePlay Controller => GamePlay.Instance ?? throw new InvalidOperationException("no gameplay controller");

    public InputManager Input => InputManager.Instance ?? throw new InvalidOperationException("no input manager");

    public IReadOnlyList<AnalyticsEvent> Events => Runtime.Services.Require<IEventAnalytics>().Sent;

    public int Pref(string key) => Runtime.Prefs.GetInt(key);

    /// <summary>Stores the first-run settings the menu writes, then the given keys.</summary>
    public GameplayRun WithPrefs(params (string Key, int Value)[] prefs)
    {
        foreach (var (key, value) in FirstRun.Concat(prefs))
        {
            Runtime.Prefs.SetInt(key, value);
        }

        return this;
    }

    /// <summary>Loads the gameplay scene and runs its first frame, so every object has started.</summary>
    public GameplayRun Start(int level = 1, int vehicle = 0)
    {
        if (!Runtime.Prefs.HasKey(PreferenceKeys.Music))
        {
            WithPrefs();
        }

        Runtime.Prefs.SetInt(PreferenceKeys.Level_No, level);
        Runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, vehicle);
        Runtime.Scenes.LoadNow("GamePlay");
        Frame();
        return this;
    }

    public void Frame() => Frame(static _ => { });

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames for this many seconds of real time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / HeadlessHost.FrameLength));

    /// <summary>A pointer down then up at the centre of the first UI object of that name on screen.</summary>
    public void Press(string name)
    {
        var centre = CentreOf(name);
        Frame(input => input.SetPointer(0, centre, true));
        Frame();
    }

    /// <summary>Only the pointer down at the object's centre; <see cref="Release"/> lifts it.</summary>
    public void Hold(string name)
    {
        var centre = CentreOf(name);
        _held = centre;
        Frame();
    }

    public void Release()
    {
        _held = null;
        Frame();
    }

    public void Key(Key key)
    {
        Frame(input => input.SetKey(key, true));
        Frame(input => input.SetKey(key, false));
    }

    /// <summary>Keeps a key down across the following frames (true) or lets it go (false).</summary>
    public void HoldKey(Key key, bool down)
    {
        if (down)
        {
            _heldKeys.Add(key);
        }
        else
        {
            _heldKeys.Remove(key);
        }

        Frame(input => input.SetKey(key, down));
    }

    public bool IsActive(string name) => Runtime.FindObject(name) is not null;

    public bool IsOnScreen(string name) => Runtime.Ui.TryFindOnScreen(name, out _);

    public string? TextOf(string name) => Runtime.Ui.GetText(name);

    public void Dispose()
    {
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }

    private Vector2? _held;
    private readonly HashSet<Key> _heldKeys = [];

    private Vector2 CentreOf(string name) => Harness.CentreOf(name);

    // A pointer held by Hold stays down in every frame until Release.
    private void Frame(Action<InputState> feed) => Harness.Frame(input =>
    {
        if (_held is { } point)
        {
            input.SetPointer(0, point, true);
        }

        foreach (var key in _heldKeys)
        {
            input.SetKey(key, true);
        }

        feed(input);
    });

    private static readonly (string, int)[] FirstRun =
    [
        (PreferenceKeys.LevelsUnlocked, 1), (PreferenceKeys.Control_Setting, 0), (PreferenceKeys.Control_Change, 0),
        (PreferenceKeys.Graphics, 3), (PreferenceKeys.Music, 1), (PreferenceKeys.Sound, 1), (PreferenceKeys.Shadow, 1),
    ];
}
