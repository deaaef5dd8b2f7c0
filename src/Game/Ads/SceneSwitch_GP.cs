using Engine.Core;

namespace Game.Ads;

/// <summary>Leaves the start-up scene for the menu after <see cref="time"/> seconds, with vertical sync off.</summary>
public sealed class SceneSwitch_GP : Component
{
    public const int MenuBuildIndex = 1;

    /// <summary>Seconds to wait before leaving.</summary>
    public int time = 3;

    protected override void OnStart()
    {
        Runtime.Screen.VSyncCount = 0;
        Schedule(nameof(Switch), time);
    }

    public void Switch() => Runtime.Scenes.Load(MenuBuildIndex);
}
