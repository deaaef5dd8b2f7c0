/*
 * Turns each barrier entry of a level into a scene object with a collider and a look. Build
 * creates the object at the box's centre, adds the collider from the shape, then hands over to one
 * routine per look, so collider and look are chosen independently. Those routines place their
 * parts relative to that centre, with the ground at minus half the height. Parked cars also depend
 * on the vehicle list and on a running count, which is why one builder serves a whole level.
 */
using Game.Content;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;
using Game.Gameplay;
using Game.Vehicle;

namespace Game.LevelObjects.Barriers;

/// <summary>
/// Builds the solid obstacles of a level: an object tagged "Barrier" at the barrier's centre with its
/// collider and its main renderer (the one flashed when the car hits it), and the details of its look.
/// </summary>
internal sealed class BarrierBuilder
{
    private static readonly Color ConeOrange = new(0.98f, 0.42f, 0.06f);
    private static readonly Color Concrete = new(0.66f, 0.65f, 0.62f);
    private const int MaxStripesPerFace = 256;

    private static readonly Color HazardYellow = new(0.98f, 0.76f, 0.08f);
    private static readonly Color HazardBlack = new(0.07f, 0.07f, 0.08f);
    private static readonly Color KerbYellow = new(0.93f, 0.8f, 0.2f);

    // Parked cars wear quiet colours so that the player's car stands out.
    private static readonly Color[] ParkedPaints =
    [
        new(0.42f, 0.45f, 0.5f), new(0.5f, 0.32f, 0.3f), new(0.3f, 0.38f, 0.46f), new(0.55f, 0.54f, 0.5f),
        new(0.28f, 0.36f, 0.3f), new(0.2f, 0.21f, 0.23f),
    ];

    private readonly VehicleData[] _vehicles;
    /// <summary>
    /// Parked cars built so far; picks the next paint in ParkedPaints.
    /// </summary>
    private int _parkedCount;

    public BarrierBuilder(VehicleData[] vehicles) => _vehicles = vehicles;

    /// <summary>
    /// Size and Position must be present, since reading a null one throws; a missing look becomes a
    /// wall. The index serves just to name the object.
    /// </summary>
    public void Build(SceneObject level, BarrierData barrier, int index)
    {
        var size = barrier.Size!.Value;
        var position = barrier.Position!.Value;
        var look = barrier.Look ?? BarrierLook.Wall;
        var o = level.Runtime.CreateObject($"Barrier_{index}_{look}", level);
        o.Tag = StaticObjects.Barrier;
        o.Transform.LocalPosition = position + new Vector3(0f, size.Y / 2f, 0f);
        o.Transform.LocalRotation = GameMath.Euler(0f, barrier.Yaw, 0f);
        if (barrier.Shape == BarrierShape.Cylinder)
        {
            // A capsule cannot be shorter than its diameter, hence the Max: a size of 1 by 0.4 by
            // 1 gives radius 0.5 and height 1.
            o.AddComponent(new CapsuleCollider { Radius = size.X / 2f, Height = MathF.Max(size.Y, size.X) });
        }
        else
        {
            o.AddComponent(new BoxCollider { Size = size });
        }

        var color = barrier.Color is { } c ? Paints.ToColor(c) : (Color?)null;
        switch (look)
        {
            case BarrierLook.Cone:
                Cone(o, size, color ?? ConeOrange);
                break;
            case BarrierLook.ParkedCar:
                ParkedCar(o, size, color);
                break;
            case BarrierLook.Kerb:
                Kerb(o, size, color ?? KerbYellow);
                break;
            case BarrierLook.HazardBarrier:
                HazardBarrier(o, size, color ?? HazardYellow);
                break;
            default:
                Wall(o, size, color ?? Concrete);
                break;
        }
    }

