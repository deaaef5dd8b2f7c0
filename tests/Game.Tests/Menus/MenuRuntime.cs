/*
 * Builds a headless runtime with a small scene registry, for tests that need the menu scenes
 * without the whole game. Create hands back a runtime with no scene loaded by it, and Frames then
 * advances it.
 */
using Engine.Core;
using Game.Localization;
using Game.Scenes;

namespace Game.Tests.Menus;

/// <summary>A headless runtime with the menu, "Menu 1" and a stand-in gameplay scene, and fresh statics.</summary>
internal static class MenuRuntime
{
    public const string GamePlayStandIn = "GamePlay";

    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("Start", 0, _ => { })
        .Add(MenuScene.Name, MenuScene.BuildIndex, MenuScene.Build)
        .Add(GamePlayStandIn, 2, scene => scene.CreateObject("GamePlay stand-in"))
        .Add(Menu1Scene.Name, Menu1Scene.BuildIndex, Menu1Scene.Build);

    public static Runtime Create(bool headless = true)
    {
        // The localization state is static and outlives a runtime, so a language left by an
        // earlier test would leak in without this.
        LocalizationManager.ResetStatics();
        return new Runtime(Registry(), new RuntimeOptions { Headless = headless, EchoLogToConsole = false });
    }

    /// <summary>Runs frames with no input.</summary>
    public static void Frames(Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Input is opened and closed with nothing in between, so the frame sees no new events.
            // At 1/60 second a frame, a count of 60 is one second of game time.
            runtime.Input.BeginFrame();
            runtime.Input.EndFrame();
            runtime.RunFrame(1f / 60f);
        }
    }
}
