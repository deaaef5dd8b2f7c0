using Engine.Core;
using Engine.Physics;
using Game.Gameplay;
using Game.Settings;

namespace Game.Ghosts;

/// <summary>Brings ghosts into a level run: the recorder of the player's run, and the level's best run driving beside it.</summary>
public static class GhostSetup
{
    public const string GhostName = "Ghost_Car";

    /// <summary>
    /// Starts recording <paramref name="player"/> for level <paramref name="level"/> and, with the "Ghost car"
    /// setting on, puts the level's best run on the course as a ghost; neither during a solution replay. Returns the
    /// ghost, or null when none drives.
    /// </summary>
    public static GhostCar? Begin(GamePlay gameplay, SceneObject player, int level, int vehicle, long startStep)
    {
        // A "Watch how" replay is neither the player's run to keep nor one to race against.
        if (gameplay.IsReplay)
        {
            return null;
        }

        var runtime = gameplay.Runtime;
        var ghosts = runtime.Services.Require<GhostRuns>();
        var content = runtime.Services.Require<GameplayContent>();
        var vehicles = content.VehicleTemplates.Count;
        if (player.GetComponent<RigidBody>() is { } body)
        {
            gameplay.SceneObject.AddComponent(new BestRunRecorder
            {
                Gameplay = gameplay,
                Car = body,
                Ghosts = ghosts,
                Level = level,
                Vehicle = vehicle,
                Vehicles = vehicles,
                StartStep = startStep,
            });
        }

        if (!AssistOptions.GhostCar.IsOn(runtime.Prefs))
        {
            return null;
        }

        var stepsPerSecond = (int)MathF.Round(1f / runtime.Clock.FixedDeltaTime);
        if (ghosts.Best(level, vehicles, stepsPerSecond) is not { } run || run.Vehicle >= content.VehicleLooks.Count)
        {
            return null;
        }

        runtime.Log.Info(FormattableString.Invariant($"Level {level}: the ghost of its best run ({run.Stars} stars, {run.Seconds:0.0} s) drives beside the car."));
        var first = run.Poses[0];
        var ghost = runtime.Instantiate(content.VehicleLooks[run.Vehicle], first.Position, first.Rotation);
        ghost.Name = GhostName;
        return ghost.AddComponent(new GhostCar
        {
            Run = run,
            Materials = GhostLook.Apply(ghost),
            Player = player,
            StartStep = startStep,
        });
    }
}
