namespace TestSupport;

/// <summary>
/// A test that opens a real window: skipped without a display, required when CI=true (any case). Such tests
/// take the machine-wide window lock while they run (see <see cref="OneWindowAtATimeAttribute"/>).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!IsCi && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (DISPLAY is not set); run under xvfb-run, as CI does";
        }
    }

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
