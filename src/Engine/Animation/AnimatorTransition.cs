namespace Engine.Animation;

/// <summary>
/// A switch from one state (or any, when <see cref="From"/> is null) to another, taken when the
/// boolean parameter holds the given value; the pose cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string Parameter, bool Value, float Duration = 0f);
