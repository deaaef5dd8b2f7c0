/*
 * Stores a value for an on/off aid in one runtime, then starts a second on the same folder and
 * checks what the aid reads as and whether start-up logged a warning. The first runtime is flushed
 * and disposed before the second opens, so the value has to travel through the preference file.
 */
using Engine.Services;
using Game.Settings;
using ParkingGame;

namespace Game.Tests.Settings;

/// <summary>The on/off aids as stored: what a stored value reads as, and a damaged one said in the log when the game starts.</summary>
public sealed class AssistOptionsTests
{
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void A_stored_value_reads_as_on_off_or_the_default_and_a_damaged_one_is_logged_at_start(int? stored, bool readsOn, bool warned)
    {
        using var folder = new TempFolder();
        var option = AssistOptions.ParkingSensors;
        using (var first = Launcher.CreateRuntime(folder.Path, headless: true))
        {
            // For the null case nothing is written, so the key stays absent and the aid must read
            // as its default without a warning.
            if (stored is { } value)
            {
                first.Prefs.SetInt(option.PreferenceKey, value);
            }

            first.Prefs.Flush();
        }

        var warnings = new List<string>();
        using var next = Launcher.CreateRuntime(folder.Path, headless: true, logListener: (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        });

        Assert.Equal(readsOn, option.IsOn(next.Prefs));
        // Matching the key in brackets ties the warning to this aid, so unrelated start-up
        // warnings do not count.
        Assert.Equal(warned, warnings.Any(line => line.Contains($"({option.PreferenceKey})", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_float_where_an_aid_keeps_an_integer_reads_as_the_default_and_is_logged()
    {
        using var folder = new TempFolder();
        var option = AssistOptions.GhostCar;
        using (var first = Launcher.CreateRuntime(folder.Path, headless: true))
        {
            // Zero is the telling value: taken as an integer it would mean off, so reading on
            // shows that the default was used instead.
            first.Prefs.SetFloat(option.PreferenceKey, 0f);
            first.Prefs.Flush();
        }

        var warnings = new List<string>();
        using var next = Launcher.CreateRuntime(folder.Path, headless: true, logListener: (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        });

        Assert.True(option.IsOn(next.Prefs));
        Assert.Contains(warnings, line => line.Contains("\"Ghost car\" (GhostCar)", StringComparison.Ordinal));
    }
}
