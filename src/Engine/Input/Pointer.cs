using System.Numerics;

namespace Engine.Input;

/// <summary>One touch or the pressed mouse (id 0) in this frame, in screen pixels from the lower-left corner.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase);
