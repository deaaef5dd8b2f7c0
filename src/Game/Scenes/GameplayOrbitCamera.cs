using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Cameras;
using Game.Controls;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Puts the orbit camera on the gameplay scene: a drag area behind each hand layout's controls, a
/// drag-blocking area behind its pedals, and the orbit and pinch components on the chase camera, which
/// then swings around the rig's pivot and keeps out of the scenery.
/// </summary>
internal static class GameplayOrbitCamera
{
    public const float Pitch = 20f;
    public const float NearestDistance = 3.5f;
    public const float FarthestDistance = 9f;

    // A mouse drag adds turning speed every frame it moves, and the speed coasts off by a tenth a
    // frame: with this gain a drag across the screen turns the view about a quarter round.
    public const float MouseSpeed = 3.5f;
    public const float Coasting = 6f;

    // A wheel notch moves the camera half a metre, settled within about 0.3 s.
    public const float WheelZoomRate = 10f;

    public static CameraDrag? Build(Scene scene, GameplayHud hud)
    {
        var (dragLeft, blockLeft) = Areas(scene, hud.Left, "dragleft", "NTAD_Left", pedalsOnRight: true);
        var (dragRight, blockRight) = Areas(scene, hud.Right, "dragright", "NTAD_Right", pedalsOnRight: false);

        var camera = FindCamera(scene);
        if (camera?.Parent is not { } pivot)
        {
            return null;
        }

        var zoom = camera.AddComponent(new TouchZoom
        {
            steeringWheelLeft = hud.Steering[0].Wheel,
            steeringWheelRight = hud.Steering[1].Wheel,
            dragleft = dragLeft,
            dragright = dragRight,
        });
        var orbit = camera.AddComponent(new CameraDrag
        {
            target = pivot.Transform,

            // Its start aims the distance past the farthest, so the view rests there: it opens there
            // rather than pulling back over the level's first moments.
            distance = FarthestDistance,
            wheelZoomRate = WheelZoomRate,
            xSpeed = MouseSpeed,
            ySpeed = MouseSpeed,
            smoothTime = Coasting,
            rotationXAxis = Pitch,
            distanceMin = NearestDistance,
            distanceMax = FarthestDistance,
            yMinLimit = 2f,
            yMaxLimit = 70f,
            touchZoom = zoom,
            dragleft = dragLeft,
            dragright = dragRight,
            steeringWheelLeft = hud.Steering[0].Wheel,
            steeringWheelRight = hud.Steering[1].Wheel,
            NTAD_Left = blockLeft,
            NTAD_Right = blockRight,
        });

        // After the orbit, so it moves the camera from the place the orbit gave it.
        var clearance = camera.AddComponent<ViewClearance>();

        // After both: the swing turns the orbit's angles, and the cockpit view places the camera last.
        var swing = camera.AddComponent(new CameraSwingBack { Orbit = orbit, RestPitch = Pitch });
        camera.AddComponent(new CameraViewCycle { Orbit = orbit, SwingBack = swing, Clearance = clearance });
        return orbit;
    }

    private static (TouchDrag Drag, NoTouchDrag Block) Areas(Scene scene, SceneObject layout, string dragName, string blockName, bool pedalsOnRight)
    {
        var drag = scene.CreateObject(dragName, layout);
        drag.AddComponent<RectTransform>().Stretch();
        drag.AddComponent(new Image { Color = GamePalette.Clear });
        drag.Transform.SetAsFirstSibling();

        var block = scene.CreateObject(blockName, layout);
        var side = pedalsOnRight ? 1f : 0f;
        block.AddComponent<RectTransform>().Place(new Vector2(side, 0f), new Vector2(560f, 560f), Vector2.Zero);
        block.AddComponent(new Image { Color = GamePalette.Clear });
        block.Transform.SetSiblingIndex(1);
        return (drag.AddComponent<TouchDrag>(), block.AddComponent<NoTouchDrag>());
    }

    private static SceneObject? FindCamera(Scene scene)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).FindDescendant("mainCamera") is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
