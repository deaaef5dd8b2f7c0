using Engine.Core;
using Engine.UI;

namespace Game.Settings;

/// <summary>
/// On an assists page's toggle: shows the stored choice of its <see cref="Option"/> whenever the page
/// opens, and flips and stores it on a click.
/// </summary>
public sealed class AssistToggle : Component
{
    public AssistOption? Option { get; init; }

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += _ => Flip();
        }
    }

    protected override void OnEnable() => Show();

    private void Flip()
    {
        if (Option is null)
        {
            return;
        }

        Option.Set(Runtime.Prefs, !Option.IsOn(Runtime.Prefs));
        Show();
    }

    private void Show()
    {
        if (Option is null)
        {
            return;
        }

        var on = Option.IsOn(Runtime.Prefs);
        SceneObject.Find("Off")?.SetActive(!on);
        SceneObject.Find("On")?.SetActive(on);
    }
}
