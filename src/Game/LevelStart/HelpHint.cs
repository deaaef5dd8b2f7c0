using Engine.Core;

namespace Game.LevelStart;

/// <summary>
/// The "Drag the view to look around" hint: it goes after a few seconds of the level, or at the first key
/// the player presses, whichever comes first (the orbit camera also hides it at the first drag).
/// </summary>
public sealed class HelpHint : Component
{
    /// <summary>Seconds of level time the hint stays up untouched.</summary>
    public const float ShownSeconds = 6f;

    private float _shown;

    protected override void OnFrame()
    {
        _shown += Clock.DeltaTime;
        if (_shown >= ShownSeconds || Input.AnyKey)
        {
            SceneObject.SetActive(false);
        }
    }
}
