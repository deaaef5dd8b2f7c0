namespace Game.Cameras;

/// <summary>Picks the orbit camera's input for the platform the game runs on.</summary>
public static class OrbitInputPlatform
{
    public static OrbitInput Current => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? OrbitInput.Touch : OrbitInput.Desktop;
}
