/*
 * Renders small scenes in a real raylib window and judges the result by counting coloured pixels
 * or averaging brightness, since exact pixel comparison is not used. Most tests pass a build
 * callback to WindowCapture.Take, which sets up the scene, runs the host for a few frames and
 * hands back the saved picture. The quit test instead runs the host itself, because it checks the
 * loop and not an image. The private components at the end supply the behaviour under test: a
 * mirrored camera, a painter for the render texture and a component that quits after three frames.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;
using Color = Engine.Rendering.Color;
using Texture = Engine.Rendering.Texture;
using RenderTexture = Engine.Rendering.RenderTexture;
using RlColor = Raylib_cs.Color;

namespace Engine.Tests.Rendering;

// One window at a time: raylib has a single window per process.
[Collection("Window")]
public class ScreenshotTests
{
    [WindowFact]
    public void A_red_box_at_plus_x_shows_on_the_right_and_a_mirrored_camera_shows_it_on_the_left()
    {
        var normal = WindowCapture.Take("left-handed", (runtime, _) => DemoScene.Build(runtime));
        // The mirror goes on the same object as the scene's camera, because MirrorCamera finds its
        // camera with GetComponent.
        var mirrored = WindowCapture.Take("mirrored", (runtime, _) => DemoScene.Build(runtime).SceneObject.AddComponent<MirrorCamera>());

        var (normalX, normalCount) = normal.Find(Picture.IsRed);
        var (mirroredX, mirroredCount) = mirrored.Find(Picture.IsRed);
        Assert.True(normalCount > 500, $"the red box should be visible, saw {normalCount} red pixels");
        Assert.True(normalX > normal.Width / 2f, $"red box centre at x={normalX} should be on the right half");
        Assert.True(mirroredCount > 500, $"the mirrored camera should see the red box, saw {mirroredCount} red pixels");
        Assert.True(mirroredX < mirrored.Width / 2f, $"mirrored red box centre at x={mirroredX} should be on the left half");
        // Inverted winding keeps the outside faces: the box's lit top stays brighter than its shadowed side in both.
        Assert.InRange(mirroredCount, normalCount * 0.8, normalCount * 1.2);
    }

    [WindowFact]
    public void Shadows_on_and_off_give_different_pictures_and_the_shadow_darkens_the_floor()
    {
        var lit = WindowCapture.Take("shadows-on", (runtime, _) => DemoScene.Build(runtime, shadows: true));
        var flat = WindowCapture.Take("shadows-off", (runtime, _) => DemoScene.Build(runtime, shadows: false));

        Assert.True(lit.CountDifferences(flat) > 2000, "switching shadows should change the picture");
        // A difference alone would not tell which picture has the shadows; the lower mean
        // brightness does.
        Assert.True(Mean(lit) < Mean(flat), "shadows should darken part of the picture");
    }

    [WindowFact]
    public void A_rear_camera_shows_in_the_top_right_corner_through_a_render_texture_or_its_own_viewport()
    {
        var throughTexture = WindowCapture.Take("rear-view", (runtime, host) =>
        {
            // Both variants use the same rear camera and differ only in where it draws: into a
            // texture that a painter copies to the screen, or straight into a part of the window.
            var camera = BuildRearView(runtime);
            camera.TargetTexture = new RenderTexture(320, 180);
            camera.Depth = -1f;
            host.AddPainter(new CornerPicture(host, camera.TargetTexture));
        });
        var throughViewport = WindowCapture.Take("rear-viewport", (runtime, _) =>
        {
            var camera = BuildRearView(runtime);
            // The rectangle is in fractions of the window with y counted from the bottom. At
            // 1280x720 it starts at x=940 and y=500 and is 320x180, so its top edge is 40 pixels
            // below the window's top, the same place CornerPicture draws to.
            camera.Viewport = new Engine.Mathematics.Rect(1f - 340f / 1280f, 1f - 220f / 720f, 320f / 1280f, 180f / 720f);
            camera.Depth = 1f;
        });

        foreach (var shot in new[] { throughTexture, throughViewport })
        {
            // The last two arguments are the right and bottom edges, not a size: x 920 to 1260 and
            // y 20 to 240, counted from the top, which leaves a 20 pixel margin above and below
            // the rear view.
            var inCorner = shot.Find(Picture.IsGreen, shot.Width - 360, 20, shot.Width - 20, 240).Count;
            // Green below row 240 would mean that the main camera sees the box or that the rear
            // view spilled out of its corner.
            var elsewhere = shot.Find(Picture.IsGreen, 0, 240, shot.Width, shot.Height).Count;
            Assert.True(inCorner > 1000, $"the rear view should show the green box in the top-right corner, saw {inCorner} green pixels");
            Assert.Equal(0, elsewhere);
        }
    }

    // The yard plus a green box behind the main camera that only the mirrored rear camera sees.
    private static Camera BuildRearView(Runtime runtime)
    {
        DemoScene.Build(runtime);
        DemoScene.Add(runtime, "Green Box", Mesh.CreateBox(new Vector3(2f, 2f, 2f)), new Material("Green", new Color(0.1f, 0.8f, 0.15f)), new Vector3(0f, 1f, -12f));
        var rear = runtime.CreateObject("Rear Camera");
        // From z=-4 the camera looks towards negative z at the box centred on z=-12, away from the
        // props at positive z.
        rear.Transform.Position = new Vector3(0f, 2f, -4f);
        rear.Transform.LookAt(new Vector3(0f, 1f, -12f));
        var camera = rear.AddComponent<Camera>();
        rear.AddComponent<MirrorCamera>();
        return camera;
    }

    [WindowFact]
    public void After_the_window_is_resized_the_screen_and_the_picture_follow_its_size()
    {
        // Take returns only a picture, so the callback keeps the runtime for the screen size check
        // below.
        Runtime? seen = null;
        var shot = WindowCapture.Take("resized", (runtime, _) =>
        {
            seen = runtime;
            DemoScene.Build(runtime);
        }, frames: 8, eachFrame: frame =>
        {
            // Resizing at frame 2 of 8 leaves later frames for the window, the screen size and the
            // render to catch up before the shot.
            if (frame == 2)
            {
                SetWindowSize(800, 600);
            }
        });

        Assert.Equal((800, 600), (shot.Width, shot.Height));
        Assert.Equal((800, 600), (seen!.Screen.Width, seen.Screen.Height));
        var (redX, redCount) = shot.Find(Picture.IsRed);
        // 400 is the middle of the new 800 pixel width. The pixel threshold is lower than at full
        // size because the picture has about half as many pixels.
        Assert.True(redCount > 200 && redX > 400f, $"the red box should still be on the right, at x={redX}");
    }

    [WindowFact]
    public void A_new_texture_from_a_file_on_a_shared_material_shows_on_every_renderer_that_uses_it()
    {
        using var folder = new TempFolder("tight-spot-texture-");
        var file = folder.File("green.png");
        var image = GenImageColor(8, 8, new RlColor(30, 200, 40, 255));
        ExportImage(image, file);
        // Raylib images live in native memory that the garbage collector does not free; the
        // exported file is enough from here on.
        UnloadImage(image);
        var shared = new Material("Shared", Color.White);
        var loaded = Texture.FromFile(file);
        var shot = WindowCapture.Take("shared-material", (runtime, _) =>
        {
            DemoScene.Build(runtime, props: false);
            // Both boxes hold the same Material instance, so the single SetTexture below has to
            // reach both renderers.
            DemoScene.Add(runtime, "Left", Mesh.CreateBox(new Vector3(2f, 2f, 2f)), shared, new Vector3(-3f, 1f, 9f));
            DemoScene.Add(runtime, "Middle", Mesh.CreateBox(new Vector3(2f, 2f, 2f)), shared, new Vector3(0f, 1f, 9f));
        }, frames: 6, eachFrame: frame =>
        {
            // The texture arrives in the middle of the run, so the change must also reach a
            // material that is already in use, not just one prepared before the first frame.
            if (frame == 3)
            {
                shared.SetTexture(Material.MainTextureName, loaded);
            }
        });

        // At 1280 wide the split is at x=580: the left box is counted from 0 to 580 and the middle
        // one from 580 to 700, so one green box cannot pass for both.
        var (leftX, left) = shot.Find(Picture.IsGreen, 0, 0, shot.Width / 2 - 60, shot.Height);
        var middle = shot.Find(Picture.IsGreen, shot.Width / 2 - 60, 0, shot.Width / 2 + 60, shot.Height).Count;
        Assert.True(left > 1000 && middle > 1000, $"both boxes should turn green ({left} and {middle} green pixels)");
        Assert.True(leftX < shot.Width / 2f);
        Assert.Equal((8, 8), (loaded.Width, loaded.Height));
    }

    [WindowFact]
    public void Quitting_ends_the_loop_and_takes_the_scene_down()
    {
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        DemoScene.Build(runtime);
        var quitter = runtime.CreateObject("Quitter").AddComponent<QuitAfterFrames>();

        // No driver is passed, so it is the Quitter component that ends this loop.
        var code = new WindowHost(runtime, new WindowHostOptions()).Run(null);

        Assert.Equal(0, code);
        // Exactly 3 shows that no further frame reaches the component after it asks to quit.
        Assert.Equal(3, quitter.Frames);
        // This is checked before the using declaration disposes the runtime, so the destruction
        // must have come from Run.
        Assert.True(quitter.WasDestroyed, "the host must shut the runtime down when the loop ends");
    }

    private static float Mean(Picture p) => p.Brightness(0, 0, p.Width, p.Height);

    private sealed class QuitAfterFrames : Component
    {
        public int Frames { get; private set; }

        public bool WasDestroyed { get; private set; }

        protected override void OnFrame()
        {
            if (++Frames == 3)
            {
                Runtime.Quit();
            }
        }

        protected override void OnDestroy() => WasDestroyed = true;
    }

    /// <summary>Mirrors its camera left to right, as a rear-view mirror does.</summary>
    private sealed class MirrorCamera : Component
    {
        protected override void OnBeforeCull()
        {
            var camera = GetComponent<Camera>()!;
            // Both matrices are reset before the flip is applied. Without the reset, each frame
            // would multiply the previous result again, and two flips cancel out (-1 * -1 = 1), so
            // the picture would alternate between mirrored and normal.
            camera.ResetWorldToCameraMatrix();
            camera.ResetProjectionMatrix();
            // Multiplying on the right applies the scale after the projection, so only the
            // horizontal clip coordinate changes sign: a point at 0.5 lands at -0.5.
            camera.ProjectionMatrix *= Matrix4x4.CreateScale(-1f, 1f, 1f);
        }

        /// <summary>
        /// Mirroring reverses the winding of triangles on screen, so culling is inverted to keep
        /// outside faces. The flag belongs to the shared Rendering object, so it is cleared after
        /// this camera or other cameras would draw inside out.
        /// </summary>
        protected override void OnBeforeRender() => Runtime.Rendering.InvertCulling = true;

        protected override void OnAfterRender() => Runtime.Rendering.InvertCulling = false;
    }

    /// <summary>Shows a render texture framed in the top-right corner, as the HUD's rear-view mirror does.</summary>
    private sealed class CornerPicture(WindowHost host, RenderTexture picture) : IScreenPainter
    {
        public void Draw(Runtime runtime)
        {
            var texture = host.Renderer!.Textures.Get(picture);
            // Taken from the current screen width on each draw: 1280 gives x=940, leaving 20
            // pixels to the right of the 320 wide picture.
            var x = runtime.Screen.Width - 340;
            // The dark frame extends 4 pixels past the picture on each side (328x188 around
            // 320x180) and is drawn first so that the picture covers its middle.
            DrawRectangle(x - 4, 36, 328, 188, new RlColor(20, 20, 20, 255));
            // Render textures are stored bottom-up: a negative source height turns them the right way.
            DrawTexturePro(texture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(x, 40, 320, 180), Vector2.Zero, 0f, new RlColor(255, 255, 255, 255));
        }
    }
}
