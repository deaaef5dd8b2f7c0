using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay;

namespace Game.Menus;

/// <summary>
/// A level button: its object's name is its level number; it is grey while that level is locked, and
/// shows the level's best stars under the number once it is open.
/// </summary>
public sealed class LevelButton : Component
{
    public static readonly Vector4 LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 OpenTint = Vector4.One;

    /// <summary>The child that shows a padlock while the level is locked, when the button has one.</summary>
    public const string LockName = "Lock";

    /// <summary>The child holding the three star icons, "Star1" to "Star3".</summary>
    public const string StarsName = "Stars";

    public static readonly Vector4 StarTint = new(1f, 0.71f, 0.13f, 1f);
    public static readonly Vector4 NoStarTint = new(0.12f, 0.17f, 0.32f, 0.35f);

    public int levelNo;

    protected override void OnCreate()
    {
        if (!int.TryParse(Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }

        levelNo = number;
        var locked = Runtime.Prefs.GetInt(PreferenceKeys.LevelsUnlocked) < levelNo;
        if (GetComponent<Image>() is { } image)
        {
            image.Color = locked ? LockedTint : OpenTint;
        }

        SceneObject.Find(LockName)?.SetActive(locked);
        ShowStars(locked ? 0 : Runtime.Services.Require<LevelRecords>().Best(levelNo).Stars, visible: !locked);
    }

    private void ShowStars(int earned, bool visible)
    {
        if (SceneObject.Find(StarsName) is not { } row)
        {
            return;
        }

        row.SetActive(visible);
        for (var i = 0; i < StarRules.MaxStars; i++)
        {
            if (row.Find("Star" + (i + 1))?.GetComponent<Image>() is { } star)
            {
                star.Color = i < earned ? StarTint : NoStarTint;
            }
        }
    }
}
