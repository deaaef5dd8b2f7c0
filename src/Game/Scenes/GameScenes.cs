using Engine.Core;
using Game.Ads;
using Game.Editor.Scene;

namespace Game.Scenes;

/// <summary>Every scene of the game under its name and build index; build index 0 starts the game.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Add(StartupScene.Name, 0, StartupScene.Build)
        .Add(MenuScene.Name, 1, WithAds(MenuScene.Build))
        .Add(GamePlayScene.Name, 2, WithAds(GamePlayScene.Build))
        .Add(Menu1Scene.Name, Menu1Scene.BuildIndex, WithAds(Menu1Scene.Build))
        .Add(AdsTestScene.Name, 4, AdsTestScene.Build)
        .Add(DemoScene.Name, 5, DemoScene.Build)
        .Add(EditorScene.Name, EditorScene.BuildIndex, EditorScene.Build);

    /// <summary>A run started in a later scene (--scene) gets the ad objects the start-up scene would have made.</summary>
    private static Action<Scene> WithAds(Action<Scene> build) => scene =>
    {
        AdsKit.EnsureFor(scene);
        build(scene);
    };
}
