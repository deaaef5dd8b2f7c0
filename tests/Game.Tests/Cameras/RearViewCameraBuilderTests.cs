using Engine.Core;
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
        var mirror = RearViewCameraBuilder.Build(runtime.ActiveScene, rig.SceneObject);

        Assert.Equal("Reverse_Cam", mirror.Name);
        Assert.False(mirror.ActiveSelf);
        Assert.DoesNotContain(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        Assert.Equal(1, runtime.Rendering.CameraCount);

        mirror.SetActive(true);
        runtime.RunFrame(1f / 60f);
        var camera = mirror.GetComponent<Camera>()!;
        Assert.True(mirror.GetComponent<ReverseMirror>()!.flipHorizontal);
        Assert.Same(camera, mirror.GetComponent<ReverseMirror>()!.cam);
        var frame = runtime.FindObject("Frame")!.GetComponent<RectTransform>()!.ScreenBounds;
        var picture = camera.PixelRect;
        Assert.InRange(picture.XMin - frame.XMin, 0f, 20f);
        Assert.InRange(frame.YMax - picture.YMax, 0f, 20f);
        Assert.InRange(frame.XMax - picture.XMax, 0f, 20f);
        Assert.InRange(picture.YMin - frame.YMin, 0f, 20f);
        Assert.Contains(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        Assert.Equal(2, runtime.Rendering.CameraCount);

        mirror.SetActive(false);
        Assert.DoesNotContain(runtime.Ui.Canvases, c => c.SceneObject.Name == "MirrorFrame");
        Assert.Equal(1, runtime.Rendering.CameraCount);
    }
}
