using Engine.Core;
using Engine.Input;
using Game.Controls.Bindings;

namespace Game.Cameras;

/// <summary>
/// The gameplay camera's own actions, read in this one place through the player's bindings (the controls
/// page): "camera recentre" brings the chase view back behind the car, "camera view" cycles the views
/// (chase, high chase, cockpit). A runtime without bindings (a bare test rig) reads the default keys.
/// </summary>
public static class CameraKeys
{
    /// <summary>The default recentre key.</summary>
    public const Key Recentre = Key.C;

    /// <summary>The default view key.</summary>
    public const Key CycleView = Key.V;

    public static bool RecentrePressed(Runtime runtime) =>
        runtime.Services.Get<ControlBindings>() is { } bindings
            ? bindings.Pressed(runtime.Input, ControlAction.CameraRecentre)
            : runtime.Input.GetKeyDown(Recentre);

    public static bool CycleViewPressed(Runtime runtime) =>
        runtime.Services.Get<ControlBindings>() is { } bindings
            ? bindings.Pressed(runtime.Input, ControlAction.CameraView)
            : runtime.Input.GetKeyDown(CycleView);
}
