/*
 * Turns the offsets and sizes of a vehicle's data into a tree of scene objects, one mesh and one
 * material to a part, and hands back the few that later move or switch. Build reads the body box
 * first, then lets a helper for each area place its parts relative to that area's own box. The
 * helpers create parts through a PartMaker, which ties a parent object to the shadow setting of
 * the whole car. Body, cabin and lamps go under a new Model object, and the wheels straight under
 * the caller's parent. Nothing is kept between calls, so each call makes a separate car.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;

namespace Game.Vehicle;

/// <summary>
/// Builds the drawn car of a catalogue entry out of low-poly parts: a bevelled body, a glass cabin with a
/// painted roof, bumpers, grille, lamps, plates, mirrors, wheel arches, and wheels with tyres, rims and
/// spokes. Drawing only, no physics, so the menu's showcase and the gameplay vehicle share it.
/// </summary>
public static class VehicleModelBuilder
{
    private static readonly Color Trim = new(0.08f, 0.085f, 0.09f);
    private static readonly Color Rubber = new(0.07f, 0.07f, 0.075f);
    private static readonly Color Chrome = new(0.78f, 0.8f, 0.83f);
    private static readonly Color Plate = new(0.93f, 0.91f, 0.82f);
    /// <summary>
    /// The two lens colours are for lamps at rest; the lit lamps in Build have brighter colours of
    /// their own.
    /// </summary>
    private static readonly Color TailLens = new(0.42f, 0.05f, 0.05f);
    private static readonly Color ReverseLens = new(0.72f, 0.72f, 0.74f);
    private static readonly Color Upholstery = new(0.2f, 0.19f, 0.18f);

    /// <summary>How much of what is behind the windows their tint covers.</summary>
    private const float GlassCover = 0.55f;

    /// <summary>
    /// The order must stay that of the centres array in AddWheels, which pairs names and positions
    /// by index and fills VehicleModel.Wheels in the same order.
    /// </summary>
    public static readonly string[] WheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];

    /// <summary>
    /// Adds the model of <paramref name="vehicle"/> under <paramref name="parent"/> (which stands on the ground
    /// between the axles, +z forward), its body in <paramref name="body"/>. The wheel pivots are direct
    /// children of <paramref name="parent"/> at the wheels' rest positions.
    /// </summary>
    public static VehicleModel Build(SceneObject parent, VehicleData vehicle, Material body, bool castShadows = true)
    {
        var runtime = parent.Runtime;
        var model = runtime.CreateObject("Model", parent);
        var parts = new PartMaker(runtime, model, castShadows);

        // The body, cabin, wheels and lights must all be in the data, with their values set: a
        // missing one throws here or further down, by when Model already hangs under the parent.
        // Only the bumpers may be null.
        var bodyPart = vehicle.Model!.Body!;
        var o = bodyPart.Offset!.Value;
        var s = bodyPart.Size!.Value;
        // The z of the nose: with the body's offset at 0.1 and a length of 4, it is 2.1.
        var front = o.Z + (s.Z / 2f);
        var rear = o.Z - (s.Z / 2f);

        // The body: a lower slab and a shoulder whose upper edges are bevelled in, so it does not read as a crate.
        var lowerHeight = s.Y * 0.58f;
        // The slab is measured up from the underside and the shoulder down from the top, so they
        // meet without a gap. For a height of 1 centred at 0.7, the slab fills 0.2 to 0.78 and the
        // shoulder 0.78 to 1.2.
        parts.Add("Body", MeshKit.Box(runtime, new Vector3(s.X, lowerHeight, s.Z)), body, new Vector3(o.X, o.Y - (s.Y / 2f) + (lowerHeight / 2f), o.Z));
        var shoulder = s.Y - lowerHeight;
        // The top is cut by fixed amounts, 0.07 a side and 0.11 an end, so the bevel is equally
        // wide on small and large cars.
        parts.Add("Body_Shoulder", MeshKit.Frustum(runtime, new Vector2(s.X, s.Z), new Vector2(s.X - 0.14f, s.Z - 0.22f), shoulder),
            body, new Vector3(o.X, o.Y + (s.Y / 2f) - (shoulder / 2f), o.Z));
        // Centred on the body's side plane, so half the sill's thickness, 0.015, stands out and
        // the rest is buried.
        parts.Add("Sill_L", MeshKit.Box(runtime, new Vector3(0.03f, 0.09f, s.Z * 0.56f)), Paints.Of(runtime, Trim), new Vector3(o.X - (s.X / 2f), o.Y - (s.Y / 2f) + 0.07f, o.Z));
        parts.Add("Sill_R", MeshKit.Box(runtime, new Vector3(0.03f, 0.09f, s.Z * 0.56f)), Paints.Of(runtime, Trim), new Vector3(o.X + (s.X / 2f), o.Y - (s.Y / 2f) + 0.07f, o.Z));

        AddCabin(parts, vehicle.Model.Cabin!, body);
        AddBumper(parts, "Bumper_Front", vehicle.Model.FrontBumper, front: true);
        AddBumper(parts, "Bumper_Rear", vehicle.Model.RearBumper, front: false);

        // Nose: a grille with a chrome bar between two headlamps.
        var grilleY = o.Y - (s.Y * 0.08f);
        // Sunk 0.005 into the nose, so no face lies in the body's own plane and flickers against
        // it. The bar's front stands 0.035 out against the grille's 0.025, which keeps the chrome
        // visible.
        parts.Add("Grille", MeshKit.Box(runtime, new Vector3(s.X * 0.42f, s.Y * 0.3f, 0.03f)), Paints.Of(runtime, Trim), new Vector3(o.X, grilleY, front + 0.01f));
        parts.Add("Grille_Bar", MeshKit.Box(runtime, new Vector3(s.X * 0.44f, 0.035f, 0.04f)), Paints.Of(runtime, Chrome), new Vector3(o.X, grilleY, front + 0.015f), shadows: false);
        // Puts each lamp's centre 0.36 of the width from the middle. A lamp is 0.2 of the width
        // across, so it spans 0.26 to 0.46: clear of the grille bar, which ends at 0.22, and
        // inside the body's edge at 0.5.
        var lampX = (s.X / 2f) - (s.X * 0.14f);
        var headlamp = MeshKit.Box(runtime, new Vector3(s.X * 0.2f, s.Y * 0.17f, 0.04f));
        parts.Add("Headlight_L", headlamp, Paints.Glowing(runtime, new Color(1f, 0.96f, 0.82f), 0.9f), new Vector3(o.X - lampX, o.Y + (s.Y * 0.12f), front + 0.01f), shadows: false);
        parts.Add("Headlight_R", headlamp, Paints.Glowing(runtime, new Color(1f, 0.96f, 0.82f), 0.9f), new Vector3(o.X + lampX, o.Y + (s.Y * 0.12f), front + 0.01f), shadows: false);

        AddWheelArches(parts, vehicle.Wheels!, o, s);

        // Tail: lenses that are always there, and the lit lamps in groups the car controller switches.
        var lights = vehicle.Lights!;
        var tailLamp = new Vector3(s.X * 0.2f, s.Y * 0.16f, 0.03f);
        // Both groups stay at the model's origin, so the lamp positions from the data hold
        // unchanged under them. Moving a group would pull its lit lamps off their lenses.
        var brakeLights = runtime.CreateObject("Brake_Lights", model);
        var reverseLights = runtime.CreateObject("Reverse_Lights", model);
        for (var i = 0; i < lights.Brake!.Length; i++)
        {
            var at = lights.Brake[i];
            parts.Add($"Tail_Lamp_{i}", MeshKit.Box(runtime, tailLamp), Paints.Glowing(runtime, TailLens, 0.25f), at, shadows: false);
            // Slightly larger than the lens and 0.012 further back, so the lit lamp covers the
            // lens completely while its group is active, and the two never share a face.
            parts.AddTo(brakeLights, $"Brake_Light_{i}", MeshKit.Box(runtime, tailLamp + new Vector3(0.01f, 0.01f, 0f)),
                Paints.Glowing(runtime, new Color(1f, 0.08f, 0.06f), 1.6f), at - new Vector3(0f, 0f, 0.012f));
        }

        var cabin = vehicle.Model.Cabin!;
        var cabinTop = cabin.Offset!.Value.Y + (cabin.Size!.Value.Y / 2f);
        var cabinRear = cabin.Offset.Value.Z - (cabin.Size.Value.Z / 2f);
        // The depth follows the rake set in AddCabin: the glass's top rear edge lies 0.15 of the
        // cabin's length in from the waist's rear. For a 2 m cabin that edge is 0.30 in and this
        // lamp's centre 0.36, just inside the glass. A change to the rake there needs a change
        // here.
        parts.AddTo(brakeLights, "Brake_Light_High", MeshKit.Box(runtime, new Vector3(0.42f, 0.045f, 0.03f)),
            Paints.Glowing(runtime, new Color(1f, 0.08f, 0.06f), 1.6f), new Vector3(cabin.Offset.Value.X, cabinTop - 0.04f, cabinRear + (cabin.Size.Value.Z * 0.19f) - 0.02f));

        for (var i = 0; i < lights.Reverse!.Length; i++)
        {
            var at = lights.Reverse[i];
            var lens = new Vector3(0.15f, 0.08f, 0.025f);
            parts.Add($"Reverse_Lens_{i}", MeshKit.Box(runtime, lens), Paints.Of(runtime, ReverseLens), at, shadows: false);
            parts.AddTo(reverseLights, $"Reverse_Light_{i}", MeshKit.Box(runtime, lens + new Vector3(0.01f, 0.01f, 0f)),
                Paints.Glowing(runtime, new Color(1f, 1f, 0.95f), 1.4f), at - new Vector3(0f, 0f, 0.01f));
        }

        var steering = AddSteeringWheel(parts, runtime, model, cabin);
        // These hang beside Model, not under it, so moving or hiding the model's root leaves the
        // wheels as they are.
        var wheels = AddWheels(runtime, parent, vehicle.Wheels!, castShadows);
        return new VehicleModel(model, wheels, brakeLights, reverseLights, steering, body);
    }

    private static void AddCabin(PartMaker parts, ModelPartData cabin, Material body)
    {
        var runtime = parts.Runtime;
        var c = cabin.Offset!.Value;
        var s = cabin.Size!.Value;
        // Tinted glass: it shows the seats and the wheel inside and the other side's windows, and casts no shadow.
        var glass = Paints.Glass(runtime, Color.Lerp(Paints.ToColor(cabin.Color!.Value), new Color(0.32f, 0.42f, 0.52f), 0.35f), GlassCover);

        // Raked screens: the roof is narrower and shorter than the waist and sits a little back.
        var top = new Vector2(s.X - 0.24f, s.Z * 0.6f);
        // Negative is backwards. The roof keeps 0.6 of the length, so with this shift the
        // windscreen leans over 0.25 of the length and the rear screen 0.15: for a 2 m cabin, 0.5
        // and 0.3.
        var shift = -s.Z * 0.05f;
        parts.Add("Cabin", MeshKit.Frustum(runtime, new Vector2(s.X, s.Z), top, s.Y, shift), glass, c, shadows: false);
        AddInterior(parts, c, s);
        // Built from the same top and shift as the glass, so it follows any change to them. It
        // overhangs the glass by 0.025 a side and starts 0.005 below its top edge, which leaves no
        // slit.
        parts.Add("Roof", MeshKit.Frustum(runtime, top + new Vector2(0.05f, 0.06f), top - new Vector2(0.04f, 0.08f), 0.07f),
            body, new Vector3(c.X, c.Y + (s.Y / 2f) + 0.03f, c.Z + shift));
        parts.Add("Waist_Line", MeshKit.Box(runtime, new Vector3(s.X + 0.02f, 0.05f, s.Z + 0.02f)), body, new Vector3(c.X, c.Y - (s.Y / 2f) + 0.02f, c.Z));

        // Pillars between the windows, in the body's paint.
        var pillar = MeshKit.Box(runtime, new Vector3(s.X - 0.1f, s.Y * 0.92f, 0.07f));
        parts.Add("Pillar_B", pillar, body, new Vector3(c.X, c.Y, c.Z + (s.Z * 0.08f)), shadows: false);

        var mirror = MeshKit.Box(runtime, new Vector3(0.17f, 0.1f, 0.1f));
        var mirrorZ = c.Z + (s.Z / 2f) - 0.18f;
        var mirrorY = c.Y - (s.Y / 2f) + 0.1f;
        parts.Add("Mirror_L", mirror, body, new Vector3(c.X - (s.X / 2f) - 0.08f, mirrorY, mirrorZ), shadows: false);
        parts.Add("Mirror_R", mirror, body, new Vector3(c.X + (s.X / 2f) + 0.08f, mirrorY, mirrorZ), shadows: false);
    }

    // What the glass shows: a dark floor, a dashboard under the screen and two front seats behind the wheel.
    private static void AddInterior(PartMaker parts, Vector3 c, Vector3 s)
    {
        var runtime = parts.Runtime;
        // The underside of the cabin box; the heights of the floor, dashboard and seats are all
        // counted up from it.
        var floor = c.Y - (s.Y / 2f);
        parts.Add("Cabin_Floor", MeshKit.Box(runtime, new Vector3(s.X - 0.06f, 0.02f, s.Z - 0.06f)), Paints.Of(runtime, Upholstery),
            new Vector3(c.X, floor + 0.012f, c.Z), shadows: false);
        parts.Add("Dashboard", MeshKit.Box(runtime, new Vector3(s.X - 0.16f, 0.16f, 0.34f)), Paints.Of(runtime, Trim),
            new Vector3(c.X, floor + 0.08f, c.Z + (s.Z * 0.3f)), shadows: false);
        var seat = MeshKit.Box(runtime, new Vector3(s.X * 0.32f, 0.12f, 0.46f));
        var back = MeshKit.Box(runtime, new Vector3(s.X * 0.32f, s.Y * 0.62f, 0.1f));
        var seatZ = c.Z - (s.Z * 0.02f);
        // Runs for −1 and 1 only, left then right. In a cabin 1.5 wide the seats centre on ±0.33
        // and are 0.48 wide, leaving 0.18 between them.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = c.X + (side * s.X * 0.22f);
            var name = side < 0 ? "L" : "R";
            parts.Add("Seat_" + name, seat, Paints.Of(runtime, Upholstery), new Vector3(x, floor + 0.06f, seatZ), shadows: false);
            // Raised by half its own height, 0.31 of 0.62, so that it stands on the floor before
            // the tilt. It sits 0.24 behind the cushion's middle, which overlaps the cushion's
            // rear edge and closes the joint.
            parts.Add("Seat_Back_" + name, back, Paints.Of(runtime, Upholstery), new Vector3(x, floor + (s.Y * 0.31f), seatZ - 0.24f),
                GameMath.Euler(-12f, 0f, 0f), shadows: false);
        }
    }

    private static void AddBumper(PartMaker parts, string name, ModelPartData? bumper, bool front)
    {
        var runtime = parts.Runtime;
        // Without a bumper there is no plate either, since the plate is placed from the bumper's
        // face.
        if (bumper is null)
        {
            return;
        }

        var at = bumper.Offset!.Value;
        var size = bumper.Size!.Value;
        // Only the width tapers towards the top; the depth stays, so the outer face is upright and
        // the plate can lie flat on it.
        parts.Add(name, MeshKit.Frustum(runtime, new Vector2(size.X, size.Z), new Vector2(size.X - 0.06f, size.Z), size.Y), Paints.Of(runtime, bumper.Color!.Value), at);
        // The added 0.006 is half the plate's thickness, so its back just touches the bumper. A
        // front bumper at z 2.1 and 0.2 deep has its face at 2.2 and the plate's centre at 2.206.
        var face = at.Z + ((front ? 1f : -1f) * ((size.Z / 2f) + 0.006f));
        parts.Add(name + "_Plate", MeshKit.Box(runtime, new Vector3(0.52f, 0.12f, 0.012f)), Paints.Of(runtime, Plate), new Vector3(at.X, at.Y, face), shadows: false);
    }

    private static void AddWheelArches(PartMaker parts, WheelSetData wheels, Vector3 o, Vector3 s)
    {
        var runtime = parts.Runtime;
        var r = wheels.Radius!.Value;
        // A thin panel, longer at its foot than at its top. For a radius of 0.3 it is 0.82 long
        // below, 0.55 above and 0.186 high.
        var arch = MeshKit.Frustum(runtime, new Vector2(0.025f, (2f * r) + 0.22f), new Vector2(0.025f, (2f * r) - 0.05f), r * 0.62f);
        var corners = new[] { wheels.FrontLeft!.Value, wheels.FrontRight!.Value, wheels.RearLeft!.Value, wheels.RearRight!.Value };
        var bottom = o.Y - (s.Y / 2f);
        for (var i = 0; i < 4; i++)
        {
            var w = corners[i];
            var side = w.X < 0f ? -1f : 1f;
            // Only the wheel's z and side are used; x comes from the body's flank, so the arch
            // lies on the paintwork wherever the wheel stands. Half the panel's height, 0.31 of
            // the radius, sets its foot on the body's underside.
            parts.Add($"Arch_{i}", arch, Paints.Of(runtime, Trim), new Vector3(o.X + (side * ((s.X / 2f) + 0.004f)), bottom + (r * 0.31f), w.Z), shadows: false);
        }
    }

    private static Transform AddSteeringWheel(PartMaker parts, Runtime runtime, SceneObject model, ModelPartData cabin)
    {
        var c = cabin.Offset!.Value;
        var s = cabin.Size!.Value;

        // The driver sits on the left; the column leans back towards the seat.
        var wheel = runtime.CreateObject("Steering_Wheel", model);
        // The 0.22 to the left is the same share AddInterior uses for the seats; change both
        // together to keep the wheel in front of the driver.
        wheel.Transform.LocalPosition = new Vector3(c.X - (s.X * 0.22f), c.Y - (s.Y * 0.15f), c.Z + (s.Z * 0.18f));
        // The tilt is on the returned transform itself, so code that turns the wheel must combine
        // its turn with this rotation; setting a bare turn would stand the wheel upright.
        wheel.Transform.LocalRotation = GameMath.Euler(-25f, 0f, 0f);
        // A drum's axis runs along x, as the road wheels use it; the quarter turn about y points
        // it along the column.
        parts.AddTo(wheel, "Steering_Rim", MeshKit.Drum(runtime, 0.17f, 0.03f, 14), Paints.Of(runtime, Trim), Vector3.Zero, GameMath.Euler(0f, 90f, 0f));
        // The spoke stands proud of the rim's face, so the driver's view sees the wheel turn.
        parts.AddTo(wheel, "Steering_Spoke", MeshKit.Box(runtime, new Vector3(0.3f, 0.035f, 0.05f)), Paints.Of(runtime, Chrome), Vector3.Zero);
        return wheel.Transform;
    }

    private static SceneObject[] AddWheels(Runtime runtime, SceneObject parent, WheelSetData data, bool castShadows)
    {
        var r = data.Radius!.Value;
        var width = data.Width!.Value;
        var centres = new[] { data.FrontLeft!.Value, data.FrontRight!.Value, data.RearLeft!.Value, data.RearRight!.Value };
        var wheels = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            // Every part sits at the pivot's origin, the wheel's centre, so rolling or steering
            // the pivot turns them all without a wobble.
            var pivot = runtime.CreateObject(WheelNames[i], parent);
            pivot.Transform.LocalPosition = centres[i];
            var parts = new PartMaker(runtime, pivot, castShadows);
            parts.Add("Tyre", MeshKit.Drum(runtime, r, width, 18), Paints.Of(runtime, Rubber), Vector3.Zero);
            // Each inner drum is smaller but wider than the last, so it shows beyond the one
            // around it: per side the sidewall stands out 0.006, the rim 0.012 and the hub 0.025.
            // The spokes, at 0.018, fall between rim and hub.
            parts.Add("Sidewall", MeshKit.Drum(runtime, r * 0.8f, width + 0.012f, 18), Paints.Of(runtime, new Color(0.16f, 0.16f, 0.17f)), Vector3.Zero, shadows: false);
            parts.Add("Rim", MeshKit.Drum(runtime, r * 0.6f, width + 0.024f, 14), Paints.Of(runtime, Chrome), Vector3.Zero, shadows: false);
            parts.Add("Hub", MeshKit.Drum(runtime, r * 0.18f, width + 0.05f, 8), Paints.Of(runtime, Trim), Vector3.Zero, shadows: false);

            // Spokes, so that a rolling wheel is seen to turn.
            var spoke = MeshKit.Box(runtime, new Vector3(width + 0.036f, r * 1.12f, r * 0.13f));
            // Each bar crosses the whole wheel, so three of them 60 degrees apart make six arms.
            // They reach 0.56 of the radius, within the rim's 0.6.
            for (var k = 0; k < 3; k++)
            {
                parts.Add($"Spoke_{k}", spoke, Paints.Of(runtime, new Color(0.5f, 0.52f, 0.55f)), Vector3.Zero, GameMath.Euler(k * 60f, 0f, 0f), shadows: false);
            }

            wheels[i] = pivot;
        }

        return wheels;
    }

    /// <summary>Adds drawn parts under one object.</summary>
    private readonly struct PartMaker(Runtime runtime, SceneObject under, bool castShadows)
    {
        public Runtime Runtime => runtime;

        public void Add(string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null, bool shadows = true) =>
            AddTo(under, name, mesh, material, position, rotation, shadows);

        /// <summary>
        /// The position and rotation are in the given parent's frame, not the model's, which
        /// matters for parts under the tilted steering wheel.
        /// </summary>
        public void AddTo(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null, bool shadows = true)
        {
            var part = runtime.CreateObject(name, parent);
            part.Transform.LocalPosition = position;
            part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
            // A part casts a shadow only if both switches allow it: asking for one here cannot
            // override a car built without shadows.
            part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = castShadows && shadows });
        }
    }
}
