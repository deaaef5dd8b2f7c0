/*
 * Turns the text of a vehicle catalogue into objects and checks their values against physical and
 * content limits. Loading from a path and parsing given text both run the same Read, which
 * deserializes, walks the vehicles and passes each one to Check. Problems go to the shared
 * ProblemLog under a path such as vehicles[2].wheels.radius, and checking carries on after one, so
 * a single pass can report many. Nested objects are checked only once Present has confirmed them.
 */
namespace Game.Content;

/// <summary>Reads the vehicle catalogue and checks every vehicle's values.</summary>
public static class VehicleCatalogueLoader
{
    public const string FileName = "vehicles.json";

    public static ContentResult<VehicleCatalogueData> Load(string path) => ContentJson.Load(path, Read);

    /// <param name="fileName">The name problems are reported under.</param>
    public static ContentResult<VehicleCatalogueData> Parse(string fileName, string text) => ContentJson.Parse(fileName, text, Read);

    /// <summary>
    /// Returns the catalogue even when problems were logged, so a non-null result does not mean
    /// valid data; the log tells that.
    /// </summary>
    private static VehicleCatalogueData? Read(string text, ProblemLog log)
    {
        var catalogue = ContentJson.Parse(text, ContentJsonContext.Default.VehicleCatalogueData, log);
        if (catalogue is null || !log.Present(catalogue.Vehicles, "vehicles"))
        {
            return catalogue;
        }

        var vehicles = catalogue.Vehicles!;
        if (vehicles.Length == 0)
        {
            log.Error("vehicles", "expected at least one vehicle");
        }

        // Ordinal comparison is case-sensitive, so "Van" and "van" count as two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < vehicles.Length; i++)
        {
            var at = $"vehicles[{i}]";
            // A null entry is reported and skipped but still uses up its index, so the paths of
            // later vehicles match their place in the list.
            if (vehicles[i] is not { } vehicle)
            {
                log.Error(at, "expected an object, found null");
                continue;
            }

            Check(vehicle, at, log);
            // Add returns false for a name already in the set, so the later vehicle gets the
            // problem: with names A, B, A it is vehicles[2].name. A missing name is not compared.
            if (vehicle.Name is { } name && !names.Add(name))
            {
                log.Error(at + ".name", $"\"{name}\" is already the name of an earlier vehicle");
            }
        }

        // Vehicle 0 is owned from the first run, so it must not cost anything.
        if (vehicles.Length > 0 && vehicles[0]?.Price is > 0)
        {
            // A null first entry or a missing price does not match the pattern above, so neither
            // is reported here.
            log.Error("vehicles[0].price", "the first vehicle is everyone's from the start and must cost 0");
        }

        return catalogue;
    }

    /// <summary>
    /// Each path is built by appending to the prefix in at, so a renamed JSON property needs its
    /// path changed here too.
    /// </summary>
    private static void Check(VehicleData vehicle, string at, ProblemLog log)
    {
        log.Text(vehicle.Name, at + ".name");
        log.Range(vehicle.Price, at + ".price", 0, ContentLimits.MaxPrice);
        log.Present(vehicle.Kind, at + ".kind");
        log.PositiveSize(vehicle.Size, at + ".size", ContentLimits.MaxVehicleSize);
        if (log.Present(vehicle.Model, at + ".model"))
        {
            var model = vehicle.Model!;
            CheckPart(model.Body, at + ".model.body", log, required: true);
            CheckPart(model.Cabin, at + ".model.cabin", log, required: true);
            CheckPart(model.FrontBumper, at + ".model.frontBumper", log, required: false);
            CheckPart(model.RearBumper, at + ".model.rearBumper", log, required: false);
        }

        if (log.Present(vehicle.Wheels, at + ".wheels"))
        {
            CheckWheels(vehicle.Wheels!, at + ".wheels", log);
        }

        if (log.Present(vehicle.Suspension, at + ".suspension"))
        {
            var suspension = vehicle.Suspension!;
            Physical(suspension.Distance, at + ".suspension.distance", 0.01f, 2f, log);
            Physical(suspension.Spring, at + ".suspension.spring", 100f, 10_000_000f, log);
            Physical(suspension.Damper, at + ".suspension.damper", 1f, 1_000_000f, log);
            // Range is called directly because 0 is a valid target position, which Physical would
            // refuse.
            log.Range(suspension.TargetPosition, at + ".suspension.targetPosition", 0f, 1f);
        }

        Physical(vehicle.Mass, at + ".mass", 10f, 100_000f, log);
        log.Point(vehicle.CenterOfMass, at + ".centerOfMass", ContentLimits.MaxVehicleSize);
        // The root is on the ground in the middle of the vehicle, so x and z may reach half the
        // size either way while y runs from 0 to the full height. A size of (2, 1.5, 4) allows x
        // from -1 to 1, y from 0 to 1.5 and z from -2 to 2.
        if (vehicle.CenterOfMass is not null && vehicle.Size is { } size &&
            (MathF.Abs(vehicle.CenterOfMass!.Value.X) > size.X / 2f || MathF.Abs(vehicle.CenterOfMass.Value.Z) > size.Z / 2f ||
             vehicle.CenterOfMass.Value.Y < 0f || vehicle.CenterOfMass.Value.Y > size.Y))
        {
            log.Error(at + ".centerOfMass", "lies outside the vehicle's size");
        }

        Physical(vehicle.MotorTorque, at + ".motorTorque", 1f, 100_000f, log);
        Physical(vehicle.BrakeTorque, at + ".brakeTorque", 1f, 100_000f, log);
        log.Range(vehicle.MaxSteerAngle, at + ".maxSteerAngle", 1f, 80f);
        Physical(vehicle.TopSpeed, at + ".topSpeed", 0.5f, 200f, log);
        if (log.Present(vehicle.Drag, at + ".drag"))
        {
            // The drag values may be 0, so they too go straight to Range.
            log.Range(vehicle.Drag!.Moving, at + ".drag.moving", 0f, 100f);
            log.Range(vehicle.Drag.Coasting, at + ".drag.coasting", 0f, 100f);
            log.Range(vehicle.Drag.Angular, at + ".drag.angular", 0f, 100f);
        }

        if (log.Present(vehicle.EngineSound, at + ".engineSound"))
        {
            var sound = vehicle.EngineSound!;
            Physical(sound.pitchMin, at + ".engineSound.pitchMin", 0.01f, 10f, log);
            Physical(sound.pitchMax, at + ".engineSound.pitchMax", 0.01f, 10f, log);
            Physical(sound.pitchMultiplier, at + ".engineSound.pitchMultiplier", 0.001f, 10f, log);
            // Comparing with a missing pitch gives false, so this adds nothing to the problem
            // already logged for it. Equal pitches are accepted.
            if (sound.pitchMin > sound.pitchMax)
            {
                log.Error(at + ".engineSound.pitchMax", "must not be lower than pitchMin");
            }
        }

        if (log.Present(vehicle.Lights, at + ".lights"))
        {
            CheckLamps(vehicle.Lights!.Brake, at + ".lights.brake", log);
            CheckLamps(vehicle.Lights.Reverse, at + ".lights.reverse", log);
        }
    }

