using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The game's sounds, synthesised on first use and kept: the same clip object every time, so a backend
/// uploads each once. Generation is deterministic.
/// </summary>
public sealed class GameSounds
{
    private readonly Lazy<AudioClip> _engineLoop = Make("engine_loop", EngineLoopSynth.Render);
    private readonly Lazy<AudioClip> _click = Make("click", UiSounds.Click);
    private readonly Lazy<AudioClip> _gearShift = Make("gear_shift", ImpactSounds.GearShift);
    private readonly Lazy<AudioClip> _victory = Make("victory", JingleSounds.Victory);
    private readonly Lazy<AudioClip> _fail = Make("fail", JingleSounds.Fail);
    private readonly Lazy<AudioClip> _hit = Make("hit", ImpactSounds.Hit);
    private readonly Lazy<AudioClip> _spikeStrip = Make("spike_strip", ImpactSounds.SpikeStrip);
    private readonly Lazy<AudioClip> _coin = Make("coin", UiSounds.Coin);
    private readonly Lazy<AudioClip> _error = Make("error", UiSounds.Error);
    private readonly Lazy<AudioClip> _purchase = Make("purchase", UiSounds.Purchase);
    private readonly Lazy<AudioClip> _levelSelect = Make("level_select", UiSounds.LevelSelect);
    private readonly Lazy<AudioClip> _sensorBeep = Make("sensor_beep", SensorSounds.Beep);
    private readonly Lazy<AudioClip> _sensorTone = Make("sensor_tone", SensorSounds.Tone);
    // The music is the costly part and its length is known from the theme, so it is made on first hearing.
    private readonly AudioClip _menuMusic = Music(MusicTheme.Menu);
    private readonly AudioClip _gameplayMusic = Music(MusicTheme.Gameplay);

    /// <summary>The one set the game uses.</summary>
    public static GameSounds Shared { get; } = new();

    /// <summary>Engine hum at crank speed 1; pitch it 0.5..2.5 with speed. Loop it.</summary>
    public AudioClip EngineLoop => _engineLoop.Value;

    public AudioClip Click => _click.Value;

    public AudioClip GearShift => _gearShift.Value;

    public AudioClip Victory => _victory.Value;

    public AudioClip Fail => _fail.Value;

    /// <summary>Barrier hit.</summary>
    public AudioClip Hit => _hit.Value;

    public AudioClip SpikeStrip => _spikeStrip.Value;

    public AudioClip Coin => _coin.Value;

    /// <summary>Not enough coins.</summary>
    public AudioClip Error => _error.Value;

    /// <summary>Vehicle bought.</summary>
    public AudioClip Purchase => _purchase.Value;

    /// <summary>Level chosen in the menu.</summary>
    public AudioClip LevelSelect => _levelSelect.Value;

    /// <summary>One parking-sensor beep.</summary>
    public AudioClip SensorBeep => _sensorBeep.Value;

    /// <summary>The parking sensors' held tone, very close to an obstacle; loop it.</summary>
    public AudioClip SensorTone => _sensorTone.Value;

    /// <summary>Menu music; loop it.</summary>
    public AudioClip MenuMusic => _menuMusic;

    /// <summary>Music while driving; loop it.</summary>
    public AudioClip GameplayMusic => _gameplayMusic;

    /// <summary>Every clip, generating what was not yet made (the music's samples too).</summary>
    public IReadOnlyList<AudioClip> All
    {
        get
        {
            AudioClip[] all = [EngineLoop, Click, GearShift, Victory, Fail, Hit, SpikeStrip, Coin, Error, Purchase, LevelSelect, SensorBeep, SensorTone, MenuMusic, GameplayMusic];
            foreach (var clip in all)
            {
                _ = clip.Samples.Length;
            }

            return all;
        }
    }

    /// <summary>Synthesises everything on a worker thread, so the first scene that needs a sound does not wait for it.</summary>
    public Task PrepareAsync() => Task.Run(() => All.Count);

    private static Lazy<AudioClip> Make(string name, Func<float[]> render) =>
        new(() => AudioClip.FromSamples(name, render(), Synth.SampleRate));

    private static AudioClip Music(MusicTheme theme) =>
        AudioClip.FromRender(theme.Name, theme.FramesPerBar * theme.Bars, () => MusicSynth.Render(theme), Synth.SampleRate);
}
