using System.Numerics;

namespace Game.Menus;

/// <summary>A looping "look here" animation: the object swells and shrinks while a glow behind it breathes.</summary>
public sealed record PulseAnimation(float Period, float ScaleAmount, Vector4 GlowColor, float GlowMargin);
