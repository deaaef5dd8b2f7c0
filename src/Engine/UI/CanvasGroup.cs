using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades a UI subtree and switches its interaction: <see cref="Alpha"/> multiplies every colour below,
/// <see cref="Interactable"/> off keeps pointers from reaching anything below (they still stop here),
/// <see cref="BlocksPointerHits"/> off lets pointers pass through to what lies underneath.
/// Nested groups combine unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointerHits { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above <paramref name="obj"/> (its own included) let pointers act on it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }

        return true;
    }
}
