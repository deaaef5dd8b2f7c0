using Engine.Core;
using Engine.Input;

namespace Game.Scenes;

/// <summary>Quits on Escape or Enter: the way out of a screen whose only choice is to leave.</summary>
internal sealed class QuitOnBackKey : Component
{
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter))
        {
            Runtime.Quit();
        }
    }
}
