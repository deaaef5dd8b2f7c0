using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Game.Controls.Bindings;
using Game.Gameplay;
using Game.Settings;

namespace Game.Controls;

/// <summary>
/// Drives with the keyboard or a gamepad through the same controls a finger uses: the pedals' and gear
/// button's entry points of <see cref="InputManager"/>, and for steering the widget of the scheme on
/// show (the wheel turns, an arrow button is held, or the phone "tilts").
/// </summary>
/// <remarks>
/// The keys and buttons are the player's (<see cref="ControlBindings"/>). An action's keys and button count
/// as one pedal: it goes down when the first of them does and up when the last is let go, so rolling from
/// one key to the other never lifts the pedal. With the automatic reverse on, the pedals go through
/// <see cref="AutomaticReverse"/>: a recorded track writes the driving values itself and holds no key, so it
/// drives as recorded whatever the setting.
/// </remarks>
public sealed class KeyboardDriving : Component
{
    /// <summary>Accelerometer x that a held steering key tilts to in the tilt scheme (1 is a 60° lock).</summary>
    public float keyTiltAmount = 0.6f;

    /// <summary>How fast the key tilt moves, accelerometer units per second.</summary>
    public float keyTiltSpeed = 3f;

    /// <summary>How far a trigger or the stick must go to count as held.</summary>
    public float gamepadPressThreshold = 0.5f;

    /// <summary>Stick travel below which the stick gives no steering.</summary>
    public float stickDeadZone = 0.15f;

    private readonly List<SteeringWheel> _wheels = [];
    private readonly List<LeftTurn> _leftTurns = [];
    private readonly List<RightTurn> _rightTurns = [];
    private readonly Action _applyTilt;
    private bool _accelerating;
    private bool _braking;
    private TurnButton? _heldLeft;
    private TurnButton? _heldRight;
    private float _tilt;
    private bool _tiltByKeys;
    private ControlBindings? _bindings;
    private readonly AutomaticReverse _gearbox = new();
    private SceneObject? _car;
    private RigidBody? _carBody;

    // +1 or −1: the side of the steering key pressed last (0 before any).
    private float _lastSteerKey;

    public KeyboardDriving() => _applyTilt = ApplyTilt;

    /// <summary>The accelerometer x the keys are tilting to now (0 when they are not).</summary>
    public float KeyTilt => _tilt;

    /// <summary>Lets the keys reach one hand layout's controls; call once for each layout.</summary>
    public void AddLayout(SteeringControls controls)
    {
        _wheels.Add(controls.Wheel);
        _leftTurns.Add(controls.LeftTurn);
        _rightTurns.Add(controls.RightTurn);
    }

    protected override void OnFrame()
    {
        if (InputManager.Instance is not { IsAlive: true } manager)
        {
            return;
        }

        var input = Input;
        var bindings = _bindings ??= Runtime.Services.Get<ControlBindings>() ?? ControlBindings.Defaults();
        if (bindings.Pressed(input, ControlAction.Gear))
        {
            manager.GetSpeedDirection();
        }

        UpdatePedals(manager, input, bindings);
        UpdateLookBack(manager, input, bindings);
        var steer = SteerAxis(input, bindings);
        var scheme = manager.current_ControlType;
        ActiveOf(_wheels)?.SteerWithKeys(scheme == ControlType.Steering ? steer : 0f);
        var arrows = scheme == ControlType.Button;
        Hold(ref _heldLeft, ActiveOf(_leftTurns), arrows && steer <= -gamepadPressThreshold);
        Hold(ref _heldRight, ActiveOf(_rightTurns), arrows && steer >= gamepadPressThreshold);
        UpdateTilt(input, scheme == ControlType.Accel ? steer : 0f);
    }

    // Lets go of everything the keys hold, so nothing stays pressed behind the player's back.
    protected override void OnDisable()
    {
        if (InputManager.Instance is { IsAlive: true } manager)
        {
            if (_accelerating)
            {
                manager.GetSpeedZero();
            }

            if (_braking)
            {
                manager.BrakeRelease();
            }
        }

        _accelerating = _braking = false;
        _gearbox.Reset();
        foreach (var wheel in _wheels)
        {
            if (wheel.IsAlive && wheel.TurnedByKeys)
            {
                wheel.SteerWithKeys(0f);
            }
        }

        _heldLeft?.Release();
        _heldRight?.Release();
        _heldLeft = _heldRight = null;
        _tiltByKeys = false;
        _tilt = 0f;
    }

