/*
 * Plays one script from the menu scene that opens the controls page from the settings, binds a key
 * and backs out again. The first Escape must close the page and leave the settings open; the
 * second closes the settings.
 */
namespace Game.Tests.Menus;

public sealed class MenuControlsPageTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_menus_settings_open_the_controls_page_and_the_back_key_closes_the_page_alone()
    {
        // The status text is checked before Escape, so B has been taken as the binding by the time
        // Escape serves as the back key.
        var report = _run.Play("""
            {"steps": [
              {"wait": 0.5},
              {"press": "Setting"},
              {"press": "ControlsButton"},
              {"expect": {"active": ["Controls_Panel", "Setting_Panel"]}},
              {"press": "Bind_LookBack_Key"},
              {"key": "B"},
              {"expect": {"text": {"ControlsStatus": "Look back: B."}}},
              {"key": "Escape"},
              {"expect": {"active": ["Setting_Panel"], "inactive": ["Controls_Panel"]}},
              {"key": "Escape"},
              {"expect": {"inactive": ["Setting_Panel", "Controls_Panel"]}}
            ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }
}
