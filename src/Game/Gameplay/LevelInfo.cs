using System.Numerics;
using Engine.Core;

namespace Game.Gameplay;

/// <summary>Per-level data on the root of every level template: where the vehicle starts, the coin reward, the par time, the finish bay, the confetti.</summary>
public sealed class LevelInfo : Component
{
    /// <summary>World pose the vehicle is placed at.</summary>
    public Transform startPos = null!;

    /// <summary>The level's English name as its file gives it; "" when it has none.</summary>
    public string levelName = "";

    /// <summary>Coins paid for winning the level.</summary>
    public int reward;

    /// <summary>Seconds of level time within which a win earns the par star; null when the level has none.</summary>
    public float? par;

    /// <summary>The finish bay: its position is the bay's centre on the floor, its +z the bay's length, the line a precise park follows.</summary>
    public Transform? finishBay;

    /// <summary>Celebration effect, hidden in the template and shown on a win.</summary>
    public SceneObject confettis = null!;

    /// <summary>Authoring helper: takes the confetti from the first child of the level's "finishPoint" child.</summary>
    public void DoThis()
    {
        var finishPoint = Transform.Find("finishPoint");
        if (finishPoint is null || finishPoint.ChildCount == 0)
        {
            return;
        }

        confettis = finishPoint.GetChild(0).SceneObject;
    }

    /// <summary>Authoring helper: lifts the start point half a unit along its parent's vertical axis.</summary>
    public void UpStartPosition()
    {
        if (startPos is null)
        {
            return;
        }

        startPos.LocalPosition += new Vector3(0f, 0.5f, 0f);
    }
}
