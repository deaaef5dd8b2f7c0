/*
 * Acts as the runtime's audio backend from Open to Close, noting the name of each started clip and
 * keeping a count of playing voices. Opening and closing are also written to the caller's event
 * list.
 */
using Engine.Audio;
using Engine.Backend;
using Engine.Core;

namespace NullBackend;

/// <summary>A sound device that is always there and writes down the clips it was asked to play.</summary>
public sealed class RecordingAudioDevice(List<string> events) : IAudioDevice
{
    private Runtime? _runtime;

    public bool IsAudible => _runtime is not null;

    public List<string> Started { get; } = [];

    public int Playing { get; private set; }

    public void Open(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Audio.Backend = this;
        events.Add("audio opened");
    }

    public void Start(AudioVoice voice)
    {
        Started.Add(voice.Clip.Name);
        Playing++;
    }

    public void Refresh(AudioVoice voice)
    {
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
    }

    public void Stop(AudioVoice voice) => Playing--;

    public void Update()
    {
    }

    public void Close()
    {
        if (_runtime is { } runtime)
        {
            // Voices are stopped while this device is still the backend, so resulting Stop calls
            // reach it and lower Playing.
            runtime.Audio.StopEverything();
            runtime.Audio.Backend = runtime.Audio.Recorder;
        }

        _runtime = null;
        events.Add("audio closed");
    }
}
