using Engine.Core;
using Engine.Input;
using Engine.Services;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// The demonstration scene's one behaviour: each press of its button (or of Space) counts up
/// "DemoPresses" in the preference store, shows the count in its text, logs it, shows it as a toast and
/// reports it to analytics, so automation has something to check.
/// </summary>
public sealed class DemoPressCounter : Component
{
    public const string PressesKey = "DemoPresses";

    /// <summary>The text that shows the count; set by the scene.</summary>
    public Text? countText;

    public void CountPress()
    {
        var presses = Runtime.Prefs.GetInt(PressesKey) + 1;
        Runtime.Prefs.SetInt(PressesKey, presses);
        ShowCount(presses);
        Runtime.Log.Info($"Demo presses: {presses}");
        Runtime.Toasts.Show(presses == 1 ? "1 press" : $"{presses} presses");
        Runtime.Services.Get<IEventAnalytics>()?.Send("demo_press", AnalyticsParameter.Integer("presses", presses));
    }

    protected override void OnStart() => ShowCount(Runtime.Prefs.GetInt(PressesKey));

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            CountPress();
        }
    }

    private void ShowCount(int presses)
    {
        if (countText is not null)
        {
            countText.Content = $"Presses: {presses}";
        }
    }
}
