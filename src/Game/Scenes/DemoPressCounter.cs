using Engine.Core;
using Engine.Input;
using Engine.Services;

namespace Game.Scenes;

/// <summary>
/// The demonstration scene's one behaviour: each Space press counts up "DemoPresses" in the preference
/// store, logs the count, shows it as a toast and reports it to analytics, so automation has something to check.
/// </summary>
public sealed class DemoPressCounter : Component
{
    public const string PressesKey = "DemoPresses";

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Space))
        {
            return;
        }

        var presses = Runtime.Prefs.GetInt(PressesKey) + 1;
        Runtime.Prefs.SetInt(PressesKey, presses);
        Runtime.Log.Info($"Demo presses: {presses}");
        Runtime.Toasts.Show($"Pressed {presses} times");
        Runtime.Services.Get<IEventAnalytics>()?.Send("demo_press", AnalyticsParameter.Integer("presses", presses));
    }
}
