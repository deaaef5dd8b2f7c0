/*
 * Checks the rear-view mirror that RearViewCameraBuilder adds beside the chase camera: when its
 * camera and frame exist, where the frame lies on screen, and where the camera looks. Each test
 * builds its own Runtime with the chase rig first and then the mirror, and switches the mirror
 * with SetActive. AssertLooksBack holds the pose check, made in the car's space so that it works
 * for any car position or heading.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Cameras;

namespace Game.Tests.Cameras;

public class RearViewCameraBuilderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)] // another shape: the frame must still sit on the picture
    public void The_mirror_is_built_hidden_and_shows_its_frame_around_its_picture_only_while_shown(int width, int height)
    {
        using var runtime = new Runtime();
        runtime.Screen.Resize(width, height);
        var rig = ChaseCameraRigBuilder.Build(runtime.ActiveScene);
        var mirror = RearViewCameraBuilder.Build(runtime.ActiveScene);

        Assert.Equal("Reverse_Cam", mirror.Name);
        Assert.False(mirror.ActiveSelf);
        Assert.DoesNotContain(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        // The one camera counted is the chase rig's; a hidden mirror must not add a second.
        Assert.Equal(1, runtime.Rendering.CameraCount);

        mirror.SetActive(true);
        runtime.RunFrame(1f / 60f);
        var camera = mirror.GetComponent<Camera>()!;
        Assert.True(mirror.GetComponent<ReverseMirror>()!.flipHorizontal);
        Assert.Same(camera, mirror.GetComponent<ReverseMirror>()!.cam);
        var frame = runtime.FindObject("Frame")!.GetComponent<RectTransform>()!.ScreenBounds;
        var picture = camera.PixelRect;
        // Each difference is taken so that it is positive when the frame reaches beyond the
        // picture. All four edges must therefore overlap it by 0 to 20 pixels.
        Assert.InRange(picture.XMin - frame.XMin, 0f, 20f);
        Assert.InRange(frame.YMax - picture.YMax, 0f, 20f);
        Assert.InRange(frame.XMax - picture.XMax, 0f, 20f);
        Assert.InRange(picture.YMin - frame.YMin, 0f, 20f);
        Assert.Contains(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        Assert.Equal(2, runtime.Rendering.CameraCount);

        mirror.SetActive(false);
        // No frame runs between hiding and checking, so the frame and the camera must go at once.
        Assert.DoesNotContain(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        Assert.Equal(1, runtime.Rendering.CameraCount);
    }

    [Fact]
    public void The_mirror_looks_out_of_the_cars_back_from_above_it_whatever_the_chase_rig_does()
    {
        using var runtime = new Runtime();
        var car = runtime.CreateObject("Car");
        car.Tag = TargetFollower.PlayerTag;
        car.Transform.SetPositionAndRotation(new Vector3(4f, 0f, -12f), GameMath.Euler(0f, 90f, 0f));
        var rig = ChaseCameraRigBuilder.Build(runtime.ActiveScene);
        var mirror = RearViewCameraBuilder.Build(runtime.ActiveScene);
        runtime.RunFrame(1f / 60f);

        // The rig swung round in front of the car, as an orbit or a follow along the travel may turn it.
        rig.Transform.Rotation = GameMath.Euler(0f, -90f, 0f);
        // Moved while the mirror is hidden, so a pose kept from before would be 3 units off. No
        // frame runs before the first check, which means that showing the mirror must itself place
        // it.
        car.Transform.Position += new Vector3(-3f, 0f, 0f);
        mirror.SetActive(true);
        AssertLooksBack(mirror, car, "as soon as it is shown");

        car.Transform.SetPositionAndRotation(new Vector3(-5f, 0f, 2f), GameMath.Euler(0f, 200f, 0f));
        runtime.RunFrame(1f / 60f);
        AssertLooksBack(mirror, car, "after the car moved");
    }

    private static void AssertLooksBack(SceneObject mirror, SceneObject car, string when)
    {
        var eye = mirror.Transform;
        // In the car's space the eye must sit at the same CameraOffset wherever the car stands,
        // here to within 0.01.
        var local = car.Transform.InverseTransformPoint(eye.Position);
        Assert.True(Vector3.Distance(local, RearViewCameraBuilder.CameraOffset) < 0.01f, $"{when}: at {local} in the car's space");
        // A dot product of 0.98 allows about 11 degrees away from straight back, which leaves room
        // for a slight tilt.
        Assert.True(Vector3.Dot(eye.Forward, -car.Transform.Forward) > 0.98f, $"{when}: looks along {eye.Forward}, the car faces {car.Transform.Forward}");
    }
}
