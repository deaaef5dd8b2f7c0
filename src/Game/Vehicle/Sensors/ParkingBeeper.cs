using Engine.Audio;
using Engine.Core;
using Game.Gameplay;

namespace Game.Vehicle.Sensors;

/// <summary>
/// Sounds the parking sensors: a beep that repeats faster as the nearest obstacle closes in, a held tone
/// once it is very close. Quiet with the "Sound" setting off, while the game stands still (paused, a
/// panel open) and once the run is won or lost.
/// </summary>
public sealed class ParkingBeeper : Component
{
    private const float Volume = 0.55f;

    public ParkingSensors Sensors = null!;

    /// <summary>A source of the beeper's own, on its own object: the car's engine has the root's.</summary>
    public AudioSource Speaker = null!;

    public AudioClip Beep = null!;

    /// <summary>Set as the speaker's looping clip; the beeps go over it as one-shots.</summary>
    public AudioClip Tone = null!;

    private CarController? _car;

    // Seconds since the last beep started, of the game's (scaled) time.
    private float _sinceBeep;
    private bool _beeping;

    protected override void OnStart() => _car = GetComponent<CarController>();

    protected override void OnCreate()
    {
        Speaker.Clip = Tone;
        Speaker.Loop = true;
        Speaker.Volume = Volume;
    }

    protected override void OnDisable() => Quiet();

    protected override void OnAfterFrame()
    {
        var gap = Sensors.NearestDistance;
        if (!MayBeep() || !BeepRhythm.Sounds(gap))
        {
            Quiet();
            return;
        }

        if (BeepRhythm.IsContinuous(gap))
        {
            if (!Speaker.IsPlaying)
            {
                Speaker.Play();
            }

            _beeping = false;
            return;
        }

        if (Speaker.IsPlaying)
        {
            Speaker.Stop();
        }

        var interval = BeepRhythm.Interval(gap);
        _sinceBeep += Clock.DeltaTime;
        if (!_beeping || _sinceBeep >= interval)
        {
            // Carry the overshoot, so the rhythm does not drift to whole frames; a gap that just
            // shrank a lot starts the new rhythm afresh instead of beeping twice at once.
            _sinceBeep = _beeping && _sinceBeep - interval < interval ? _sinceBeep - interval : 0f;
            _beeping = true;
            Speaker.PlayOneShot(Beep, Volume);
        }
    }

    private bool MayBeep()
    {
        if (!Sensors.IsOn || Runtime.Prefs.GetInt(PreferenceKeys.Sound) != 1 || Clock.TimeScale <= 0f)
        {
            return false;
        }

        if (GamePlay.ispaused || GamePlay.isWin || GamePlay.isFailed)
        {
            return false;
        }

        return _car is not { IsCollided: true } and not { IsLevelCompleted: true };
    }

    private void Quiet()
    {
        _beeping = false;
        _sinceBeep = 0f;
        if (Speaker is not null && (Speaker.IsPlaying || Speaker.PlayingOneShots > 0))
        {
            Speaker.Stop();
        }
    }
}
