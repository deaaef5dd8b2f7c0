/*
 * Builds the credits screen in one pass: Build creates the localisation manager and camera first,
 * then the canvas, the titled panel and the logo. It then walks the Lines table to lay out one row
 * per entry. English text goes into the labels directly, and LocalizedText.Attach ties a label to
 * its translation key. Two ways out are added last: the "BACK" button, which loads the menu scene,
 * and an object carrying CreditsBackKey.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;
using Game.Ui;

namespace Game.Scenes;

/// <summary>Authors "Menu 1": the credits, reached from the main menu, with a way back to "Menu".</summary>
public static class Menu1Scene
{
    public const string Name = "Menu 1";
    public const int BuildIndex = 3;

    /// <summary>
    /// Key serves twice: as it stands for the role label, and with "_names" added for the names
    /// beside it, so "credits_design" also needs "credits_design_names". An empty Names marks a row
    /// that has only its role text.
    /// </summary>
    private static readonly (string Key, string English, string Names)[] Lines =
    [
        ("credits_design", "Game design", "The Tight Spot team"),
        ("credits_code", "Programming", "The Tight Spot team"),
        ("credits_art", "Cars, levels and sounds", "Made in code by the team"),
        ("credits_font", "Font", "Shipped with its licence in assets/"),
        ("credits_thanks", "Thanks for playing!", ""),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("LocalizationManager").AddComponent<LocalizationManager>();
        scene.CreateObject("Main Camera").AddComponent(new Camera { ClearColor = new Color(0.07f, 0.1f, 0.19f) });

        var b = GameTheme.Builder(scene);
        var canvas = b.Canvas("Canvas");
        var panel = b.TitledPanel("Credits", canvas, new Vector2(1300f, 860f), "CREDITS");
        UiBuilder.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(1300f, 860f), new Vector2(0f, -40f));
        LocalizedText.Attach(panel.Find("Header/Title")!.GetComponent<Text>()!, "credits");

        var logo = b.Label("Logo", panel, GameInfo.Title.ToUpperInvariant(), 96f, GamePalette.Amber, bold: true);
        UiBuilder.Place(logo.SceneObject, new Vector2(0.5f, 1f), new Vector2(1100f, 120f), new Vector2(0f, -90f));
        for (var i = 0; i < Lines.Length; i++)
        {
            var (key, english, names) = Lines[i];
            // Rows step down 96 units from the panel's top edge: row 0 sits at -240 and row 4 at
            // -624, just above the back button.
            var y = -240f - i * 96f;
            var role = b.Label("Role " + i, panel, english, GameTheme.BodySize, GamePalette.TextAccent, bold: true, TextAlignment.Right);
            UiBuilder.Place(role.SceneObject, new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(-290f, y));
            LocalizedText.Attach(role, key);
            // The closing thanks has no names, so it gets no second label and needs no "_names"
            // key.
            if (names.Length > 0)
            {
                var who = b.Label("Names " + i, panel, names, GameTheme.BodySize, GamePalette.TextLight, bold: false, TextAlignment.Left);
                UiBuilder.Place(who.SceneObject, new Vector2(0.5f, 1f), new Vector2(560f, 60f), new Vector2(300f, y));
                LocalizedText.Attach(who, key + "_names");
            }
        }

        var back = b.Button("Back", panel, "BACK", ButtonStyle.Primary, new Vector2(340f, 120f), UiIcon.Back);
        UiBuilder.Place(back.SceneObject, new Vector2(0.5f, 0f), new Vector2(340f, 120f), new Vector2(0f, 50f));
        LocalizedText.Attach(back.SceneObject.Find("Label")!.GetComponent<Text>()!, "back");
        back.Clicked += _ => scene.Runtime.Scenes.Load(MenuScene.Name);
        back.DefaultFocus = true;
        scene.CreateObject("CreditsBackKey").AddComponent<CreditsBackKey>();
    }
}
