namespace Game.Controls.Bindings;

/// <summary>What the pedal keys ask of the car this frame: the accelerator in the current gear, the brake, and whether the gear changes first.</summary>
public readonly record struct PedalCommand(bool Throttle, bool Brake, bool ChangeGear);
