using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;

namespace Game.Settings;

/// <summary>
/// Puts the tab row and the pages on a settings dialog, the same in the menu and in a level: "GENERAL"
/// (left for the caller to fill, returned), "CONTROLS" when a controls page is handed in, "DISPLAY" and
/// "ASSISTS". Tabs are ordinary buttons named "Tab_&lt;page&gt;"; pages are "Page_&lt;page&gt;", filling
/// the dialog below the tabs.
/// </summary>
public static class SettingsPagesBuilder
{
    /// <summary>Canvas units the tabs take at the dialog's top; a page's content starts below them.</summary>
    public const float TabsHeight = 130f;

    private static readonly Vector2 TabSize = new(300f, 70f);

    /// <summary>
    /// Adds the tabs and pages to <paramref name="dialog"/> and returns the pages; fill
    /// <c>Page(SettingsPages.General)</c>. <paramref name="controlsPage"/> fills the controls page; without
    /// one the dialog has no such tab, so no empty page ships.
    /// </summary>
    public static SettingsPages Build(UiBuilder b, SceneObject dialog, Action<UiBuilder, SceneObject>? controlsPage = null)
    {
        var pages = dialog.AddComponent<SettingsPages>();
        var entries = new List<(string Name, string Key, string English, Action<UiBuilder, SceneObject> Fill)>
        {
            (SettingsPages.General, "tab_general", "GENERAL", (_, _) => { }),
        };
        if (controlsPage is not null)
        {
            entries.Add((SettingsPages.Controls, "tab_controls", "CONTROLS", controlsPage));
        }

        entries.Add((SettingsPages.Display, "tab_display", "DISPLAY", DisplayPageBuilder.Build));
        entries.Add((SettingsPages.Assists, "tab_assists", "ASSISTS", AssistsPageBuilder.Build));

        // Just below the dialog's title bar.
        var row = b.Scene.CreateObject("Tabs", dialog);
        var rowWidth = entries.Count * (TabSize.X + 20f) - 20f;
        row.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(rowWidth, TabSize.Y), new Vector2(0f, -60f));
        for (var i = 0; i < entries.Count; i++)
        {
            var (name, key, english, fill) = entries[i];
            var tab = b.Button("Tab_" + name, row, english, ButtonStyle.Secondary, TabSize);
            UiBuilder.Place(tab.SceneObject, new Vector2(0f, 0.5f), TabSize, new Vector2(i * (TabSize.X + 20f), 0f));
            LocalizedText.Attach(tab.SceneObject.Find("Label")!.GetComponent<Text>()!, key);

            var page = b.Scene.CreateObject("Page_" + name, dialog);
            page.AddComponent<RectTransform>().Stretch(top: TabsHeight);
            fill(b, page);
            pages.Add(name, tab, page, b.Theme);
        }

        return pages;
    }
}
