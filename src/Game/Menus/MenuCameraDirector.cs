using Engine.Core;
using Game.Cameras;

namespace Game.Menus;

/// <summary>Hands the menu camera from the fly-in to the showroom orbit once the fly-in has switched itself off.</summary>
public sealed class MenuCameraDirector : Component
{
    public CameraFly? fly;
    public CameraRotate? orbit;

    protected override void OnAfterFrame()
    {
        if (fly.Alive() is { Enabled: false } && orbit.Alive() is { Enabled: false } idle)
        {
            idle.Enabled = true;
            Enabled = false;
        }
    }
}
