/*
 * Checks a level's props and builds them. The base class walks the list for the check, reports
 * null entries itself and passes the others on with a path such as "props[2]". Build does not
 * consult the log: where a value is missing, PropBuilder falls back to its own default, such as a
 * turn of 90 degrees in one second.
 */
using Game.Content;

namespace Game.LevelObjects.Props;

/// <summary>Solid objects that slide or turn once the car enters their trigger.</summary>
internal sealed class PropsKind() : LevelObjectList<PropData>("props", ContentLimits.MaxObjects)
{
    protected override PropData[]? Items(LevelData level) => level.Props;

    protected override void Check(PropData prop, string at, ProblemLog log)
    {
        log.Present(prop.Look, at + ".look");
        log.Box(prop, at);
        if (log.Present(prop.Trigger, at + ".trigger"))
        {
            log.Box(prop.Trigger!, at + ".trigger");
        }

        if (log.Present(prop.Motion, at + ".motion"))
        {
            var motion = prop.Motion!;
            log.Present(motion.Kind, at + ".motion.kind");
            log.Direction(motion.Axis, at + ".motion.axis");
            // Amount is metres for a slide and degrees otherwise, so the limit follows the kind. A
            // missing kind gets the turn limit, matching the builder's default of Rotate.
            var amountLimit = motion.Kind == PropMotion.Slide ? ContentLimits.MaxDistance : ContentLimits.MaxTurn;
            log.Range(motion.Amount, at + ".motion.amount", -amountLimit, amountLimit);
            log.Positive(motion.Seconds, at + ".motion.seconds");
            log.Range(motion.Seconds, at + ".motion.seconds", ContentLimits.MinSeconds, ContentLimits.MaxSeconds, required: false);
        }
    }

    // Checked where they stand before they move.
    protected override GroundShape? Solid(PropData prop) => GroundShape.Of(prop);

    public override void Build(LevelBuild build)
    {
        var props = Items(build.Level) ?? [];
        for (var i = 0; i < props.Length; i++)
        {
            PropBuilder.Add(build.Root, props[i], i);
        }
    }
}
