using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Cameras;
using Game.Content;
using Game.Content.Sounds;
using Game.Localization;
using Game.Menus;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// Authors the menu scene "Menu": the showroom with the vehicles on a turntable, the fly-in and orbit
/// camera, and every menu panel, each object named as its dispatcher or its field calls it.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Menu";
    public const int BuildIndex = 1;

    /// <summary>The height of the turntable's deck, where the cars' wheels stand.</summary>
    private const float TurntableTop = 0.18f;

    /// <summary>The orbit point: the middle of the turntable, a little above the floor.</summary>
    private static readonly Vector3 TurntableCentre = new(0f, 0.75f, 0f);

    // The orbit the fly-in ends on, so the hand-over to the showroom orbit is seamless.
    private const float OrbitYaw = -38f;
    private const float OrbitPitch = 15f;
    private const float OrbitDistance = 8f;

    public static void Build(Scene scene)
    {
        var localization = scene.CreateObject("LocalizationManager").AddComponent<LocalizationManager>();
        var catalogue = MenuCatalogue.Load(scene.Runtime.Log);

        var light = BuildShowroom(scene);
        var (vehicles, materials) = BuildVehicles(scene, catalogue);
        var (_, orbit) = BuildCamera(scene);

        var menuObject = scene.CreateObject("MainMenu");
        menuObject.AddComponent(new AudioSource { Volume = 0.8f });
        var music = scene.CreateObject("Music_Ads").AddComponent(new AudioSource { Clip = GameSounds.Shared.MenuMusic, Loop = true, PlayOnStart = true, Volume = 0.55f });
        var menu = new MainMenu
        {
            Music_Ads = music,
            click = GameSounds.Shared.Click,
            errorClip = GameSounds.Shared.Error,
            purchaseClip = GameSounds.Shared.Purchase,
            Level_Selection_Sound = GameSounds.Shared.LevelSelect,
            vehicleMats = materials,
            colorsList = [.. BodyPaint.Colors],
            Direction_Light = light,
        };

        var ui = new MenuUi(scene, menu);
        ui.Build(catalogue, vehicles, orbit, localization);
        menuObject.AddComponent(menu);
    }

    private static Light BuildShowroom(Scene scene)
    {
        var sun = scene.CreateObject("Direction_Light");
        sun.Transform.Rotation = GameMath.Euler(48f, -28f, 0f);
        var light = sun.AddComponent(new Light { Intensity = 1.05f, Shadows = LightShadows.Hard });

        var floor = new Material("Showroom Floor")
        {
            MainTexture = Tiles(64, new Color(0.2f, 0.24f, 0.33f), new Color(0.16f, 0.19f, 0.27f)),
            MainTextureScale = new Vector2(20f, 20f),
        };
        Add(scene, "Floor", Mesh.CreatePlane(90f, 90f, 18), floor, Vector3.Zero, Vector3.One);

        var ring = new Material("Turntable Ring", new Color(1f, 0.71f, 0.13f)) { EmissionColor = new Color(0.35f, 0.22f, 0.02f) };
        var deck = new Material("Turntable Deck", new Color(0.44f, 0.48f, 0.58f));
        Add(scene, "Turntable Ring", Mesh.CreateCylinder(1f, 1f, 64), ring, new Vector3(0f, 0.06f, 0f), new Vector3(3.7f, 0.12f, 3.7f));
        Add(scene, "Turntable", Mesh.CreateCylinder(1f, 1f, 64), deck, new Vector3(0f, TurntableTop - 0.08f, 0f), new Vector3(3.45f, 0.16f, 3.45f));

        // A garage around the turntable: back walls with light strips and a few pillars.
        var wall = new Material("Wall", new Color(0.23f, 0.28f, 0.4f));
        var strip = new Material("Light Strip", new Color(0.55f, 0.75f, 1f)) { EmissionColor = new Color(0.5f, 0.7f, 1f) };
        var pillar = new Material("Pillar", new Color(0.32f, 0.37f, 0.5f));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var rotation = GameMath.Euler(0f, angle, 0f);
            var at = Vector3.Transform(new Vector3(0f, 0f, 16f), rotation);
            var panel = Add(scene, $"Wall {i}", Mesh.CreateBox(Vector3.One), wall, at + new Vector3(0f, 4f, 0f), new Vector3(13.4f, 8f, 0.6f));
            panel.Transform.Rotation = rotation;
            var glow = Add(scene, $"Strip {i}", Mesh.CreateBox(Vector3.One), strip, Vector3.Transform(new Vector3(0f, 0f, 15.6f), rotation) + new Vector3(0f, 2.6f, 0f), new Vector3(11f, 0.18f, 0.1f));
            glow.Transform.Rotation = rotation;
            var post = Add(scene, $"Pillar {i}", Mesh.CreateBox(Vector3.One), pillar, Vector3.Transform(new Vector3(0f, 0f, 16.4f), GameMath.Euler(0f, angle + 22.5f, 0f)) + new Vector3(0f, 4f, 0f), new Vector3(1.2f, 8f, 1.2f));
            post.Transform.Rotation = GameMath.Euler(0f, angle + 22.5f, 0f);
        }

        return light;
    }

    /// <summary>
    /// One stand per catalogue vehicle on the turntable's deck, each carrying the same drawn car that
    /// gameplay drives, painted in that vehicle's shared body material.
    /// </summary>
    private static (SceneObject[] Stands, Material[] Materials) BuildVehicles(Scene scene, IReadOnlyList<VehicleData> catalogue)
    {
        var holder = scene.CreateObject("Vehicles");
        holder.Transform.Position = new Vector3(0f, TurntableTop, 0f);
        var stands = new SceneObject[catalogue.Count];
        var materials = new Material[catalogue.Count];
        for (var i = 0; i < catalogue.Count; i++)
        {
            var data = catalogue[i];
            var stand = scene.CreateObject(data.Name ?? $"Vehicle {i}", holder);
            stand.Transform.LocalRotation = GameMath.Euler(0f, 150f, 0f);

            // Without the content folder the menu still opens, over an empty turntable.
            if (data.Model is null)
            {
                materials[i] = BodyPaint.For(scene.Runtime, i, BodyPaint.Colors[0]);
            }
            else
            {
                materials[i] = BodyPaint.For(scene.Runtime, i, data);
                VehicleModelBuilder.Build(stand, data, materials[i]);
            }

            stand.SetActive(i == 0);
            stands[i] = stand;
        }

        return (stands, materials);
    }

    private static (CameraFly Fly, CameraRotate Orbit) BuildCamera(Scene scene)
    {
        var target = scene.CreateObject("Turntable Centre");
        target.Transform.Position = TurntableCentre;

        var rotation = GameMath.Euler(OrbitPitch, OrbitYaw, 0f);
        var end = TurntableCentre - Vector3.Transform(Vector3.UnitZ, rotation) * OrbitDistance;
        // The flight sweeps across the front of the showroom from high on the far side: every point stays
        // well inside the ring of walls (inner faces 15.7 m from the centre, 8 m high), and the room is
        // convex, so the straight legs between them do too.
        Vector3[] path = [new(-6f, 6.5f, -12.5f), new(4f, 4.5f, -12f), end];
        var points = new Transform[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            var point = scene.CreateObject($"Fly Point {i + 1}");
            point.Transform.Position = path[i];
            points[i] = point.Transform;
        }

        var eye = scene.CreateObject("Main Camera");
        eye.Transform.Position = path[0];
        eye.Transform.Rotation = rotation;
        eye.AddComponent(new Camera { FieldOfView = 50f, ClearColor = new Color(0.07f, 0.1f, 0.19f), FarClipPlane = 300f });
        var fly = eye.AddComponent(new CameraFly { points = points, lookAtPos = target.Transform, speed = 11 });
        var orbit = eye.AddComponent(new CameraRotate
        {
            targetObject = target.Transform,
            averageDistance = OrbitDistance,
            minDistance = 4f,
            maxDistance = 14f,
            xDeg = OrbitYaw,
            yDeg = OrbitPitch,
            yMinLimit = 2,
            yMaxLimit = 40,
        });
        orbit.Enabled = false;
        eye.AddComponent(new MenuCameraDirector { fly = fly, orbit = orbit });
        return (fly, orbit);
    }

    private static SceneObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }

    private static Texture Tiles(int size, Color a, Color b)
    {
        var t = new Texture(size, size) { Name = "Showroom Tiles" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var grout = x % (size / 2) < 1 || y % (size / 2) < 1;
                t.SetPixel(x, y, grout ? new Color(0.1f, 0.12f, 0.18f) : (x / (size / 2) + y / (size / 2)) % 2 == 0 ? a : b);
            }
        }

        t.Apply();
        return t;
    }
}
