/*
 * Checks which theme, icons and ad reward a runtime ends up with. The tests set a bare Runtime
 * against one with the game's services, made by the launcher or registered by hand, and read the
 * colours from the built scene objects. Two helpers drive the ad network: one creates a rewarded
 * video to look at its overlay, the other plays the video through to its reward. Objects are found
 * by name, so renaming one in a screen breaks the lookup here.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Services.Ads;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Scenes;
using Game.Ui;
using ParkingGame;

namespace Game.Tests.Ui;

/// <summary>The engine's widgets and screens wear its plain look until the game hands in or registers its own.</summary>
public sealed class GameLookTests
{
    [Fact]
    public void A_builder_takes_the_theme_handed_in_else_the_registered_one_else_the_plain_one()
    {
        using var bare = new Runtime();
        using var game = Launcher.CreateRuntime(dataDirectory: null, headless: true);
        // The last two cases cross over: each hands in the theme its runtime would not pick by
        // itself, so a builder that ignored the argument would fail.
        var cases = new (string Case, UiBuilder Builder, UiTheme Expected)[]
        {
            ("a runtime without the game's theme", new UiBuilder(bare.ActiveScene), UiTheme.Plain),
            ("the game's runtime", new UiBuilder(game.ActiveScene), GameTheme.Look),
            ("a theme handed in over the registered one", new UiBuilder(game.ActiveScene, UiTheme.Plain), UiTheme.Plain),
            ("the game's theme handed to a runtime without it", GameTheme.Builder(bare.ActiveScene), GameTheme.Look),
        };
        foreach (var (name, builder, expected) in cases)
        {
            var face = builder.Button("Go", builder.Canvas("Canvas"), "GO", ButtonStyle.Primary, new Vector2(300f, 100f)).SceneObject.GetComponent<Image>()!;
            Assert.True(ReferenceEquals(expected, builder.Theme), name);
            Assert.True(expected.PrimaryFace == face.Color && expected.FaceBevel == face.Bevel, $"{name}: face {face.Color}, bevel {face.Bevel}");
        }

        // Guards the cases above: if both themes had the same face colour, comparing colours could
        // not tell them apart.
        Assert.NotEqual(UiTheme.Plain.PrimaryFace, GameTheme.Look.PrimaryFace);
    }

    /// <summary>The simulated ads' overlay is built by the engine, so it can only wear the game's look through the registration.</summary>
    [Fact]
    public void The_ad_overlay_wears_the_games_look_only_in_the_games_runtime()
    {
        using var bare = new Runtime();
        // A bare runtime gets its ad network by hand here, while the launcher's runtime below
        // already has one.
        bare.Services.Set<IAdNetwork>(new SimulatedAdNetwork(bare));
        Assert.Equal(UiTheme.Plain.NeutralFace, AdCloseFace(bare));

        using var game = Launcher.CreateRuntime(dataDirectory: null, headless: true);
        Assert.Equal(GamePalette.Slate, AdCloseFace(game));
    }

    /// <summary>The game's screens are built with its theme in a runtime given only the composition root's services, not only through the launcher.</summary>
    [Fact]
    public void The_menu_wears_the_games_look_in_a_runtime_made_without_the_launcher()
    {
        // This test goes round the launcher, which otherwise clears the statics, so it must do so
        // itself before building the runtime.
        SharedState.Reset();
        var runtime = new Runtime(GameScenes.CreateRegistry(), new RuntimeOptions { Headless = true, EchoLogToConsole = false });
        GameServices.Register(runtime, new GameServiceOptions());
        using var harness = new RuntimeHarness(runtime);
        harness.Runtime.Scenes.LoadNow(MenuScene.Name);
        harness.Frames(2);
        var start = harness.Runtime.FindObject("Start")!.GetComponent<Image>()!;
        Assert.Equal(GamePalette.Amber, start.Color);
        // The coin is looked up inside its bar, so another object named Coin elsewhere in the
        // scene cannot be picked up instead.
        Assert.Same(GameIcons.Coin, harness.Runtime.FindObject("CoinsBar")!.FindDescendant("Coin")!.GetComponent<Image>()!.Icon);
    }

    [Fact]
    public void A_watched_video_pays_the_games_reward_in_its_runtime_and_a_plain_one_elsewhere()
    {
        Assert.Equal("coins", WatchedVideoReward(Launcher.CreateRuntime(dataDirectory: null, headless: true)).Type);

        var bare = new Runtime();
        bare.Services.Set<IAdNetwork>(new SimulatedAdNetwork(bare));
        Assert.Equal("reward", WatchedVideoReward(bare).Type);
    }

    /// <summary>
    /// Lists the fields by reflection, so a new icon is tested without being added here. A public
    /// static field of another type would fail the cast in the test.
    /// </summary>
    public static TheoryData<string> Icons() =>
        [.. typeof(GameIcons).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(Icons))]
    public void A_game_icon_stays_inside_its_square(string name)
    {
        var icon = (UiIcon)typeof(GameIcons).GetField(name)!.GetValue(null)!;
        // The icon's own name must repeat its field's name, which catches an entry copied without
        // renaming.
        Assert.Equal(name, icon.Name);
        IconAssert.StaysInside(icon);
    }

    private static Vector4 AdCloseFace(Runtime runtime)
    {
        // Creating the video is what puts the overlay into the scene, so it has to come before the
        // search for the close button.
        runtime.Services.Get<IAdNetwork>()!.CreateRewarded("video");
        var close = runtime.FindObject("AdScreens")!.FindDescendant("AdRewarded")!.FindDescendant("Close")!;
        return close.GetComponent<Image>()!.Color;
    }

    private static AdReward WatchedVideoReward(Runtime runtime)
    {
        using var harness = new RuntimeHarness(runtime);
        var video = runtime.Services.Get<IAdNetwork>()!.CreateRewarded("video");
        // Stays null unless the event fires, which lets the end of the method tell an unpaid video
        // from a paid one.
        AdReward? paid = null;
        video.EarnedReward += reward => paid = reward;
        video.Load(new AdRequest());
        // Loading takes game time, so the clock runs for a second before the video is shown.
        harness.Seconds(1f);
        video.Show();
        // Runs one second past the default video length, so the reward falls inside the wait.
        harness.Seconds(new AdNetworkSettings().VideoSeconds + 1f);
        return paid ?? throw new Xunit.Sdk.XunitException("the watched video paid nothing");
    }
}
