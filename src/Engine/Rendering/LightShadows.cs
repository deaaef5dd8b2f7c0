namespace Engine.Rendering;

public enum LightShadows
{
    None,

    /// <summary>Shadow-mapped with sharp edges (lightly filtered at the higher quality levels).</summary>
    Hard,
}
