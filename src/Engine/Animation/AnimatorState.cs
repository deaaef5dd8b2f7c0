namespace Engine.Animation;

/// <summary>A named state of an animator controller, playing one clip.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed of the clip in this state (1 = as keyed).</summary>
    public float Speed { get; }

    public override string ToString() => Name;
}
