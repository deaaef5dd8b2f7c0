/*
 * Fills a scene with a level grid on the left and a panel of icon buttons, a drop-down and a
 * striped preview on the right. UiBuilder creates each widget under its parent, and Place then
 * anchors it there with a size and an offset. Build returns the canvas, and no click handlers are
 * attached.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Engine.Tests.UI;

/// <summary>A level grid in a scroll view, the icon set in round buttons and a language drop-down, for looking at the plain theme.</summary>
internal static class SampleLevelScreen
{
    private static readonly UiIcon[] Icons =
    [
        UiIcon.Pause, UiIcon.Play, UiIcon.Settings, UiIcon.Music, UiIcon.Sound, UiIcon.Shadow,
        UiIcon.ArrowLeft, UiIcon.ArrowRight, UiIcon.ArrowUp, UiIcon.ArrowDown, UiIcon.Close,
        UiIcon.Check, UiIcon.Home, UiIcon.Restart, UiIcon.Lock, UiIcon.Star, UiIcon.Next,
        UiIcon.Back, UiIcon.Cart, UiIcon.Video,
    ];

    public static SceneObject Build(Scene scene)
    {
        var b = new UiBuilder(scene);
        var canvas = b.Canvas("Canvas");
        var panel = b.TitledPanel("Level_Selection", canvas, new Vector2(1160f, 820f), "SELECT LEVEL");
        UiBuilder.Place(panel, new Vector2(0f, 0.5f), new Vector2(1160f, 820f), new Vector2(60f, -30f));
        var (_, content) = b.ScrollGrid("Scroll", "ContentPanel", panel, new Vector2(1080f, 660f), 5, new Vector2(180f, 180f), new Vector2(24f, 24f));
        // Places the object that holds the content, not the content itself. Thirty levels in five
        // columns make six rows, 6 * 180 + 5 * 24 = 1200 high, so the grid scrolls inside the 660
        // viewport.
        UiBuilder.Place(content.Parent!, new Vector2(0.5f, 0f), new Vector2(1080f, 660f), new Vector2(0f, 40f));
        for (var level = 1; level <= 30; level++)
        {
            // Levels 1 to 7 look playable, while 8 to 30 get the neutral style, a darker tint and
            // a lock.
            var unlocked = level <= 7;
            var button = b.Button(level.ToString(CultureInfo.InvariantCulture), content, level.ToString(CultureInfo.InvariantCulture),
                unlocked ? ButtonStyle.Primary : ButtonStyle.Neutral, new Vector2(180f, 180f));
            // Relies on the builder naming the button's text child "Label". Under another name the
            // lookup would fail here at run time.
            button.SceneObject.Find("Label")!.GetComponent<Text>()!.FontSize = 64f;
            if (!unlocked)
            {
                button.SceneObject.GetComponent<Image>()!.Color = new Vector4(0.5f, 0.5f, 0.5f, 1f);
                UiBuilder.Place(b.Icon("Lock", button.SceneObject, UiIcon.Lock, 48f, b.Theme.Text), new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-14f, 22f));
            }
        }

        var side = b.Panel("Icons", canvas, new Vector2(620f, 820f));
        UiBuilder.Place(side, new Vector2(1f, 0.5f), new Vector2(620f, 820f), new Vector2(-60f, -30f));
        for (var i = 0; i < Icons.Length; i++)
        {
            // Cycles through the style values 0 to 4, so every column of the icon grid has one
            // style.
            var style = (ButtonStyle)(i % 5);
            var icon = b.IconButton(Icons[i].ToString(), side, Icons[i], style, 96f);
            // The index becomes column i % 5 and row i / 5, in steps of 112: a 96 button and a gap
            // of 16. Icon 7 is in column 2, row 1, at 264, -152; y is negative because it counts
            // down from the top edge.
            UiBuilder.Place(icon.SceneObject, new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(40f + (i % 5) * 112f, -40f - (i / 5) * 112f));
        }

        var dropdown = b.Dropdown("Language", side, new Vector2(540f, 88f), ["English", "Français", "Español", "Italiano", "Deutsch"], 2);
        UiBuilder.Place(dropdown.SceneObject, new Vector2(0.5f, 1f), new Vector2(540f, 88f), new Vector2(0f, -610f));
        // Created without an icon and at size 0. Place supplies the real size, and the texture set
        // below supplies the picture.
        var preview = b.Icon("Preview", side, null, 0f, Vector4.One);
        UiBuilder.Place(preview, new Vector2(0.5f, 0f), new Vector2(540f, 64f), new Vector2(0f, 30f));
        preview.GetComponent<Image>()!.Texture = Stripes();
        return canvas;
    }

    /// <summary>A generated sprite: diagonal hazard stripes, as a barrier would wear.</summary>
    private static UiTexture Stripes()
    {
        var texture = new UiTexture(96, 16);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Integer division groups x + y into bands 8 pixels wide, which run diagonally. On
                // row 0, x 0 to 7 is amber, 8 to 15 dark, and 16 starts amber again.
                var amber = (x + y) / 8 % 2 == 0;
                texture.SetPixel(x, y, amber ? (byte)255 : (byte)30, amber ? (byte)181 : (byte)30, amber ? (byte)33 : (byte)40, 255);
            }
        }

        // Comes after the last pixel, so the change is announced for the complete picture.
        texture.MarkChanged();
        return texture;
    }
}
