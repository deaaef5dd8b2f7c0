namespace Engine.Backend;

/// <summary>Saves what the window shows. Only the window host can; the headless host has none.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame to be saved as a PNG at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>Paths saved since the last call, with an error text when saving failed.</summary>
    bool TryTakeResult(out string path, out string? error);
}
