namespace Engine.Animation;

/// <summary>A value a track passes through at a time, in seconds from the clip's start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value)
    where T : struct;
