namespace Game.Controls;

/// <summary>The right arrow button: full lock in 0.2 s while held, back to straight in about 0.33 s.</summary>
public sealed class RightTurn : TurnButton
{
    /// <summary>Rise of <see cref="input"/> per second while held.</summary>
    public const float inputIncrease = 5f;

    /// <summary>Fall of <see cref="input"/> per second after release.</summary>
    public const float inputDecerease = 3f;

    /// <summary>0 to 1, shared by every right arrow button.</summary>
    public static float input;

    /// <summary>Set while held and until the value has ramped back to 0.</summary>
    public static bool ispress;

    public override float Value => input;

    public override bool IsActive => ispress;

    protected override ref float SharedInput => ref input;

    protected override ref bool SharedPress => ref ispress;

    protected override float Increase => inputIncrease;

    protected override float Decrease => inputDecerease;
}
