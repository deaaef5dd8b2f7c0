namespace Engine.Animation;

/// <summary>
/// A call the animator makes when its clip passes <see cref="Time"/>: the public parameterless method
/// named <see cref="Method"/> on the first component of the animator's object that has one.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Method);
