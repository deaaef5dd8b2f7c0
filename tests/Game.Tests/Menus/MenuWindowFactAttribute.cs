namespace Game.Tests.Menus;

/// <summary>A test that opens a real window: skipped without a display, required when CI=true.</summary>
public sealed class MenuWindowFactAttribute : FactAttribute
{
    public MenuWindowFactAttribute()
    {
        var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!ci && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (DISPLAY is not set); run under xvfb-run, as CI does";
        }
    }
}
