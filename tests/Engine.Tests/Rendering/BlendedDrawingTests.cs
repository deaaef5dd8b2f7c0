using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Engine.Tests.Rendering;

// One window at a time: raylib has a single window per process.
[Collection("Window")]
public class BlendedDrawingTests
{
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f);
    private static readonly Color Red = new(0.95f, 0.1f, 0.05f);
    private static readonly Color Green = new(0.1f, 0.9f, 0.1f);

    [WindowFact]
    public void Glass_mixes_with_what_is_behind_it_far_panes_show_through_near_ones_and_a_wall_hides_a_pane_behind_it()
    {
        Camera camera = null!;
        var shot = WindowCapture.Take("blended", (runtime, _) =>
        {
            var eye = runtime.CreateObject("Eye");
            eye.Transform.Position = new Vector3(0f, 1f, -5f);
            eye.Transform.LookAt(new Vector3(0f, 1f, 10f));
            camera = eye.AddComponent<Camera>();

            // Panes glow with their own colour, so the picture does not hang on the lighting. The near green pane
            // is added before the far red one behind it: drawn in that order with depth writes on, the red
            // would be hidden where they overlap.
            Add(runtime, "Wall", new Vector3(40f, 20f, 0.2f), Blue, 1f, new Vector3(0f, 1f, 10f));
            Add(runtime, "Lone pane", new Vector3(2f, 2f, 0.05f), Red, 0.5f, new Vector3(-2.2f, 1f, 3f));
            Add(runtime, "Near pane", new Vector3(2f, 2f, 0.05f), Green, 0.5f, new Vector3(2.2f, 1f, 1f));
            Add(runtime, "Far pane", new Vector3(4f, 4f, 0.05f), Red, 0.5f, new Vector3(2.6f, 1f, 4f));
            Add(runtime, "Hidden pane", new Vector3(12f, 12f, 0.05f), Green, 0.8f, new Vector3(0f, 1f, 12f));
        });

        var lone = At(shot, camera, new Vector3(-2.2f, 1f, 3f));
        Assert.True(lone.R > 80 && lone.B > 80, $"the lone pane should mix red over the blue wall, saw {lone}");

        var overlap = At(shot, camera, new Vector3(2.2f, 1f, 1f));
        Assert.True(overlap.G > 60 && overlap.R > 40 && overlap.B > 20, $"the near pane should show the far one and the wall through it, saw {overlap}");

        var wall = At(shot, camera, new Vector3(0f, 1f, 10f));
        Assert.True(wall.B > 120 && wall.G < 90 && wall.R < 60, $"the wall should hide the pane behind it, saw {wall}");
    }

    private static void Add(Runtime runtime, string name, Vector3 size, Color color, float cover, Vector3 position)
    {
        var material = new Material(name, color with { A = cover }) { EmissionColor = color };
        if (cover < 1f)
        {
            material.Blend = MaterialBlend.AlphaBlended;
        }

        DemoScene.Add(runtime, name, Mesh.CreateBox(size), material, position);
    }

    // The mean colour of a few pixels round where a point shows (the picture's rows run top down).
    private static (int R, int G, int B) At(Picture shot, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        int cx = (int)screen.X, cy = shot.Height - (int)screen.Y;
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = cy - 3; y <= cy + 3; y++)
        {
            for (var x = cx - 3; x <= cx + 3; x++)
            {
                RlColor c = shot[x, y];
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return (r / n, g / n, b / n);
    }
}
