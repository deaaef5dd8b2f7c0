namespace Game.Content;

/// <summary>Reads level files and checks every field on its own; where things stand relative to each other is <see cref="LevelValidator"/>'s job.</summary>
public static class LevelLoader
{
    public static ContentResult<LevelData> Load(string path) => ContentJson.Load(path, Read);

    /// <param name="fileName">The name problems are reported under.</param>
    public static ContentResult<LevelData> Parse(string fileName, string text) => ContentJson.Parse(fileName, text, Read);

    private static LevelData? Read(string text, ProblemLog log)
    {
        var level = ContentJson.Parse(text, ContentJsonContext.Default.LevelData, log);
        if (level is not null)
        {
            Check(level, log);
        }

        return level;
    }

    private static void Check(LevelData level, ProblemLog log)
    {
        log.Text(level.Name, "name");
        log.Range(level.Reward, "reward", 0, ContentLimits.MaxReward);
        if (level.Par is { } par && !(par > 0f && par <= ContentLimits.MaxPar))
        {
            log.Error("par", $"expected a positive number of seconds up to {ProblemLog.Format(ContentLimits.MaxPar)}, found {ProblemLog.Format(par)}");
        }

        if (log.Present(level.Floor, "floor"))
        {
            log.PositiveSize(level.Floor!.Size, "floor.size");
        }

        if (log.Present(level.Start, "start"))
        {
            log.Point(level.Start!.Position, "start.position");
            CheckYaw(level.Start.Yaw, "start.yaw", log);
        }

        if (log.Present(level.Finish, "finish"))
        {
            CheckBox(level.Finish!, "finish", log);
            if (level.Finish!.Markings is { } markings)
            {
                log.Positive(markings.LineWidth, "finish.markings.lineWidth", required: false);
                log.Range(markings.LineWidth, "finish.markings.lineWidth", 0f, 5f, required: false);
            }
        }

        if (level.Confetti is { } confetti)
        {
            log.Range(confetti.Count, "confetti.count", 1, 2000, required: false);
            log.Positive(confetti.Spread, "confetti.spread", required: false);
            log.Range(confetti.Spread, "confetti.spread", 0f, 100f, required: false);
            if (confetti.Offset is not null)
            {
                log.Point(confetti.Offset, "confetti.offset");
            }
        }

        log.Count(level.Barriers, "barriers", ContentLimits.MaxObjects);
        log.Count(level.Decorations, "decorations", ContentLimits.MaxDecorations);
        log.Count(level.SpikeStrips, "spikeStrips", ContentLimits.MaxObjects);
        log.Count(level.Ramps, "ramps", ContentLimits.MaxObjects);
        log.Count(level.Props, "props", ContentLimits.MaxObjects);
        log.Count(level.HurdleCars, "hurdleCars", ContentLimits.MaxObjects);
        CheckList(level.Barriers, "barriers", log, static (barrier, at, log) =>
        {
            log.Present(barrier.Shape, at + ".shape");
            log.Present(barrier.Look, at + ".look");
            CheckBox(barrier, at, log);
            if (barrier.Shape == BarrierShape.Cylinder && barrier.Size is { } size && size.X != size.Z)
            {
                log.Error(at + ".size", "a cylinder's width and length are its diameter and must be equal");
            }
        });
        CheckList(level.Decorations, "decorations", log, static (decoration, at, log) =>
        {
            log.Present(decoration.Kind, at + ".kind");
            CheckBox(decoration, at, log);
        });
        CheckList(level.SpikeStrips, "spikeStrips", log, static (strip, at, log) =>
        {
            log.Present(strip.Side, at + ".side");
            CheckBox(strip, at, log);
        });
        CheckList(level.Ramps, "ramps", log, static (ramp, at, log) =>
        {
            CheckBox(ramp, at, log);
            CheckAxis(ramp.Axis, at + ".axis", log);
            if (log.Present(ramp.Speed, at + ".speed") && ramp.Speed == 0f)
            {
                log.Error(at + ".speed", "expected a non-zero number of degrees per second");
            }

            log.Range(ramp.Speed, at + ".speed", -ContentLimits.MaxTurn, ContentLimits.MaxTurn, required: false);
        });
        CheckList(level.Props, "props", log, static (prop, at, log) =>
        {
            log.Present(prop.Look, at + ".look");
            CheckBox(prop, at, log);
            if (log.Present(prop.Trigger, at + ".trigger"))
            {
                CheckBox(prop.Trigger!, at + ".trigger", log);
            }

            if (log.Present(prop.Motion, at + ".motion"))
            {
                var motion = prop.Motion!;
                log.Present(motion.Kind, at + ".motion.kind");
                CheckAxis(motion.Axis, at + ".motion.axis", log);
                var amountLimit = motion.Kind == PropMotion.Slide ? ContentLimits.MaxDistance : ContentLimits.MaxTurn;
                log.Range(motion.Amount, at + ".motion.amount", -amountLimit, amountLimit);
                log.Positive(motion.Seconds, at + ".motion.seconds");
                log.Range(motion.Seconds, at + ".motion.seconds", ContentLimits.MinSeconds, ContentLimits.MaxSeconds, required: false);
            }
        });
        CheckList(level.HurdleCars, "hurdleCars", log, static (car, at, log) =>
        {
            log.PositiveSize(car.Size, at + ".size", ContentLimits.MaxVehicleSize);
            if (log.Present(car.Path, at + ".path") && car.Path!.Length < 2)
            {
                log.Error(at + ".path", "expected at least two points");
            }

            log.Count(car.Path, at + ".path", ContentLimits.MaxPathPoints);
            for (var p = 0; car.Path is not null && p < car.Path.Length && p < ContentLimits.MaxPathPoints; p++)
            {
                log.Point(car.Path[p], $"{at}.path[{p}]");
            }

            log.Positive(car.Speed, at + ".speed");
            log.Range(car.Speed, at + ".speed", 0f, ContentLimits.MaxCarSpeed, required: false);
            if (log.Present(car.Trigger, at + ".trigger"))
            {
                CheckBox(car.Trigger!, at + ".trigger", log);
            }
        });
    }

    private static void CheckBox(IGroundBox box, string at, ProblemLog log)
    {
        log.Point(box.Position, at + ".position");
        log.PositiveSize(box.Size, at + ".size");
        CheckYaw(box.Yaw, at + ".yaw", log);
    }

    private static void CheckYaw(float yaw, string at, ProblemLog log) =>
        log.Range(yaw, at, -ContentLimits.MaxYaw, ContentLimits.MaxYaw);

    private static void CheckAxis(System.Numerics.Vector3? axis, string at, ProblemLog log)
    {
        if (!log.Present(axis, at))
        {
            return;
        }

        if (!(axis!.Value.LengthSquared() >= 1e-6f))
        {
            log.Error(at, "expected a direction, found a zero vector");
        }
        else if (!float.IsFinite(axis.Value.LengthSquared()))
        {
            log.Error(at, "expected a direction of ordinary numbers");
        }
    }

    private static void CheckList<T>(T[]? items, string name, ProblemLog log, Action<T, string, ProblemLog> check)
    {
        if (items is null)
        {
            return;
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
            {
                log.Error($"{name}[{i}]", "expected an object, found null");
                continue;
            }

            check(items[i], $"{name}[{i}]", log);
        }
    }
}
