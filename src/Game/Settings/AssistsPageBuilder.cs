using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;

namespace Game.Settings;

/// <summary>
/// The assists page: one on/off row per entry of <see cref="AssistOptions.All"/>, in its order, down one
/// centred column that holds eight rows. Each row is named "Assist_&lt;preference key&gt;".
/// </summary>
public static class AssistsPageBuilder
{
    public const int RowsThatFit = 8;

    private static readonly Vector2 RowSize = new(900f, 76f);
    private const float RowStep = 86f;

    public static void Build(UiBuilder b, SceneObject page)
    {
        var options = AssistOptions.All;
        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            var toggle = b.Toggle("Assist_" + option.PreferenceKey, page, option.English, Engine.UI.UiIcon.Check, RowSize, on: option.DefaultOn);
            UiBuilder.Place(toggle.SceneObject, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -30f - i * RowStep));
            LocalizedText.Attach(toggle.SceneObject.Find("Caption/Label")!.GetComponent<Text>()!, option.TextKey);
            LocalizedText.Attach(toggle.SceneObject.Find("Off/Word")!.GetComponent<Text>()!, "off");
            LocalizedText.Attach(toggle.SceneObject.Find("On/Word")!.GetComponent<Text>()!, "on");
            toggle.SceneObject.AddComponent(new AssistToggle { Option = option });
        }
    }
}