    /// <summary>
    /// Puts the mesh on the barrier object itself rather than on a child, which makes it the main
    /// renderer.
    /// </summary>
    private static void Main(SceneObject o, Mesh mesh, Color color) =>
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = Paints.Of(o.Runtime, color) });

    private static void Cone(SceneObject o, Vector3 size, Color color)
    {
        var runtime = o.Runtime;
        var r = size.X / 2f;
        var h = size.Y;
        Main(o, MeshKit.Cone(runtime, r * 0.82f, h * 0.94f, 14), color);
        // The slab's centre is half its own thickness above the ground, so its underside rests at
        // -h / 2.
        Parts.Add(o, "Base", MeshKit.Box(runtime, new Vector3(size.X * 1.15f, h * 0.06f, size.Z * 1.15f)), Paints.Of(runtime, new Color(0.12f, 0.12f, 0.13f)),
            new Vector3(0f, -h / 2f + (h * 0.03f), 0f));
        Parts.Add(o, "Band", MeshKit.Cylinder(runtime, r * 0.82f * 0.47f, h * 0.12f, 14), Paints.Of(runtime, new Color(0.95f, 0.95f, 0.93f)),
            new Vector3(0f, h * 0.08f, 0f), shadows: false);
    }

    private static void Wall(SceneObject o, Vector3 size, Color color)
    {
        var runtime = o.Runtime;
        // The box stops 0.03 short at top and bottom, where cap and footing cover the gap. For a
        // height of 1 it spans -0.47 to 0.47, the cap 0.42 to 0.5 and the footing -0.5 to -0.4.
        Main(o, MeshKit.Box(runtime, size with { Y = size.Y - 0.06f }), color);
        // Multiplying darkens the colour; alpha is then set back to 1 to keep the part opaque.
        Parts.Add(o, "Cap", MeshKit.Box(runtime, new Vector3(size.X + 0.04f, 0.08f, size.Z + 0.04f)), Paints.Of(runtime, (color * 0.82f) with { A = 1f }),
            new Vector3(0f, (size.Y / 2f) - 0.04f, 0f));
        Parts.Add(o, "Footing", MeshKit.Box(runtime, new Vector3(size.X + 0.06f, 0.1f, size.Z + 0.06f)), Paints.Of(runtime, (color * 0.7f) with { A = 1f }),
            new Vector3(0f, (-size.Y / 2f) + 0.05f, 0f));
    }

    private static void Kerb(SceneObject o, Vector3 size, Color color)
    {
        var runtime = o.Runtime;
        // The kerb stays concrete; the given colour goes to the painted blocks alone.
        Main(o, MeshKit.Box(runtime, size), Concrete);

        // Painted blocks along the kerb's length, every other one.
        var alongZ = size.Z >= size.X;
        var length = alongZ ? size.Z : size.X;
        // A length of 2.2 gives 4 blocks of 0.55, of which 0 and 2 are painted, centred at -0.825
        // and 0.275.
        var blocks = Math.Max(1, (int)MathF.Round(length / 0.5f));
        var step = length / blocks;
        for (var i = 0; i < blocks; i += 2)
        {
            var at = (-length / 2f) + (step * (i + 0.5f));
            // Slightly wider and higher than the kerb, so that paint and concrete do not share a
            // surface and flicker. Raising the centre by 0.003 keeps the underside level with the
            // kerb's.
            var block = alongZ ? new Vector3(size.X + 0.01f, size.Y + 0.006f, step) : new Vector3(step, size.Y + 0.006f, size.Z + 0.01f);
            Parts.Add(o, $"Paint_{i}", MeshKit.Box(runtime, block), Paints.Of(runtime, color), alongZ ? new Vector3(0f, 0.003f, at) : new Vector3(at, 0.003f, 0f), shadows: false);
        }
    }

    private static void HazardBarrier(SceneObject o, Vector3 size, Color color)
    {
        var runtime = o.Runtime;
        Main(o, MeshKit.Box(runtime, size), color);

        // Diagonal black stripes across a band on both long faces, kept inside the face.
        var alongZ = size.Z >= size.X;
        var length = alongZ ? size.Z : size.X;
        var depth = alongZ ? size.X : size.Z;
        var band = size.Y * 0.62f;
        var stripeWidth = band * 0.3f;
        // A box leaning 45 degrees covers (length + width) / sqrt(2) in height, so this length
        // makes it fill the band exactly. For a height of 1: band 0.62, width 0.186, length about
        // 0.691.
        var stripeLength = (band * MathF.Sqrt(2f)) - stripeWidth;
        var pitch = stripeWidth * 2.6f;
        // Counts the gaps between stripes; the loop below draws one stripe more. Taking the band
        // off the length leaves room for the leaning ends: a length of 3 and height of 1 give 4
        // gaps of about 0.484.
        var count = (int)((length - band) / pitch);
        if (count > MaxStripesPerFace)
        {
            // A long, low barrier would otherwise get a stripe every few millimetres: spread a bounded number.
            count = MaxStripesPerFace;
            pitch = (length - band) / count;
        }

        var black = Paints.Of(runtime, HazardBlack);
        var stripe = MeshKit.Box(runtime, new Vector3(0.012f, stripeLength, stripeWidth));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i <= count; i++)
            {
                var along = (-(count * pitch) / 2f) + (i * pitch);
                // Half the stripe's 0.012 thickness, so its back lies on the barrier's face.
                var face = side * ((depth / 2f) + 0.006f);
                var local = alongZ ? new Vector3(face, size.Y * 0.04f, along) : new Vector3(along, size.Y * 0.04f, face);
                // The stripe is thin along x. For a barrier along x the right-hand lean applies
                // first, then the quarter turn brings the thin side to face z.
                var rotation = alongZ ? GameMath.Euler(45f, 0f, 0f) : GameMath.Euler(0f, 90f, 0f) * GameMath.Euler(45f, 0f, 0f);
                Parts.Add(o, $"Stripe_{side}_{i}", stripe, black, local, rotation, shadows: false);
            }
        }

        Parts.Add(o, "Top_Reflector", MeshKit.Box(runtime, alongZ ? new Vector3(depth + 0.01f, 0.05f, length * 0.98f) : new Vector3(length * 0.98f, 0.05f, depth + 0.01f)),
            Paints.Glowing(runtime, new Color(0.95f, 0.95f, 0.9f), 0.25f), new Vector3(0f, (size.Y / 2f) - 0.02f, 0f), shadows: false);
    }

    private void ParkedCar(SceneObject o, Vector3 size, Color? color)
    {
        var runtime = o.Runtime;
        var vehicle = ClosestVehicle(size);
        // A given colour is pulled a quarter of the way to grey: pure red becomes 0.85, 0.1,
        // 0.105. The count below rises for these cars too, so they use up a turn in the palette.
        var paint = color is { } given ? Color.Lerp(given, new Color(0.4f, 0.4f, 0.42f), 0.25f) : ParkedPaints[_parkedCount % ParkedPaints.Length];
        _parkedCount++;
        var holder = o.Runtime.CreateObject("Parked_Model", o);
        var model = vehicle.Size!.Value;
        holder.Transform.LocalPosition = new Vector3(0f, -size.Y / 2f, 0f);
        // Stretches the model on each axis to fill the barrier's box: a model 2 wide in a box 1.8
        // wide is scaled by 0.9.
        holder.Transform.LocalScale = new Vector3(size.X / model.X, size.Y / model.Y, size.Z / model.Z);

        // A hit swaps the body renderer's material, not the paint, so cars of a colour share one.
        var built = VehicleModelBuilder.Build(holder, vehicle, Paints.Of(runtime, paint));
        built.BrakeLights.SetActive(false);
        built.ReverseLights.SetActive(false);
        var renderers = new List<MeshRenderer>();
        // Inactive objects are included so that the lights just switched off are marked as well.
        holder.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
        {
            r.IsStatic = true;
        }

        // The body stays a renderer of its own: it is the first under the barrier, the one flashed on a hit.
        holder.FindDescendant("Body")!.GetComponent<MeshRenderer>()!.IsStatic = false;
    }

    /// <summary>
    /// Compares sizes as points in space, so a difference in length, width or height weighs the
    /// same. On a tie the earlier vehicle wins; the list must not be empty.
    /// </summary>
    private VehicleData ClosestVehicle(Vector3 size)
    {
        var best = _vehicles[0];
        var bestDifference = float.MaxValue;
        foreach (var v in _vehicles)
        {
            var difference = Vector3.Distance(v.Size!.Value, size);
            if (difference < bestDifference)
            {
                best = v;
                bestDifference = difference;
            }
        }

        return best;
    }
}
