using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Services.Ads;
using Game.Ads;
using Game.Content;
using Game.Controls;
using Game.Controls.Bindings;
using Game.Editor.Model;
using Game.Gameplay;
using Game.Ghosts;
using Game.Hints;
using Game.Menus;
using Game.Tracks;
using Game.Ui;
using Game.UserLevels.Play;
using Game.Vehicle;
using Game.VehiclePackage;

namespace Game;

/// <summary>
/// The game's composition root: every service the game's code asks the runtime for is registered here, and
/// nowhere else, by whoever creates a game runtime (the launcher, a level drive, the test fixtures) before
/// any scene is built. Tests then replace single services with recording stand-ins. Each runtime gets its
/// own instances; only <see cref="GameServiceOptions.Content"/>, which is read-only, may be shared.
/// </summary>
/// <remarks>
/// The outside world is the desktop's: analytics written as JSON lines into the data folder (kept in memory
/// without one), the simulated ad network and its sponsor screens, the machine's model as the device, the
/// browser for store pages (only noted in a headless run) and haptics written to the log. Per-runtime caches
/// (<c>Services.GetOrAdd&lt;TCache&gt;()</c> for meshes, paints and materials) are not services and are made on first use.
/// </remarks>
public static class GameServices
{
    public static void Register(Runtime runtime, GameServiceOptions options)
    {
        var services = runtime.Services;
        string? InData(string file) => runtime.Options.DataDirectory is { } folder ? Path.Combine(folder, file) : null;

        services.Set<IEventAnalytics>(new DesktopEventAnalytics(InData(DesktopEventAnalytics.FileName), runtime.Log));
        services.Set<IAdAnalytics>(new DesktopAdAnalytics(InData(DesktopAdAnalytics.FileName), runtime.Log));
        var content = options.Content ?? GameplayContentLoader.Load(ContentPaths.Find(), runtime.Log);
        services.Set(content);

        var track = new DrivingTrack(runtime.Log);
        services.Set(track);
        services.Set<ITrackPlayer>(track);
        services.Set(new GhostRuns(InData("ghosts"), runtime.Log));

        // The "Watch how" hint counts a level's failed runs across the gameplay scene's reloads.
        services.Set(new LevelAttempts());

        // Best stars and times, read by the level grid, the menu total and the win panel.
        services.Set(new LevelRecords(runtime.Prefs, runtime.Log));

        // The player's own levels (levels/ and tracks/ of the data folder), checked for the largest car.
        services.Set(new UserLevels.UserLevels(runtime.Options.DataDirectory, content.ContentFolder ?? ContentPaths.Find()));

        // Which level the gameplay scene plays: a shipped one, or the player's own (a test drive, "My levels").
        services.Set(new CustomLevelPlay());

        // The level editor's document outlives the editor scene, so a test drive returns to it with its undo history.
        services.Set(new EditorSession(() => LevelValidator.LargestCar(content.ContentFolder ?? ContentPaths.Find())));

        // Until a driving hub picks a mode (the menu's or the level's control settings), the cars follow
        // the saved control scheme: what a headless drive of a level, with no hub, steers by.
        var scheme = (ControlType)runtime.Prefs.GetInt(PreferenceKeys.Control_Change);
        services.Set<IMobileControlSettings>(new PackageSettings { MobileControlMode = PackageSettings.ModeFor(scheme) });
        services.Set<IHaptics>(new LoggedHaptics(runtime.Log));

        // The player's keys and buttons; the engine's back key follows the pause action's.
        services.Set(new ControlBindings(InData(ControlBindings.FileName), runtime.Log, runtime.Input));
        services.Set(new MenuEntry());

        // The ad network and the device facts are here rather than with the ad objects so an automation
        // script can push its "ads" and "device" settings into them before the first scene starts.
        services.Set<IAdNetwork>(AdsKit.DesktopNetwork(runtime));
        services.Set<IAdScreenDesign>(new SponsorAdScreens());
        services.Set<IDeviceInfo>(new DesktopDeviceInfo(runtime));

        // The game's look, for the screens the engine builds itself (the simulated ads' overlay).
        services.Set(GameTheme.Look);
        var ads = new AdObjectLinks();
        services.Set<IBannerAds>(ads);
        services.Set<IMenuBanner>(ads);
        services.Set<IStoreCoinPack>(ads);
        services.Set<IRewardedVideos>(ads);
        services.Set(ads);

        // "MORE GAMES" and "RATE US" open the store pages in the desktop's browser; a headless run only notes them.
        var urls = new UrlRequests();
        services.Set(urls);
        services.Set<IUrlOpener>(runtime.Options.Headless ? new HeadlessUrlOpener(runtime.Log, urls) : new DesktopUrlOpener(runtime.Log, urls));
    }

    /// <summary>The window's part: screenshot steps of a script reach the window through this service.</summary>
    public static void RegisterWindow(Runtime runtime, IScreenCapture capture) => runtime.Services.Set(capture);
}
