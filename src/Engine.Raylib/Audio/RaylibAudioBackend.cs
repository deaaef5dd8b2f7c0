/*
 * Maps each voice to a device object kept in its BackendState: a SoundSlot for a one-shot, a
 * LoopStream for a loop. Start picks the object and sends the first levels; Refresh, SetPaused and
 * Stop then find it again by matching on BackendState, and do nothing to the device when it is
 * null. Initialize must come first, since the other calls return early until the device is ready.
 * Loop streams also need Update to keep their buffers filled.
 */
using Engine.Audio;
using Engine.Backend;
using Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the runtime's voices on the sound device. Clips are uploaded on first use; one-shots and
/// plain plays use a few sound copies per clip, looping voices a stream each. With no device (or
/// after <see cref="Shutdown"/>) every call does nothing and the game runs silently.
/// </summary>
public sealed class RaylibAudioBackend : IAudioDevice
{
    /// <summary>
    /// Clips that failed to load stay here too, so each is uploaded and warned about only once
    /// until Shutdown clears the table.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    /// <summary>
    /// Streams move between this list and _idle: Start adds them here, Stop moves them over for
    /// reuse.
    /// </summary>
    private readonly List<LoopStream> _playing = [];
    private readonly List<LoopStream> _idle = [];
    /// <summary>
    /// Non-null from Initialize to Shutdown, even with no device; this is what makes a second call
    /// to either one harmless.
    /// </summary>
    private Runtime? _runtime;
    private bool _ready;

    public bool IsAudible => _ready;

    /// <summary>Opens the sound device and takes over the runtime's voices. Says once in the log when there is no device.</summary>
    public void Initialize(Runtime runtime)
    {
        if (_runtime is not null)
        {
            return;
        }

        _runtime = runtime;
        RL.InitAudioDevice();
        _ready = RL.IsAudioDeviceReady();
        runtime.Log.Info(_ready ? "audio device ready" : "no audio device; running silently");
        // Set even when no device opened; the calls then return early because _ready is false.
        runtime.Audio.Backend = this;
    }

    void IAudioDevice.Open(Runtime runtime) => Initialize(runtime);

    void IAudioDevice.Close() => Shutdown();

    /// <summary>Keeps the looping streams fed; the host loop calls it once a frame (the runtime does too: extra calls are cheap).</summary>
    public void Update()
    {
        foreach (var stream in _playing)
        {
            stream.Feed();
        }
    }

    /// <summary>Stops everything, frees what was uploaded and closes the device; the runtime falls back to its silent recorder.</summary>
    public void Shutdown()
    {
        if (_runtime is null)
        {
            return;
        }

        // Must run while _ready is still true and this is still the backend, so that Stop can act.
        // The cleanup below unloads only _idle, so it relies on the playing streams having been
        // moved there.
        _runtime.Audio.StopEverything();
        // Another backend may have been installed since; that one is left in place.
        if (ReferenceEquals(_runtime.Audio.Backend, this))
        {
            _runtime.Audio.Backend = _runtime.Audio.Recorder;
        }

        if (_ready)
        {
            // Sounds and streams are released before the device that plays them is closed.
            foreach (var clip in _clips.Values)
            {
                clip.Unload();
            }

            foreach (var stream in _idle)
            {
                stream.Unload();
            }

            _clips.Clear();
            _idle.Clear();
            _playing.Clear();
            RL.CloseAudioDevice();
            _ready = false;
        }

        _runtime = null;
    }

    public void Start(AudioVoice voice)
    {
        if (!_ready)
        {
            return;
        }

        if (voice.Loop)
        {
            var stream = TakeStream(voice.Clip.SampleRate, voice.Clip.Channels);
            if (stream is null)
            {
                return;
            }

            // Later calls reach the stream only through this reference. Without a stream the
            // method returned above, and the voice stays silent.
            voice.BackendState = stream;
            stream.Begin(voice);
            _playing.Add(stream);
            return;
        }

        // May take over the slot of the longest-running voice when all copies of the clip are
        // busy; that voice's BackendState is then cleared, so its later calls no longer touch the
        // sound.
        var slot = SoundsOf(voice.Clip).Acquire(voice);
        if (slot is null)
        {
            return;
        }

        voice.BackendState = slot;
        RL.SetSoundVolume(slot.Sound, voice.Volume);
        RL.SetSoundPitch(slot.Sound, voice.Pitch);
        // Records the starting levels, so a Refresh with the same values sends nothing.
        slot.Levels.Sent(voice.Volume, voice.Pitch);
        RL.PlaySound(slot.Sound);
    }

