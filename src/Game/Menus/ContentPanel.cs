using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Gameplay;

namespace Game.Menus;

/// <summary>
/// The level grid's content, parent of the level buttons (child k is level k + 1): highlights the highest
/// open level, gives it the focus when the grid opens, and scrolls its row to the top (the last row once
/// every level is won).
/// </summary>
public sealed class ContentPanel : Component
{
    /// <summary>Buttons per row of the grid.</summary>
    public const int Columns = 5;

    /// <summary>Canvas units from one row of buttons to the next.</summary>
    public const float RowHeight = 204f;

    public float xPos;
    public float pageStep = 603.75f;
    public float startY = -1781.1f;
    public RectTransform? content;
    public PulseAnimation? currentLevelAnimator;

    /// <summary>The scroll target that brings level <paramref name="levelsUnlocked"/>'s row to the top.</summary>
    public static Vector3 RowTarget(float x, int levelsUnlocked) => new(x, (levelsUnlocked - 1) / Columns * RowHeight, 0f);

    /// <summary>The page of 15 levels that holds level <paramref name="levelsUnlocked"/>; 0 past the seventh page.</summary>
    public static int PageOf(int levelsUnlocked) => levelsUnlocked switch
    {
        <= 15 => 0,
        <= 30 => 1,
        <= 45 => 2,
        <= 60 => 3,
        <= 75 => 4,
        <= 90 => 5,
        <= 105 => 6,
        _ => 0,
    };

    /// <summary>
    /// Moves <see cref="content"/> toward <paramref name="pos"/> one step a frame, each step covering more of the
    /// rest, then snaps; it stops where it is once the player moves the focus to another level, whose row the
    /// list has scrolled into view.
    /// </summary>
    public IEnumerator<Wait> SetPosition(Vector3 pos)
    {
        var goal = new Vector2(pos.X, pos.Y);
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            if (PlayerChoosing())
            {
                yield break;
            }

            if (content.Alive() is { } moving)
            {
                moving.AnchoredPosition = GameMath.Lerp(moving.AnchoredPosition, goal, t);
            }

            yield return Wait.NextFrame;
        }

        if (!PlayerChoosing() && content.Alive() is { } done)
        {
            done.AnchoredPosition = goal;
        }
    }

    private bool PlayerChoosing() => Runtime.Ui.Focus.Current is { DefaultFocus: false } focused && focused.SceneObject.Parent == SceneObject;

    /// <summary>Jumps to the page of the highest open level (for scene bindings).</summary>
    public void LevelPanelPosition()
    {
        var rect = content ?? GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        rect.AnchoredPosition = new Vector2(xPos, startY + PageOf(Runtime.Prefs.GetInt(PreferenceKeys.LevelsUnlocked)) * pageStep);
    }

    // Lay the buttons out at once, so that they are where they will be drawn from the first frame on.
    protected override void OnCreate() => GetComponent<GridLayout>()?.Arrange();

    protected override void OnStart()
    {
        content = GetComponent<RectTransform>();
        if (content is null)
        {
            return;
        }

        var start = content.AnchoredPosition;
        var n = Runtime.Prefs.GetInt(PreferenceKeys.LevelsUnlocked);
        var count = Transform.ChildCount;
        if (n < 1 || count == 0)
        {
            return;
        }

        // With every level won the count passes the last button: nothing is left to highlight, and the
        // last row stays in view.
        if (n <= count)
        {
            var button = Transform.GetChild(n - 1).SceneObject;
            var animator = button.GetComponent<PulseAnimator>() ?? button.AddComponent<PulseAnimator>();
            animator.controller = currentLevelAnimator;
        }

        if (Transform.GetChild(Math.Min(n, count) - 1).SceneObject.GetComponent<Button>() is { } focusHere)
        {
            focusHere.DefaultFocus = true;
        }

        StartSequence(SetPosition(RowTarget(start.X, Math.Min(n, count))));
    }
}
