namespace Game.Content;

/// <summary>Reads the vehicle catalogue and checks every vehicle's values.</summary>
public static class VehicleCatalogueLoader
{
    public const string FileName = "vehicles.json";

    public static ContentResult<VehicleCatalogueData> Load(string path) => ContentJson.Load(path, Read);

    /// <param name="fileName">The name problems are reported under.</param>
    public static ContentResult<VehicleCatalogueData> Parse(string fileName, string text) => ContentJson.Parse(fileName, text, Read);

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

        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < vehicles.Length; i++)
        {
            var at = $"vehicles[{i}]";
            if (vehicles[i] is not { } vehicle)
            {
                log.Error(at, "expected an object, found null");
                continue;
            }

            Check(vehicle, at, log);
            if (vehicle.Name is { } name && !names.Add(name))
            {
                log.Error(at + ".name", $"\"{name}\" is already the name of an earlier vehicle");
            }
        }

        // Vehicle 0 is owned from the first run, so it must not cost anything.
        if (vehicles.Length > 0 && vehicles[0]?.Price is > 0)
        {
            log.Error("vehicles[0].price", "the first vehicle is everyone's from the start and must cost 0");
        }

        return catalogue;
    }

    private static void Check(VehicleData vehicle, string at, ProblemLog log)
    {
        log.Text(vehicle.Name, at + ".name");
        log.Range(vehicle.Price, at + ".price", 0, int.MaxValue);
        log.Present(vehicle.Kind, at + ".kind");
        log.PositiveSize(vehicle.Size, at + ".size");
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
            log.Positive(suspension.Distance, at + ".suspension.distance");
            log.Positive(suspension.Spring, at + ".suspension.spring");
            log.Positive(suspension.Damper, at + ".suspension.damper");
            log.Range(suspension.TargetPosition, at + ".suspension.targetPosition", 0f, 1f);
        }

        log.Positive(vehicle.Mass, at + ".mass");
        if (log.Present(vehicle.CenterOfMass, at + ".centerOfMass") && vehicle.Size is { } size &&
            (MathF.Abs(vehicle.CenterOfMass!.Value.X) > size.X / 2f || MathF.Abs(vehicle.CenterOfMass.Value.Z) > size.Z / 2f ||
             vehicle.CenterOfMass.Value.Y < 0f || vehicle.CenterOfMass.Value.Y > size.Y))
        {
            log.Error(at + ".centerOfMass", "lies outside the vehicle's size");
        }

        log.Positive(vehicle.MotorTorque, at + ".motorTorque");
        log.Positive(vehicle.BrakeTorque, at + ".brakeTorque");
        log.Range(vehicle.MaxSteerAngle, at + ".maxSteerAngle", 1f, 80f);
        log.Positive(vehicle.TopSpeed, at + ".topSpeed");
        if (log.Present(vehicle.Drag, at + ".drag"))
        {
            log.Range(vehicle.Drag!.Moving, at + ".drag.moving", 0f, 100f);
            log.Range(vehicle.Drag.Coasting, at + ".drag.coasting", 0f, 100f);
            log.Range(vehicle.Drag.Angular, at + ".drag.angular", 0f, 100f);
        }

        if (log.Present(vehicle.EngineSound, at + ".engineSound"))
        {
            var sound = vehicle.EngineSound!;
            log.Positive(sound.pitchMin, at + ".engineSound.pitchMin");
            log.Positive(sound.pitchMax, at + ".engineSound.pitchMax");
            log.Positive(sound.pitchMultiplier, at + ".engineSound.pitchMultiplier");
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

        log.Present(part.Offset, at + ".offset");
        log.PositiveSize(part.Size, at + ".size");
        log.Present(part.Color, at + ".color");
    }

    private static void CheckWheels(WheelSetData wheels, string at, ProblemLog log)
    {
        log.Positive(wheels.Radius, at + ".radius");
        log.Positive(wheels.Width, at + ".width");
        // Left is -x and front is +z; a swapped pair would steer the rear or mirror the car.
        CheckCorner(wheels.FrontLeft, at + ".frontLeft", left: true, front: true, log);
        CheckCorner(wheels.FrontRight, at + ".frontRight", left: false, front: true, log);
        CheckCorner(wheels.RearLeft, at + ".rearLeft", left: true, front: false, log);
        CheckCorner(wheels.RearRight, at + ".rearRight", left: false, front: false, log);
    }

    private static void CheckCorner(System.Numerics.Vector3? position, string at, bool left, bool front, ProblemLog log)
    {
        if (!log.Present(position, at))
        {
            return;
        }

        var p = position!.Value;
        if ((left ? p.X >= 0f : p.X <= 0f) || (front ? p.Z <= 0f : p.Z >= 0f))
        {
            log.Error(at, $"expected x {(left ? "below" : "above")} 0 and z {(front ? "above" : "below")} 0 (left is -x, front is +z)");
        }
    }

    private static void CheckLamps(System.Numerics.Vector3[]? lamps, string at, ProblemLog log)
    {
        if (log.Present(lamps, at) && lamps!.Length == 0)
        {
            log.Error(at, "expected at least one lamp position");
        }
    }
}
