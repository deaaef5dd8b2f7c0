using Engine.Core;
using Engine.Physics;
using Game.Gameplay;

namespace Game.Ghosts;

/// <summary>
/// Records the player's car body after every physics step of the level run and, when the run is won, offers it
/// to the ghosts: it is kept when it beats the level's best. A lost run is dropped.
/// </summary>
public sealed class BestRunRecorder : Component
{
    private GhostRecording _recording = null!;
    private bool _done;

    public GamePlay Gameplay { get; set; } = null!;

    public RigidBody Car { get; set; } = null!;

    public GhostRuns Ghosts { get; set; } = null!;

    public int Level { get; set; }

    public int Vehicle { get; set; }

    /// <summary>How many vehicles the game has, which a kept ghost's vehicle is checked against.</summary>
    public int Vehicles { get; set; }

    /// <summary>The physics step count when the level started: level time 0.</summary>
    public long StartStep { get; set; }

    /// <summary>The run kept as the new best, once a win beat the old one.</summary>
    public GhostRun? Kept { get; private set; }

    protected override void OnCreate() => _recording = new GhostRecording((int)MathF.Round(1f / Clock.FixedDeltaTime));

    // The body has its pose after the steps so far: called before each step, this is pose k after k steps.
    protected override void OnPhysicsStep() => Follow();

    // A win decided in the frame's last step is seen here, before the next frame's steps.
    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (_done)
        {
            return;
        }

        var step = (int)(Clock.PhysicsStepCount - StartStep);
        if (Car.Alive() is null)
        {
            _done = true;
            return;
        }

        _recording.Record(step, new GhostPose(Car.Position, Car.Rotation));
        if (GamePlay.isFailed)
        {
            _done = true;
        }
        else if (GamePlay.isWin && Gameplay.LastRun is { } run)
        {
            _done = true;
            if (_recording.ToRun(Level, Vehicle, run.Stars, run.Seconds) is { } ghost && Ghosts.Offer(ghost, Vehicles))
            {
                Kept = ghost;
            }
        }
    }
}
