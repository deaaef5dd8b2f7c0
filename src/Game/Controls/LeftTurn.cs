namespace Game.Controls;

/// <summary>The left arrow button: full lock in 0.2 s while held, back to straight in about 0.33 s.</summary>
public sealed class LeftTurn : TurnButton
{
    /// <summary>0 to 1, shared by every left arrow button.</summary>
    public static float input;

    /// <summary>Set while held and until the value has ramped back to 0.</summary>
    public static bool ispress;

    /// <summary>A finger is on a left arrow button now.</summary>
    public static bool held;

    /// <summary>When the left direction was last pressed, in presses of either direction.</summary>
    public static long pressOrder;

    public override float Value => input;

    public override bool IsActive => ispress;

    protected override ref float SharedInput => ref input;

    protected override ref bool SharedPress => ref ispress;

    protected override ref bool SharedHeld => ref held;

    protected override ref long SharedPressOrder => ref pressOrder;
}
