using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Localization;
using Game.Menus;
using Game.Ui;

namespace Game.UserLevels.Menu;

/// <summary>
/// One row of "My levels": a tile like the level grid's, named "MyLevel_NAME", with the level's name, its
/// "proven" mark ("MyLevelProven_NAME", shown only when a won drive proved it) and its best stars; a damaged
/// level's row is greyed out, cannot be pressed, and shows its first problem instead.
/// </summary>
internal sealed class MyLevelRowBuilder(UiBuilder b)
{
    public const string RowPrefix = "MyLevel_";
    public const string ProvenPrefix = "MyLevelProven_";

    public static readonly Vector2 RowSize = new(1040f, 110f);

    // The longest problem a row shows; the validator's messages can run long, and the row is one line.
    private const int ProblemLength = 90;

    private static readonly Vector4 Ink = new(0.12f, 0.17f, 0.32f, 1f);
    private static readonly Vector4 ProblemInk = new(0.5f, 0.05f, 0.07f, 1f);
    private static readonly Vector4 ProvenInk = new(0.13f, 0.52f, 0.2f, 1f);

    public Button Build(SceneObject list, UserLevelEntry entry, LevelRecord best)
    {
        var row = b.Scene.CreateObject(RowPrefix + entry.Name, list);
        row.AddComponent<RectTransform>().SizeDelta = RowSize;
        row.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = GameTheme.ButtonCorner,
            Bevel = 8f,
            Gloss = true,
            Shadow = true,
            Color = entry.Playable ? LevelButton.OpenTint : LevelButton.LockedTint,
        });
        var button = row.AddComponent<Button>();
        button.Interactable = entry.Playable;
        // The grey face says it cannot be played; the usual faded look would leave its problem unreadable.
        button.DisabledTint = Vector4.One;

        var name = b.Label("Name", row, entry.Name, 44f, Ink, bold: true, TextAlignment.Left);
        name.RectTransform!.Stretch(36f, entry.Playable ? 0f : 44f, 420f, entry.Playable ? 0f : 6f);

        var proven = b.Group(ProvenPrefix + entry.Name, row);
        UiBuilder.Place(proven, new Vector2(1f, 0.5f), new Vector2(230f, 60f), new Vector2(-190f, 0f));
        UiBuilder.Place(b.Icon("Icon", proven, UiIcon.Check, 40f, ProvenInk), new Vector2(0f, 0.5f), new Vector2(40f, 40f), Vector2.Zero);
        var provenText = b.Label("Label", proven, "proven", GameTheme.SmallSize, ProvenInk, bold: true, TextAlignment.Left);
        provenText.RectTransform!.Stretch(50f, 0f, 0f, 0f);
        LocalizedText.Attach(provenText, "my_level_proven");
        proven.SetActive(entry.Proven);

        if (entry.Playable)
        {
            Stars(row, best.Stars);
        }
        else
        {
            var unplayable = b.Label("Unplayable", row, "Cannot be played", GameTheme.SmallSize, ProblemInk, bold: true, TextAlignment.Right);
            UiBuilder.Place(unplayable.SceneObject, new Vector2(1f, 1f), new Vector2(400f, 50f), new Vector2(-36f, -8f));
            LocalizedText.Attach(unplayable, "my_level_unplayable");
            var problem = b.Label("Problem", row, ShortProblem(entry), 26f, ProblemInk, bold: false, TextAlignment.Left);
            problem.RectTransform!.Stretch(36f, 10f, 36f, 60f);
        }

        return button;
    }

    /// <summary>The problem without the file's name (the row shows it already), cut to fit the row.</summary>
    internal static string ShortProblem(UserLevelEntry entry)
    {
        var text = entry.Problem ?? "";
        var prefix = entry.Name + ".json: ";
        if (text.StartsWith(prefix, StringComparison.Ordinal))
        {
            text = text[prefix.Length..];
        }

        return text.Length <= ProblemLength ? text : text[..(ProblemLength - 1)].TrimEnd() + "…";
    }

    private void Stars(SceneObject row, int earned)
    {
        const float size = 44f;
        var stars = b.Group(LevelButton.StarsName, row);
        UiBuilder.Place(stars, new Vector2(1f, 0.5f), new Vector2(3 * size + 8f, size), new Vector2(-36f, 0f));
        for (var i = 0; i < StarRules.MaxStars; i++)
        {
            var star = b.Icon("Star" + (i + 1), stars, UiIcon.Star, size, i < earned ? LevelButton.StarTint : LevelButton.NoStarTint);
            UiBuilder.Place(star, new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2((i - 1) * (size + 4f), 0f));
        }
    }
}