    private void UpdatePedals(InputManager manager, InputState input, ControlBindings bindings)
    {
        var accelerator = bindings.Held(input, ControlAction.Accelerate) || input.GamepadRightTrigger >= gamepadPressThreshold;
        var brake = bindings.Held(input, ControlAction.Brake) || input.GamepadLeftTrigger >= gamepadPressThreshold;
        if (AssistOptions.AutomaticReverse.IsOn(Runtime.Prefs) && CarForwardSpeed() is { } speed)
        {
            var command = _gearbox.Update(accelerator, brake, speed, manager.isReverse, Clock.DeltaTime);
            if (command.ChangeGear)
            {
                manager.GetSpeedDirection();

                // A held pedal drives the new way at once rather than on its next press.
                _accelerating = false;
            }

            accelerator = command.Throttle;
            brake = command.Brake;
        }
        else
        {
            _gearbox.Reset();
        }

        if (Changed(ref _accelerating, accelerator))
        {
            if (accelerator)
            {
                manager.GetSpeed();
            }
            else
            {
                manager.GetSpeedZero();
            }
        }

        if (Changed(ref _braking, brake))
        {
            if (brake)
            {
                manager.BrakePress();
            }
            else
            {
                manager.BrakeRelease();
            }
        }
    }

    /// <summary>The player's car's speed along its nose, m/s; null without a car (nothing to change gear for).</summary>
    private float? CarForwardSpeed()
    {
        var car = GamePlay.Instance.Alive()?.PlayerObject.Alive();
        if (car != _car)
        {
            _car = car;
            _carBody = car?.GetComponent<RigidBody>();
        }

        return _carBody.Alive() is { } body ? Vector3.Dot(body.Velocity, body.Transform.Forward) : null;
    }

    // The look-back key shows the rear view while held; in reverse the rear view stays.
    private static void UpdateLookBack(InputManager manager, InputState input, ControlBindings bindings)
    {
        if (GamePlay.Instance.Alive() is not { } play)
        {
            return;
        }

        if (bindings.Pressed(input, ControlAction.LookBack))
        {
            play.ReveseCamera_On();
        }
        else if (bindings.Released(input, ControlAction.LookBack) && !bindings.Held(input, ControlAction.LookBack) && !manager.isReverse)
        {
            play.ReveseCamera_Off();
        }
    }

    /// <summary>A row counts as one pedal: only its going down and coming up reach the input manager.</summary>
    private static bool Changed(ref bool held, bool now)
    {
        if (held == now)
        {
            return false;
        }

        held = now;
        return true;
    }

    /// <summary>
    /// −1 to +1: the keys (and d-pad) win; otherwise the left stick beyond its dead zone. With a left and
    /// a right key both held, the one pressed last steers, as with the arrow buttons.
    /// </summary>
    private float SteerAxis(InputState input, ControlBindings bindings)
    {
        var right = bindings.Held(input, ControlAction.SteerRight);
        var left = bindings.Held(input, ControlAction.SteerLeft);
        var rightDown = bindings.Pressed(input, ControlAction.SteerRight);
        var leftDown = bindings.Pressed(input, ControlAction.SteerLeft);
        if (rightDown != leftDown)
        {
            _lastSteerKey = rightDown ? 1f : -1f;
        }

        if (right && left)
        {
            return _lastSteerKey;
        }

        if (right || left)
        {
            return right ? 1f : -1f;
        }

        var x = input.GamepadConnected ? input.GamepadLeftStick.X : 0f;
        return MathF.Abs(x) > stickDeadZone ? Math.Clamp(x, -1f, 1f) : 0f;
    }

    /// <summary>Holds <paramref name="button"/> while <paramref name="wanted"/>, moving the hold when the shown layout changes.</summary>
    private static void Hold(ref TurnButton? held, TurnButton? button, bool wanted)
    {
        if (held is not null && (!wanted || held != button))
        {
            // A button that was hidden has already let go of itself.
            if (held.IsActiveAndEnabled)
            {
                held.Release();
            }

            held = null;
        }

        if (wanted && held is null && button is not null)
        {
            held = button;
            button.Press();
        }
    }

    private void UpdateTilt(InputState input, float steer)
    {
        // A stick already tilts the reading itself (the desktop host maps it); the keys stand back
        // and pick up from where the stick leaves the tilt.
        if (input.GamepadConnected && input.GamepadLeftStick != Vector2.Zero)
        {
            _tilt = input.Acceleration.X;
            _tiltByKeys = false;
            return;
        }

        var target = steer * keyTiltAmount;
        if (!_tiltByKeys && target == 0f)
        {
            return;
        }

        _tilt = GameMath.MoveTowards(_tilt, target, keyTiltSpeed * Clock.DeltaTime);
        ApplyTilt();

        // The host reads the device again at the start of every frame, before the physics steps
        // that steer the car; the posted work runs after that reading, so the key tilt holds.
        Runtime.MainThread.Post(_applyTilt);
        _tiltByKeys = _tilt != 0f || target != 0f;
    }

    private void ApplyTilt()
    {
        if (!IsAlive || !IsActiveAndEnabled)
        {
            return;
        }

        var x = Math.Clamp(_tilt, -1f, 1f);
        Input.Acceleration = new Vector3(x, 0f, -MathF.Sqrt(1f - x * x));
    }

    private static T? ActiveOf<T>(List<T> components) where T : Component
    {
        foreach (var c in components)
        {
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                return c;
            }
        }

        return null;
    }
}
