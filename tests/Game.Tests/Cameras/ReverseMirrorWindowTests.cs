/*
 * Renders the rear-view mirror in a real window, saves a screenshot and counts red pixels to learn
 * on which side an object behind the car appears. RedInMirror builds the scene, runs the host
 * until the picture is taken and passes the file to CountRed, which looks only at the mirror's
 * area. The test does this once flipped and once not, and expects the red box to change sides.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using Game.Cameras;
using Game.Tests.Hosting;
using static Raylib_cs.Raylib;

namespace Game.Tests.Cameras;

public sealed class ReverseMirrorWindowTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance; Dispose removes it together with the screenshots.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("mirror-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_rear_view_shows_what_is_behind_on_the_right_on_the_right_as_a_mirror_does()
    {
        // A red box behind the car on its right, a blue one behind on its left.
        var (redLeft, redRight) = RedInMirror(flip: true);
        // More than 100 pixels on one side and none on the other means the whole box is in one
        // half, not straddling the middle.
        Assert.True(redRight > 100 && redLeft == 0, $"mirrored: red pixels left {redLeft}, right {redRight}");

        (redLeft, redRight) = RedInMirror(flip: false);
        // A camera facing backwards has the car's right on its own left, so without the flip the
        // red box appears on the left.
        Assert.True(redLeft > 100 && redRight == 0, $"not mirrored: red pixels left {redLeft}, right {redRight}");
    }

    private (int Left, int Right) RedInMirror(bool flip)
    {
        // The flip is part of the name, so the second run does not overwrite the first picture.
        var path = Path.Combine(_folder, $"mirror-{flip}.png");
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        var host = new WindowHost(runtime, new WindowHostOptions { Title = "mirror", Width = 1280, Height = 720 });
        var sun = runtime.CreateObject("Sun");
        sun.Transform.Rotation = GameMath.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();
        Add(runtime, Mesh.CreatePlane(80f, 80f, 4), new Color(0.45f, 0.47f, 0.45f), Vector3.Zero);
        Add(runtime, Mesh.CreateBox(new Vector3(2.5f, 2.5f, 2.5f)), new Color(0.9f, 0.05f, 0.05f), new Vector3(3f, 1.25f, -9f));
        Add(runtime, Mesh.CreateBox(new Vector3(2.5f, 2.5f, 2.5f)), new Color(0.1f, 0.2f, 0.9f), new Vector3(-3f, 1.25f, -9f));
        var car = runtime.CreateObject("Car");
        car.Tag = TargetFollower.PlayerTag;
        var rig = ChaseCameraRigBuilder.Build(runtime.ActiveScene);
        var mirror = RearViewCameraBuilder.Build(runtime.ActiveScene);
        mirror.SetActive(true);
        // Set after building, so it overrides the builder's own choice.
        mirror.GetComponent<ReverseMirror>()!.flipHorizontal = flip;

        host.Run(new ShotDriver(host, path, 5));
        Assert.True(host.TryTakeResult(out var saved, out var error), error);
        var a = RearViewCameraBuilder.MirrorArea;
        // MirrorArea is in fractions of the screen. The factors 1280 and 720 must match the window
        // size above, or the count covers the wrong pixels.
        return CountRed(saved, new Rect(a.X * 1280f, a.Y * 720f, a.Width * 1280f, a.Height * 720f), 720);
    }

    private static void Add(Runtime runtime, Mesh mesh, Color color, Vector3 position)
    {
        var o = runtime.CreateObject("Prop");
        o.Transform.Position = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("Prop", color);
    }

    /// <summary>Strongly red pixels in the left and right halves of <paramref name="area"/> (screen pixels, origin lower-left).</summary>
    private static unsafe (int Left, int Right) CountRed(string path, Rect area, int screenHeight)
    {
        var image = LoadImage(path);
        var colours = LoadImageColors(image);
        try
        {
            var (left, right) = (0, 0);
            for (var y = (int)area.YMin; y < (int)area.YMax; y++)
            {
                // The image's rows run from the top while y runs from the bottom: y = 0 is row 719
                // of 720.
                var row = screenHeight - 1 - y;
                for (var x = (int)area.XMin; x < (int)area.XMax; x++)
                {
                    var c = colours[row * image.Width + x];
                    // The low floor of 50 still accepts red in shade, and the ratios reject the
                    // grey ground and the blue box. Multiplying instead of dividing copes with a
                    // green or blue of 0.
                    if (c.R > 50 && c.R > 3 * c.G && c.R > 3 * c.B)
                    {
                        if (x < area.Center.X)
                        {
                            left++;
                        }
                        else
                        {
                            right++;
                        }
                    }
                }
            }

            return (left, right);
        }
        finally
        {
            // Both buffers are native memory that the garbage collector does not free, so they are
            // released even if the count throws.
            UnloadImageColors(colours);
            UnloadImage(image);
        }
    }
}
