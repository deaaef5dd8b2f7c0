namespace Game.Controls.Bindings;

/// <summary>
/// The automatic gearbox of the pedal keys: holding the brake at a standstill for <see cref="BrakeHoldSeconds"/>
/// engages reverse, and the brake then drives backwards; holding the accelerator then brakes the car's roll
/// backwards and, once it stands, engages forward again. Fed once a frame with what is held and how fast the
/// car goes along its nose, it says what the pedals do and when the gear changes.
/// </summary>
/// <remarks>
/// Only a reverse it engaged itself is its own: a reverse chosen with the gear key drives as it always did
/// (the accelerator backwards, the brake brakes), and a gear change from anywhere else ends its reverse.
/// </remarks>
public sealed class AutomaticReverse
{
    /// <summary>Below this speed, m/s, the car counts as standing: slower than a slow walk, so a car that is
    /// still settling after a stop does not keep the gearbox waiting.</summary>
    public const float StandstillSpeed = 0.3f;

    /// <summary>How long the brake is held at a standstill before reverse engages, s.</summary>
    public const float BrakeHoldSeconds = 0.3f;

    private float _brakeHeldAtRest;

    /// <summary>The reverse gear on now was engaged by the gearbox (not by the gear key).</summary>
    public bool EngagedReverse { get; private set; }

    /// <summary>What the pedals do this frame.</summary>
    /// <param name="accelerator">The accelerator key is held.</param>
    /// <param name="brake">The brake key is held.</param>
    /// <param name="forwardSpeed">The car's speed along its nose, m/s (negative rolling backwards).</param>
    /// <param name="reverseGear">Reverse is engaged now.</param>
    /// <param name="dt">The frame's length, s.</param>
    public PedalCommand Update(bool accelerator, bool brake, float forwardSpeed, bool reverseGear, float dt)
    {
        var standing = MathF.Abs(forwardSpeed) < StandstillSpeed;
        if (!reverseGear)
        {
            EngagedReverse = false;
            if (brake && !accelerator && standing)
            {
                _brakeHeldAtRest += dt;
                if (_brakeHeldAtRest >= BrakeHoldSeconds)
                {
                    _brakeHeldAtRest = 0f;
                    EngagedReverse = true;
                    return new PedalCommand(Throttle: true, Brake: false, ChangeGear: true);
                }
            }
            else
            {
                _brakeHeldAtRest = 0f;
            }

            return new PedalCommand(accelerator, brake, ChangeGear: false);
        }

        _brakeHeldAtRest = 0f;
        if (!EngagedReverse)
        {
            return new PedalCommand(accelerator, brake, ChangeGear: false);
        }

        if (accelerator)
        {
            if (forwardSpeed <= -StandstillSpeed)
            {
                return new PedalCommand(Throttle: false, Brake: true, ChangeGear: false);
            }

            EngagedReverse = false;
            return new PedalCommand(Throttle: true, Brake: false, ChangeGear: true);
        }

        return new PedalCommand(Throttle: brake, Brake: false, ChangeGear: false);
    }

    /// <summary>Forgets a brake being held and the reverse it engaged (the setting was switched off, the keys let go of everything).</summary>
    public void Reset()
    {
        _brakeHeldAtRest = 0f;
        EngagedReverse = false;
    }
}
