using Engine.Core;

namespace Game.Scenes;

/// <summary>Every scene of the game under its name and build index; build index 0 starts the game.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Add(DemoScene.Name, 0, DemoScene.Build)
        .Add(MenuScene.Name, 1, MenuScene.Build)
        .Add(GamePlayScene.Name, 2, GamePlayScene.Build)
        .Add(Menu1Scene.Name, Menu1Scene.BuildIndex, Menu1Scene.Build);
}
