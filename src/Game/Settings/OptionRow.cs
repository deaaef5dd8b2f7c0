using Engine.UI;
using Engine.UI.Authoring;

namespace Game.Settings;

/// <summary>A row of buttons of which one is the current choice, drawn in the primary style.</summary>
public sealed class OptionRow
{
    private readonly List<(Button Button, int Value)> _options = [];

    public IReadOnlyList<(Button Button, int Value)> Options => _options;

    public void Add(Button button, int value) => _options.Add((button, value));

    /// <summary>Marks the button of <paramref name="value"/>; with none of that value, none is marked.</summary>
    public void Show(int value, UiTheme theme)
    {
        foreach (var (button, v) in _options)
        {
            var style = v == value ? ButtonStyle.Primary : ButtonStyle.Secondary;
            if (button.GetComponent<Image>() is { } face)
            {
                theme.StyleButtonFace(face, style);
            }

            if (button.SceneObject.Find("Label")?.GetComponent<Text>() is { } label)
            {
                label.Color = theme.LabelOf(style);
            }
        }
    }
}
