using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>
/// The on-screen steering wheel: a finger turns the wheel image about its centre up to a maximum
/// angle, the wheel springs back to straight when let go, and the angle becomes the steering value
/// (−1 to +1 in hundredths) the car reads from <see cref="InputManager.Steerinput"/> every frame.
/// </summary>
/// <remarks>
/// The wheel's object needs an image, a canvas group and an event trigger, on a canvas drawn in
/// screen pixels (the centre and the pointer positions are compared directly).
/// </remarks>
public sealed class SteeringWheel : Component
{
    /// <summary>Largest wheel angle in either direction, degrees.</summary>
    public float steeringWheelMaximumsteerAngle = 270f;

    /// <summary>Degrees the wheel turns back towards straight per frame after release.</summary>
    public float steeringWheelResetPosSpeed = 20f;

    /// <summary>Radius around the centre, in screen pixels, inside which finger movement does not turn the wheel.</summary>
    public float steeringWheelCenterDeadZoneRadius = 5f;

    /// <summary>How fast the steering keys turn the wheel, degrees per second.</summary>
    public float keyTurnSpeed = 360f;

    public Image? steeringWheelTexture;
    public RectTransform? steeringWheelRect;
    public CanvasGroup? steeringWheelCanvasGroup;
    public EventTrigger? eventTrigger;
    public Vector2 steeringWheelCenter;
    public Vector2 steeringWheelTouchPos;
    public float steeringWheelTempAngle;
    public float steeringWheelNewAngle;

    /// <summary>The wheel angle in degrees; positive is clockwise, steering right.</summary>
    public float steeringWheelAngle;

    public bool steeringWheelPressed;

    /// <summary>A finger was on the wheel at the start of this frame (the orbit camera leaves such drags alone).</summary>
    public bool isValidTouch;

    /// <summary>The steering value last computed, −1 to +1.</summary>
    public float input;

    private SceneObject? _wheel;

    // The keys turn the wheel with a stand-in finger circling the centre, so they go through
    // exactly the rotation and spring-back a real finger gets.
    private bool _keyFinger;
    private float _keyFingerAngle;

    /// <summary>The steering keys (or a stick) are turning the wheel rather than a finger.</summary>
    public bool TurnedByKeys => _keyFinger;

    protected override void OnCreate()
    {
        steeringWheelTexture = GetComponent<Image>();
        isValidTouch = false;
        input = 0f;
    }

    protected override void OnFrame()
    {
        isValidTouch = steeringWheelPressed;
        if (steeringWheelRect is null && steeringWheelTexture is not null)
        {
            SteeringWheelInit();
        }

        SteeringWheelControlling();
        input = GetSteeringWheelInput();
        if (InputManager.Instance is { IsAlive: true } manager)
        {
            manager.Steerinput = input;
        }
    }

    protected override void OnDisable()
    {
        isValidTouch = false;
        steeringWheelPressed = false;
        _keyFinger = false;
        input = 0f;
    }

    /// <summary>
    /// Turns the wheel from the keyboard or a stick, called once a frame: <paramref name="direction"/>
    /// −1 to +1 turns it left or right at up to <see cref="keyTurnSpeed"/>; 0 lets it go, and it springs
    /// back as after a finger. A finger already on the wheel keeps it.
    /// </summary>
    public void SteerWithKeys(float direction)
    {
        if (direction == 0f || !float.IsFinite(direction))
        {
            if (_keyFinger)
            {
                _keyFinger = false;
                Release();
            }

            return;
        }

        if (steeringWheelRect is null || (steeringWheelPressed && !_keyFinger))
        {
            return;
        }

        if (!_keyFinger)
        {
            // Down at the top of the wheel, where the unsigned angle from straight up starts at 0.
            _keyFinger = true;
            _keyFingerAngle = 0f;
            Press(KeyFingerPosition());
            return;
        }

        var step = Math.Clamp(direction, -1f, 1f) * keyTurnSpeed * Clock.DeltaTime;
        _keyFingerAngle = GameMath.Repeat(_keyFingerAngle + step, 360f);
        steeringWheelTouchPos = KeyFingerPosition();
    }

    private void SteeringWheelInit()
    {
        _wheel = steeringWheelTexture!.SceneObject;
        steeringWheelRect = _wheel.GetComponent<RectTransform>();
        steeringWheelCanvasGroup = _wheel.GetComponent<CanvasGroup>();
        if (steeringWheelRect is not null)
        {
            var p = steeringWheelRect.Position;
            steeringWheelCenter = new Vector2(p.X, p.Y);
        }

        SteeringWheelEventsInit();
    }

