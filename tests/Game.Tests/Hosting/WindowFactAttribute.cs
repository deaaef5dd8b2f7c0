namespace Game.Tests.Hosting;

/// <summary>A test that opens a real window: skipped without a display, required when CI=true.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "Needs a display (DISPLAY is not set); run under xvfb-run to include it.";
        }
    }
}
