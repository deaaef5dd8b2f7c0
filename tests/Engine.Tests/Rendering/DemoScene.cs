/*
 * Builds a small scene from generated meshes and textures, with no asset files, for rendering
 * tests. Build places the light, floor, props, red marker box and camera, and passes each mesh
 * through Add, which other tests also call directly to make scenes of their own. Checker paints
 * the floor's texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A small lit yard built in code: textured floor, a few boxes and cylinders, the sun and a camera.</summary>
internal static class DemoScene
{
    public static readonly Color Red = new(0.9f, 0.1f, 0.08f);

    /// <summary>
    /// The sun, floor, red box and camera are there in every variant. The flags drop only the
    /// shadows or the props, so pictures of two variants can be compared from the same viewpoint.
    /// </summary>
    public static Camera Build(Runtime runtime, bool shadows = true, bool props = true)
    {
        var sun = runtime.CreateObject("Sun");
        sun.Transform.Rotation = GameMath.Euler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>().Shadows = shadows ? LightShadows.Hard : LightShadows.None;

        // The texture holds two squares each way and repeats 12 times over 60 units, so a repeat
        // is 5 units and a square 2.5.
        var floorMaterial = new Material("Floor") { MainTexture = Checker(64, new Color(0.55f, 0.55f, 0.52f), new Color(0.42f, 0.43f, 0.4f)), MainTextureScale = new Vector2(12f, 12f) };
        Add(runtime, "Floor", Mesh.CreatePlane(60f, 60f, 12), floorMaterial, Vector3.Zero);

        if (props)
        {
            var concrete = new Material("Barrier", new Color(0.95f, 0.78f, 0.2f));
            var blue = new Material("Blue", new Color(0.2f, 0.4f, 0.85f));
            for (var i = 0; i < 5; i++)
            {
                // Centres run from x = −6 to 6 in steps of 3. The y of 0.4 is half the height,
                // which stands the box on the floor; the posts and the cone follow the same rule.
                Add(runtime, $"Barrier {i}", Mesh.CreateBox(new Vector3(1.6f, 0.8f, 0.5f)), concrete, new Vector3(-6f + i * 3f, 0.4f, 14f));
            }

            Add(runtime, "Post L", Mesh.CreateCylinder(0.3f, 2f), blue, new Vector3(-4f, 1f, 8f));
            Add(runtime, "Post R", Mesh.CreateCylinder(0.3f, 2f), blue, new Vector3(4f, 1f, 8f));
            Add(runtime, "Cone", Mesh.CreateCone(0.4f, 0.9f), new Material("Cone", new Color(1f, 0.45f, 0.05f)), new Vector3(-1.5f, 0.45f, 6f));
        }

        // The marker for handedness checks: a red box on the right of a camera looking along +z.
        Add(runtime, "Red Box", Mesh.CreateBox(new Vector3(1.5f, 1.5f, 1.5f)), new Material("Red", Red), new Vector3(3f, 0.75f, 10f));

        var eye = runtime.CreateObject("Main Camera");
        eye.Transform.Position = new Vector3(0f, 4f, -4f);
        // Must follow the position, since the direction is worked out from where the camera
        // stands.
        eye.Transform.LookAt(new Vector3(0f, 0.5f, 10f));
        return eye.AddComponent<Camera>();
    }

    /// <summary>
    /// Position is written after parenting and through Transform.Position, so it is a world
    /// position even when a parent is given. The renderer is returned for tests that need to refer
    /// to it later.
    /// </summary>
    public static MeshRenderer Add(Runtime runtime, string name, Mesh mesh, Material material, Vector3 position, SceneObject? parent = null)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.Transform.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>
    /// Size must be at least 2, since half of it is the divisor below.
    /// </summary>
    public static Texture Checker(int size, Color a, Color b)
    {
        var t = new Texture(size, size) { Name = "Checker" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Integer division gives each half the index 0 or 1, and an even sum takes the
                // first colour. At size 64, pixel (10, 40) gives 0 + 1 and takes b, while (40, 40)
                // gives 1 + 1 and takes a.
                t.SetPixel(x, y, (x / (size / 2) + y / (size / 2)) % 2 == 0 ? a : b);
            }
        }

        t.Apply();
        return t;
    }
}
