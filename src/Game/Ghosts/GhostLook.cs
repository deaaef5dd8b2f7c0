using Engine.Core;
using Engine.Rendering;

namespace Game.Ghosts;

/// <summary>
/// Dresses a vehicle's drawn model as a ghost: every part keeps its shape, its colour washed pale towards a
/// cool white and made see-through, and the lamps that switch on go dark. The materials are the ghost's own,
/// so fading it touches nothing else that is drawn.
/// </summary>
public static class GhostLook
{
    private static readonly Color Wash = new(0.82f, 0.9f, 1f);

    /// <summary>How much of each part's own colour is washed out.</summary>
    private const float Pale = 0.55f;

    /// <summary>How much of what is behind it the ghost covers at full strength.</summary>
    public const float Cover = 0.4f;

    /// <summary>Replaces the materials under <paramref name="root"/> with ghost ones and returns them, one per material replaced.</summary>
    public static Material[] Apply(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var lamps in (string[])["Brake_Lights", "Reverse_Lights"])
        {
            root.FindDescendant(lamps)?.SetActive(false);
        }

        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var made = new Dictionary<Material, Material>();
        foreach (var r in renderers)
        {
            r.CastShadows = false;
            r.ReceiveShadows = false;
            if (r.Material is not { } source)
            {
                continue;
            }

            if (!made.TryGetValue(source, out var ghost))
            {
                var washed = Color.Lerp(source.Color, Wash, Pale);
                made[source] = ghost = new Material(source)
                {
                    Name = "Ghost " + source.Name,
                    Color = washed with { A = Cover * (source.IsBlended ? source.Color.A : 1f) },
                    EmissionColor = source.EmissionColor * 0.3f,
                    Blend = MaterialBlend.AlphaBlended,
                };
            }

            r.Material = ghost;
        }

        return [.. made.Values];
    }
}
