using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Game.Settings;

/// <summary>
/// The settings dialog's pages and the tab buttons above them: one page shows at a time, its tab drawn in
/// the primary style. The dialog opens on the first page, so it always opens where the player expects
/// the everyday settings.
/// </summary>
public sealed class SettingsPages : Component
{
    public const string General = "General";
    public const string Controls = "Controls";
    public const string Display = "Display";
    public const string Assists = "Assists";

    private readonly List<(string Name, Button Tab, SceneObject Page)> _pages = [];
    private UiTheme _theme = UiTheme.Plain;

    /// <summary>The page showing; empty before the first is added.</summary>
    public string Current { get; private set; } = "";

    public IEnumerable<string> Names => _pages.Select(p => p.Name);

    /// <summary>The page object of <paramref name="name"/>, or null when the dialog has no such page.</summary>
    public SceneObject? Page(string name)
    {
        foreach (var page in _pages)
        {
            if (page.Name == name)
            {
                return page.Page;
            }
        }

        return null;
    }

    public void Add(string name, Button tab, SceneObject page, UiTheme theme)
    {
        _theme = theme;
        _pages.Add((name, tab, page));
        tab.Clicked += _ => Show(name);
        if (_pages.Count == 1)
        {
            Show(name);
        }
        else
        {
            page.SetActive(false);
        }
    }

    /// <summary>Shows the page named; an unknown name changes nothing.</summary>
    public void Show(string name)
    {
        if (Page(name) is null)
        {
            return;
        }

        Current = name;
        foreach (var (pageName, tab, page) in _pages)
        {
            var chosen = pageName == name;
            page.SetActive(chosen);
            var style = chosen ? ButtonStyle.Primary : ButtonStyle.Secondary;
            if (tab.GetComponent<Image>() is { } face)
            {
                _theme.StyleButtonFace(face, style);
            }

            if (tab.SceneObject.Find("Label")?.GetComponent<Text>() is { } label)
            {
                label.Color = _theme.LabelOf(style);
            }
        }
    }

    protected override void OnEnable()
    {
        if (_pages.Count > 0)
        {
            Show(_pages[0].Name);
        }
    }
}
