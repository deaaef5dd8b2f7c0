/*
 * Checks the camera's mapping from world to screen, its projection and view matrices with their
 * overrides, the drawing order of several cameras, and the pixel rectangle. No window is opened:
 * each test that needs a camera makes a Runtime and takes one from MakeCamera, and the expected
 * pixels come from a 1280 by 720 screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera keeps its default rotation, so it looks along +z from the given position.
    /// </summary>
    private static Camera MakeCamera(Runtime runtime, Vector3 position, float depth = 0f)
    {
        var obj = runtime.CreateObject("Camera");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void A_point_to_the_right_along_the_view_shows_right_of_centre_and_up_shows_above()
    {
        using var runtime = new Runtime();
        var camera = MakeCamera(runtime, Vector3.Zero);
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        Assert.True(right.X > 640f, $"x = {right.X}");
        Assert.True(up.Y > 360f, $"y = {up.Y} (screen y grows upwards)");
        Assert.Equal(640f, ahead.X, 2);
        // The third component is the distance along the view in world units, not a depth between 0
        // and 1.
        Assert.Equal(10f, ahead.Z, 4);
    }

    [Fact]
    public void The_projection_maps_the_clip_planes_to_minus_one_and_one()
    {
        // System.Numerics multiplies row vectors, so the point goes on the left; dividing by W
        // then gives the clip depth, −1 at the near plane and 1 at the far one.
        var p = Camera.Perspective(60f, 16f / 9f, 0.5f, 200f);
        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), p);
        var far = Vector4.Transform(new Vector4(0f, 0f, 200f, 1f), p);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void Overridden_matrices_stay_until_reset_and_then_follow_the_camera_again()
    {
        using var runtime = new Runtime();
        var camera = MakeCamera(runtime, new Vector3(0f, 0f, -5f));
        var own = camera.ProjectionMatrix;
        // Scaling after the projection mirrors the picture left to right, which shows up as a
        // changed sign in M11.
        camera.ProjectionMatrix = own * Matrix4x4.CreateScale(-1f, 1f, 1f);
        camera.WorldToCameraMatrix = Matrix4x4.Identity;
        // Changed while both overrides are in force: the projection must ignore it now and take it
        // up only after the reset.
        camera.FieldOfView = 30f;
        Assert.Equal(-own.M11, camera.ProjectionMatrix.M11);
        Assert.Equal(Matrix4x4.Identity, camera.WorldToCameraMatrix);

        camera.ResetProjectionMatrix();
        camera.ResetWorldToCameraMatrix();
        // A narrower field of view magnifies, so M11 grows.
        Assert.True(camera.ProjectionMatrix.M11 > own.M11, "the reset projection follows the new field of view");
        // From z = −5 the world's origin is 5 ahead, and view space counts ahead as positive z.
        Assert.Equal(5f, Vector3.Transform(Vector3.Zero, camera.WorldToCameraMatrix).Z, 4);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_leave_the_list_when_disabled()
    {
        using var runtime = new Runtime();
        var front = MakeCamera(runtime, Vector3.Zero, depth: 5f);
        var back = MakeCamera(runtime, Vector3.Zero, depth: -1f);
        var middle = MakeCamera(runtime, Vector3.Zero, depth: 0f);
        // The lowest depth draws first. The cameras were created in another order, so creation
        // order would fail here.
        Assert.Equal([back, middle, front], runtime.Rendering.CamerasInDrawOrder().ToArray());

        middle.SceneObject.SetActive(false);
        Assert.Equal([back, front], runtime.Rendering.CamerasInDrawOrder().ToArray());
    }

    [Fact]
    public void A_viewport_and_a_target_texture_set_the_pixel_rectangle_and_aspect()
    {
        using var runtime = new Runtime();
        var camera = MakeCamera(runtime, Vector3.Zero);
        camera.Viewport = new Engine.Mathematics.Rect(0.75f, 0.75f, 0.25f, 0.25f);
        // Three quarters of 1280 and 720 give the corner 960, 540; a quarter of each gives the
        // size 320, 180.
        Assert.Equal(new Engine.Mathematics.Rect(960f, 540f, 320f, 180f), camera.PixelRect);
        camera.Viewport = new Engine.Mathematics.Rect(0f, 0f, 1f, 1f);
        camera.TargetTexture = new RenderTexture(200, 100);
        // The aspect now comes from the texture, 200 / 100, instead of the screen.
        Assert.Equal(2f, camera.Aspect, 4);
    }
}