    private void SteeringWheelEventsInit()
    {
        eventTrigger = _wheel!.GetComponent<EventTrigger>();
        if (eventTrigger is null)
        {
            return;
        }

        eventTrigger.Add(PointerEventType.PointerDown, OnSteeringWheelPointerDown);
        eventTrigger.Add(PointerEventType.PointerUp, OnSteeringWheelPointerUp);
        eventTrigger.Add(PointerEventType.Drag, OnSteeringWheelDrag);
        eventTrigger.Add(PointerEventType.EndDrag, OnSteeringWheelEndDrag);
    }

    private void SteeringWheelControlling()
    {
        if (steeringWheelCanvasGroup is null || steeringWheelRect is null)
        {
            _wheel?.SetActive(false);
            return;
        }

        if (!_wheel!.ActiveSelf)
        {
            _wheel.SetActive(true);
        }

        if (steeringWheelPressed)
        {
            steeringWheelNewAngle = AngleFromUp(steeringWheelTouchPos - steeringWheelCenter);
            if (Vector2.Distance(steeringWheelTouchPos, steeringWheelCenter) > steeringWheelCenterDeadZoneRadius)
            {
                // Clockwise raises the unsigned angle on the right half and lowers it on the left,
                // so the sign flips with the side; the rule is continuous across the vertical.
                var d = steeringWheelNewAngle - steeringWheelTempAngle;
                steeringWheelAngle += steeringWheelTouchPos.X > steeringWheelCenter.X ? d : -d;
            }

            steeringWheelAngle = Math.Clamp(steeringWheelAngle, -steeringWheelMaximumsteerAngle, steeringWheelMaximumsteerAngle);

            // Also inside the dead zone, so a finger leaving it does not make the wheel jump.
            steeringWheelTempAngle = steeringWheelNewAngle;
        }
        else if (steeringWheelAngle != 0f)
        {
            if (MathF.Abs(steeringWheelResetPosSpeed) > MathF.Abs(steeringWheelAngle))
            {
                // The image shows straight from the next frame.
                steeringWheelAngle = 0f;
                return;
            }

            steeringWheelAngle += steeringWheelAngle > 0f ? -steeringWheelResetPosSpeed : steeringWheelResetPosSpeed;
        }

        steeringWheelRect.Rotation = GameMath.Euler(0f, 0f, -steeringWheelAngle);
    }

    private float GetSteeringWheelInput() =>
        MathF.Round(steeringWheelAngle / steeringWheelMaximumsteerAngle * 100f, MidpointRounding.ToEven) / 100f;

    private void OnSteeringWheelPointerDown(PointerEventData eventData)
    {
        eventData.Use();
        _keyFinger = false;
        Press(eventData.Position);
    }

    private void OnSteeringWheelPointerUp(PointerEventData eventData) => Release();

    private void OnSteeringWheelDrag(PointerEventData eventData)
    {
        eventData.Use();
        steeringWheelTouchPos = eventData.Position;
    }

    private void OnSteeringWheelEndDrag(PointerEventData eventData) => Release();

    private void Press(Vector2 position)
    {
        // The window can be resized between presses; the centre is taken where the wheel is now.
        if (steeringWheelRect is not null)
        {
            var p = steeringWheelRect.Position;
            steeringWheelCenter = new Vector2(p.X, p.Y);
        }

        steeringWheelPressed = true;
        steeringWheelTouchPos = position;
        steeringWheelTempAngle = AngleFromUp(steeringWheelTouchPos - steeringWheelCenter);
    }

    private void Release() => steeringWheelPressed = false;

    private Vector2 KeyFingerPosition()
    {
        var bounds = steeringWheelRect!.ScreenBounds;
        var radius = MathF.Max(MathF.Min(bounds.Width, bounds.Height) * 0.4f, steeringWheelCenterDeadZoneRadius * 4f);
        var a = _keyFingerAngle * GameMath.Deg2Rad;
        return steeringWheelCenter + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }

    /// <summary>The unsigned angle in degrees (0–180) between straight up and <paramref name="v"/>; 0 for a zero vector.</summary>
    private static float AngleFromUp(Vector2 v)
    {
        var length = v.Length();
        if (length < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(v.Y / length, -1f, 1f)) * GameMath.Rad2Deg;
    }
}
