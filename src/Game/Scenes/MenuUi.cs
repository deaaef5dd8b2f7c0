using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Cameras;
using Game.Content;
using Game.Localization;
using Game.Menus;

namespace Game.Scenes;

/// <summary>The menu scene's canvas: every panel of the menu, wired to the controller, the vehicle screen and the level grid.</summary>
internal sealed partial class MenuUi(Scene scene, MainMenu menu)
{
    private readonly UiBuilder _b = new(scene);
    private SceneObject _canvas = null!;
    private int? _levelCount;

    // Read once: counting the levels loads the catalogue, which reports its problems each time.
    private int LevelCount => _levelCount ??= MenuCatalogue.LevelCount(scene.Runtime.Log);

    public void Build(IReadOnlyList<VehicleData> catalogue, SceneObject[] vehicles, CameraRotate orbit, LocalizationManager localization)
    {
        _canvas = _b.Canvas("Canvas");

        // Drawing order: the screens, the darkening behind overlays, then the overlays themselves.
        menu.Main_Menu = BuildMainMenu();
        menu.Vehicle_Selection = BuildVehicleSelection(catalogue, vehicles, orbit);
        BuildCoinsBar();
        BuildStarsBar();
        menu.lensFlareHider = _b.Dim("lensFlareHider", _canvas);
        menu.lensFlareHider.SetActive(false);
        menu.Level_Selection = BuildLevelSelection();
        menu.Setting_Panel = BuildSettings(localization);
        menu.Color_Panel = BuildColorPanel();
        menu.Store_Panel = BuildStore();
        menu.Quit_Panel = BuildQuitPanel();
        menu.notEnoughCashPanel = BuildNotEnoughCash();
        menu.Loading = BuildLoading();

        menu.Vehicle_Selection.GetComponent<VehicleSelection>()!.notEnoughCashPanel = menu.notEnoughCashPanel;
        menu.Vehicle_Selection.GetComponent<VehicleSelection>()!.levelSelectionPanel = menu.Level_Selection;
        menu.Vehicle_Selection.GetComponent<VehicleSelection>()!.lensFlareHider = menu.lensFlareHider;
        foreach (var panel in (SceneObject[])[menu.Vehicle_Selection, menu.Level_Selection, menu.Setting_Panel, menu.Color_Panel,
                     menu.Store_Panel, menu.Quit_Panel, menu.notEnoughCashPanel, menu.Loading])
        {
            panel.SetActive(false);
        }
    }

    /// <summary>Routes a button through the menu's dispatcher by its name.</summary>
    private Button Dispatch(Button button)
    {
        button.Clicked += menu.MenuDesign;
        return button;
    }

    /// <summary>The text under <paramref name="o"/> (its own or its label's) follows the language under <paramref name="key"/>.</summary>
    private static void Localize(SceneObject o, string key)
    {
        var text = o.GetComponent<Text>() ?? o.Find("Label")?.GetComponent<Text>() ?? o.Find("Caption/Label")?.GetComponent<Text>();
        if (text is not null && text.SceneObject.GetComponent<LocalizedText>() is null)
        {
            LocalizedText.Attach(text, key);
        }
    }

    private Text Label(string name, SceneObject parent, string key, string english, float size, Vector4 color, Vector2 anchor, Vector2 boxSize, Vector2 offset,
        bool bold = true, TextAlignment alignment = TextAlignment.Center)
    {
        var text = _b.Label(name, parent, english, size, color, bold, alignment);
        UiBuilder.Place(text.SceneObject, anchor, boxSize, offset);
        LocalizedText.Attach(text, key);
        return text;
    }

    private Button TextButton(string name, SceneObject parent, string key, string english, ButtonStyle style, Vector2 size, UiIcon icon,
        Vector2 anchor, Vector2 offset)
    {
        var button = _b.Button(name, parent, english, style, size, icon);
        UiBuilder.Place(button.SceneObject, anchor, size, offset);
        Localize(button.SceneObject, key);
        return button;
    }

    private SceneObject Node(string name, SceneObject parent, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>().SizeDelta = size;
        return o;
    }

    /// <summary>The panel's close button; <paramref name="main"/> when it is also the panel's main button, where the focus starts.</summary>
    private Button CloseButton(SceneObject panel, bool main = false)
    {
        var close = Dispatch(_b.IconButton("Back", panel, UiIcon.Close, ButtonStyle.Danger, 100f));
        close.DefaultFocus = main;
        UiBuilder.Place(close.SceneObject, new Vector2(1f, 1f), new Vector2(100f, 100f), new Vector2(30f, 30f));
        return close;
    }

    private SceneObject Dialog(string name, Vector2 size, string titleKey, string title, Vector2 offset = default)
    {
        var panel = _b.TitledPanel(name, _canvas, size, title);
        UiBuilder.Place(panel, new Vector2(0.5f, 0.5f), size, offset);
        LocalizedText.Attach(panel.Find("Header/Title")!.GetComponent<Text>()!, titleKey);

        // A large UI size must not push a dialog off the screen.
        panel.AddComponent(new FitInParent { Overhang = UiBuilder.TitleOverhang + Math.Abs(offset.Y) });
        return panel;
    }
}