    /// <summary>Hands the device only what changed: each call to it takes the mixer's lock.</summary>
    public void Refresh(AudioVoice voice)
    {
        if (!_ready)
        {
            return;
        }

        switch (voice.BackendState)
        {
            case SoundSlot slot when slot.Voice == voice:
                // Changes also stores the new values as sent, so each flag must be acted on here
                // or the device would keep the old level.
                var (soundVolume, soundPitch) = slot.Levels.Changes(voice.Volume, voice.Pitch);
                if (soundVolume)
                {
                    RL.SetSoundVolume(slot.Sound, voice.Volume);
                }

                if (soundPitch)
                {
                    RL.SetSoundPitch(slot.Sound, voice.Pitch);
                }

                break;
            case LoopStream stream:
                var (streamVolume, streamPitch) = stream.Levels.Changes(voice.Volume, voice.Pitch);
                if (streamVolume)
                {
                    RL.SetAudioStreamVolume(stream.Stream, voice.Volume);
                }

                if (streamPitch)
                {
                    RL.SetAudioStreamPitch(stream.Stream, voice.Pitch);
                    // A higher pitch drains the buffer sooner. If the last check was at pitch 1, a
                    // rise to 1.3 passes the 1.25 limit and makes the next Feed check at once,
                    // while 1.2 keeps the schedule.
                    stream.PitchChanged(voice.Pitch);
                }

                break;
        }
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (!_ready)
        {
            return;
        }

        switch (voice.BackendState)
        {
            case SoundSlot slot when slot.Voice == voice:
                if (paused)
                {
                    RL.PauseSound(slot.Sound);
                }
                else
                {
                    RL.ResumeSound(slot.Sound);
                }

                break;
            case LoopStream stream:
                if (paused)
                {
                    RL.PauseAudioStream(stream.Stream);
                }
                else
                {
                    RL.ResumeAudioStream(stream.Stream);
                }

                break;
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (!_ready)
        {
            return;
        }

        switch (voice.BackendState)
        {
            // The guard keeps a voice from stopping a slot that now belongs to another voice.
            case SoundSlot slot when slot.Voice == voice:
                RL.StopSound(slot.Sound);
                slot.Voice = null;
                break;
            case LoopStream stream:
                // End empties the stream and drops its voice and clip before the stream is offered
                // for reuse.
                stream.End();
                _playing.Remove(stream);
                _idle.Add(stream);
                break;
        }

        voice.BackendState = null;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            _clips.Add(clip, sounds);
            if (!sounds.IsValid)
            {
                _runtime?.Log.Warning($"sound '{clip.Name}' could not be loaded; it stays silent");
            }
        }

        return sounds;
    }

    private LoopStream? TakeStream(int sampleRate, int channels)
    {
        for (var i = 0; i < _idle.Count; i++)
        {
            var s = _idle[i];
            // Rate and channel count are fixed when a stream is created, so only an exact match
            // can be reused: a 44100 Hz mono clip can't take a 44100 Hz stereo stream.
            if (s.SampleRate == sampleRate && s.Channels == channels)
            {
                _idle.RemoveAt(i);
                return s;
            }
        }

        var made = new LoopStream(sampleRate, channels);
        if (made.IsValid)
        {
            return made;
        }

        // The constructor allocates the chunk buffer even when the stream is invalid, so it has to
        // be freed here.
        made.Unload();
        _runtime?.Log.Warning($"an audio stream ({sampleRate} Hz, {channels} ch) could not be opened; a looping sound stays silent");
        return null;
    }
}
