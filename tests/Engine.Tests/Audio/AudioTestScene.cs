using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>A headless runtime with one audio source and clips of known lengths.</summary>
public sealed class AudioTestScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public AudioTestScene()
    {
        Source = Runtime.CreateObject("Speaker").AddComponent<AudioSource>();
    }

    public RuntimeHarness Harness { get; } = new(new Runtime(), Frame);

    public Runtime Runtime => Harness.Runtime;

    public AudioSource Source { get; }

    public RecordingAudioBackend Recorder => Runtime.Audio.Recorder;

    /// <summary>A clip of silence lasting <paramref name="seconds"/> at 1000 frames per second.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)MathF.Round(seconds * 1000f)], 1000);

    public void RunSeconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Harness.Frame();
        }
    }

    public void Dispose() => Harness.Dispose();
}
