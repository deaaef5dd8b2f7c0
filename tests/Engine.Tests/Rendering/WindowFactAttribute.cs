namespace Engine.Tests.Rendering;

/// <summary>A test that opens a real window: skipped without a display, required when CI=true.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var ci = Environment.GetEnvironmentVariable("CI") == "true";
        if (!hasDisplay && !ci)
        {
            Skip = "Needs a display (DISPLAY is not set); run under xvfb-run to include it.";
        }
    }
}
