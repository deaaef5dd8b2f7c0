using Engine.Core;

namespace Game.Scenes;

/// <summary>The back key leaves the credits for the menu.</summary>
public sealed class CreditsBackKey : Component
{
    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            Runtime.Scenes.Load(MenuScene.Name);
        }
    }
}
