namespace Engine.Backend;

/// <summary>
/// A backend's devices: keyboard, mouse, wheel, gamepad, accelerometer. The host loop asks once a frame,
/// before the frame driver's scripted input, and copies the readings into the runtime's input snapshot;
/// a backend never writes into the snapshot itself.
/// </summary>
public interface IInputSource
{
    /// <summary>Reports what the devices hold now. The readings come in cleared: keys up, no mouse, no gamepad, lying flat.</summary>
    void Read(DeviceReadings readings);
}
