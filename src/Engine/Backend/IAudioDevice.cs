using Engine.Core;

namespace Engine.Backend;

/// <summary>
/// An audio backend with a device to open and close. The host loop opens it before the first frame,
/// calls <see cref="IAudioBackend.Update"/> after each frame, and closes it after the runtime shut down.
/// </summary>
public interface IAudioDevice : IAudioBackend
{
    /// <summary>Opens the device and becomes the runtime's audio backend (<c>runtime.Audio.Backend</c>).</summary>
    void Open(Runtime runtime);

    /// <summary>Stops every voice, gives the runtime back its silent recorder and closes the device.</summary>
    void Close();
}
