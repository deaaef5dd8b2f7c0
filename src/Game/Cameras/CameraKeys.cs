using Engine.Input;

namespace Game.Cameras;

/// <summary>
/// The keys of the gameplay camera's own actions, read in this one place: C brings the chase view back
/// behind the car, V cycles the views (chase, high chase, cockpit).
/// </summary>
public static class CameraKeys
{
    public const Key Recentre = Key.C;

    public const Key CycleView = Key.V;

    public static bool RecentrePressed(InputState input) => input.GetKeyDown(Recentre);

    public static bool CycleViewPressed(InputState input) => input.GetKeyDown(CycleView);
}