    // A physical quantity out of these bounds passes every sign check and still turns the physics to not-a-number.
    private static void Physical(float? value, string field, float min, float max, ProblemLog log)
    {
        if (value is null)
        {
            log.Error(field, "missing");
            return;
        }

        // The negated test also catches not-a-number, for which value <= 0 would be false. With
        // mass limits of 10 to 100000, -5 stops here, while 5 goes on to the range check.
        if (!(value.Value > 0f))
        {
            log.Error(field, $"expected a positive number, found {ProblemLog.Format(value.Value)}");
            return;
        }

        log.Range(value, field, min, max);
    }

    /// <summary>
    /// An optional part may be left out without a problem, but once given it is checked as fully as
    /// a required one.
    /// </summary>
    private static void CheckPart(ModelPartData? part, string at, ProblemLog log, bool required)
    {
        if (part is null)
        {
            if (required)
            {
                log.Error(at, "missing");
            }

            return;
        }

        log.Point(part.Offset, at + ".offset", ContentLimits.MaxVehicleSize);
        log.PositiveSize(part.Size, at + ".size", ContentLimits.MaxVehicleSize);
        log.Present(part.Color, at + ".color");
    }

    private static void CheckWheels(WheelSetData wheels, string at, ProblemLog log)
    {
        Physical(wheels.Radius, at + ".radius", 0.05f, 3f, log);
        Physical(wheels.Width, at + ".width", 0.02f, 2f, log);
        // Left is -x and front is +z; a swapped pair would steer the rear or mirror the car.
        CheckCorner(wheels.FrontLeft, at + ".frontLeft", left: true, front: true, log);
        CheckCorner(wheels.FrontRight, at + ".frontRight", left: false, front: true, log);
        CheckCorner(wheels.RearLeft, at + ".rearLeft", left: true, front: false, log);
        CheckCorner(wheels.RearRight, at + ".rearRight", left: false, front: false, log);
    }

    private static void CheckCorner(System.Numerics.Vector3? position, string at, bool left, bool front, ProblemLog log)
    {
        // Returning here keeps the Value access below from throwing on a missing position.
        if (!log.Present(position, at))
        {
            return;
        }

        log.Point(position, at, ContentLimits.MaxVehicleSize);
        var p = position!.Value;
        // Zero fails on both axes, since a wheel on the centre line belongs to neither side. For
        // the front left wheel (-0.8, 0.3, 1.2) passes and (0.8, 0.3, 1.2) fails. Height has no
        // part in this test.
        if ((left ? p.X >= 0f : p.X <= 0f) || (front ? p.Z <= 0f : p.Z >= 0f))
        {
            log.Error(at, $"expected x {(left ? "below" : "above")} 0 and z {(front ? "above" : "below")} 0 (left is -x, front is +z)");
        }
    }

    private static void CheckLamps(System.Numerics.Vector3[]? lamps, string at, ProblemLog log)
    {
        // Present comes first so that the length is read only from a list that exists; a missing
        // list and an empty one are separate problems.
        if (log.Present(lamps, at) && lamps!.Length == 0)
        {
            log.Error(at, "expected at least one lamp position");
        }

        log.Count(lamps, at, ContentLimits.MaxLamps);
        // A missing list does not end the method, hence the null test. Stopping at MaxLamps keeps
        // an overlong list from adding a problem for each surplus lamp.
        for (var i = 0; lamps is not null && i < lamps.Length && i < ContentLimits.MaxLamps; i++)
        {
            log.Point(lamps[i], $"{at}[{i}]", ContentLimits.MaxVehicleSize);
        }
    }
}
