using Engine.Core;

namespace Game.Settings;

/// <summary>The graphics level a first run starts at, chosen from the renderer the window got.</summary>
public static class FirstRunGraphics
{
    public const int High = 3;
    public const int Low = 1;

    /// <summary>
    /// High, unless the driver draws in software: there the high level costs about twice the frame time of
    /// the low one, so the game starts low and says why in the log.
    /// </summary>
    public static int Choose(Runtime runtime)
    {
        if (!runtime.Rendering.IsSoftwareRenderer)
        {
            return High;
        }

        runtime.Log.Info($"Graphics: the renderer \"{runtime.Rendering.RendererName}\" draws in software, so the first run starts at low graphics " +
            "(high costs about twice the frame time there); the settings can raise it.");
        return Low;
    }
}
