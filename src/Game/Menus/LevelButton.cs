using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay;

namespace Game.Menus;

/// <summary>A level button: its object's name is its level number; it is grey while that level is locked.</summary>
public sealed class LevelButton : Component
{
    public static readonly Vector4 LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 OpenTint = Vector4.One;

    /// <summary>The child that shows a padlock while the level is locked, when the button has one.</summary>
    public const string LockName = "Lock";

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
    }
}
