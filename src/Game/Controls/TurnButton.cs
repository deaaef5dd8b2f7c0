using Engine.Core;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>
/// An arrow button of the arrow scheme. Each direction keeps one steering value for all its buttons
/// (one per hand layout): it ramps up while held and back down after release, and the direction
/// stays active until the value has run out, so the wheels return to straight along the ramp.
/// Both directions ramp and fade at the same rates, so the car pulls to neither side.
/// </summary>
public abstract class TurnButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Rise of a direction's value per second while held: full lock in 0.2 s.</summary>
    public const float inputIncrease = 5f;

    /// <summary>Fall of a direction's value per second after release: back to straight in about 0.33 s.</summary>
    public const float inputDecerease = 3f;

    // Counts presses of either direction, so the later of two presses can be told.
    private static long s_presses;

    /// <summary>A finger (or a key standing in for one) is on this button now.</summary>
    public bool pressing;

    /// <summary>The direction's shared value, 0 to 1.</summary>
    public abstract float Value { get; }

    /// <summary>The direction's shared "active" flag.</summary>
    public abstract bool IsActive { get; }

    protected abstract ref float SharedInput { get; }

    protected abstract ref bool SharedPress { get; }

    /// <summary>A finger is on a button of this direction (only one layout's buttons are shown at a time).</summary>
    protected abstract ref bool SharedHeld { get; }

    /// <summary>When this direction was last pressed, in presses of either direction.</summary>
    protected abstract ref long SharedPressOrder { get; }

    /// <summary>
    /// The arrow scheme's steering, −1 (full left) to +1 (full right). While both directions are active
    /// one of them steers: the one a finger holds, and with both held (or both fading out) the one
    /// pressed last, so a quick counter-steer takes over at once.
    /// </summary>
    public static float Steering()
    {
        if (RightTurn.ispress && LeftTurn.ispress)
        {
            var rightWins = RightTurn.held != LeftTurn.held ? RightTurn.held : RightTurn.pressOrder > LeftTurn.pressOrder;
            return rightWins ? RightTurn.input : -LeftTurn.input;
        }

        return RightTurn.ispress ? RightTurn.input : LeftTurn.ispress ? -LeftTurn.input : 0f;
    }

    /// <summary>Sets the shared values so that <see cref="Steering"/> gives <paramref name="share"/> (a replayed track steering).</summary>
    public static void SetSteering(float share)
    {
        RightTurn.ispress = share > 0f;
        RightTurn.input = share > 0f ? share : 0f;
        LeftTurn.ispress = share < 0f;
        LeftTurn.input = share < 0f ? -share : 0f;
    }

    /// <summary>Puts both directions at rest (a new level, a replayed track taking over).</summary>
    public static void ResetShared()
    {
        LeftTurn.input = RightTurn.input = 0f;
        LeftTurn.ispress = RightTurn.ispress = false;
        LeftTurn.held = RightTurn.held = false;
        LeftTurn.pressOrder = RightTurn.pressOrder = 0;
        s_presses = 0;
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        SharedPress = true;
        SharedHeld = true;
        SharedPressOrder = ++s_presses;
        pressing = true;
    }

    public void Release()
    {
        pressing = false;
        SharedHeld = false;
    }

    protected override void OnPhysicsStep()
    {
        ref var input = ref SharedInput;
        input += Clock.DeltaTime * (pressing ? inputIncrease : -inputDecerease);
        if (input < 0f)
        {
            SharedPress = false;
            input = 0f;
        }

        if (input > 1f)
        {
            input = 1f;
        }
    }

    // A scheme or layout change while held must not leave the car steering; this also clears the
    // value the other layout's button of the same direction shares.
    protected override void OnDisable()
    {
        SharedInput = 0f;
        SharedPress = false;
        SharedHeld = false;
        pressing = false;
    }
}
