namespace Engine.Services;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The maker's model name, as the operating system reports it.</summary>
    string Model { get; }
}
