using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Authors what shows over a replay of the level's solution: a caption at the top saying it is a replay,
/// and a "Stop watching" button at the bottom that goes back to the level's start. Starts hidden.
/// </summary>
internal static class GameplayReplayPanelBuilder
{
    public static SceneObject Build(UiBuilder b, SceneObject canvas, Func<Button, Button> bound)
    {
        var panel = b.Group("ReplayPanel", canvas);

        var caption = b.Panel("ReplayCaption", panel, new Vector2(820f, 110f));
        UiBuilder.Place(caption, new Vector2(0.5f, 1f), new Vector2(820f, 110f), new Vector2(0f, -48f));
        var face = caption.GetComponent<Image>()!;
        face.PointerTarget = false;
        face.CornerRadius = 55f;
        UiBuilder.Place(b.Icon("Icon", caption, UiIcon.Video, 64f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(40f, 0f));
        b.Label("ReplayText", caption, "Watching the solution", GameTheme.HeadingSize, GamePalette.TextLight, bold: true)
            .RectTransform!.Stretch(120f, 0f, 40f, 0f);

        var stop = bound(b.Button("EndReplay", panel, "Stop watching", ButtonStyle.Secondary, new Vector2(460f, 120f), UiIcon.Close));
        UiBuilder.Place(stop.SceneObject, new Vector2(0.5f, 0f), new Vector2(460f, 120f), new Vector2(0f, 60f));

        panel.SetActive(false);
        return panel;
    }
}
