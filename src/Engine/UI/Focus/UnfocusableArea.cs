using Engine.Core;

namespace Engine.UI.Focus;

/// <summary>
/// Keeps the controls below this object out of key and gamepad focus: they answer keys of their own (an
/// in-play screen whose buttons mirror the game's controls), so the arrow keys and the gamepad's buttons
/// must not move between them or press them. The pointer still works on them.
/// </summary>
public sealed class UnfocusableArea : Component
{
    /// <summary>Whether an enabled area lies over <paramref name="obj"/> (its own object included).</summary>
    public static bool Covers(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UnfocusableArea>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
