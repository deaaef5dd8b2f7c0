using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Ghosts;

/// <summary>
/// Moves a ghost along a kept run in step with the level's time: in each frame it stands where the run's car
/// stood at the same moment, placed between physics steps as the player's car is. Near the player's car it
/// thins out so it never hides it; at the run's end it fades and goes. It has no body and no collider, so
/// nothing can touch it: no hit, no finish.
/// </summary>
public sealed class GhostCar : Component
{
    /// <summary>How long the ghost takes to fade out once its run has ended.</summary>
    public const float FadeSeconds = 0.6f;

    // Closer than the first the ghost is at its thinnest; past the second, at full strength.
    private const float NearMetres = 1.5f;
    private const float ClearMetres = 5f;
    private const float NearestStrength = 0.3f;

    private float[] _alphas = [];

    public GhostRun Run { get; set; } = null!;

    /// <summary>The ghost's own materials, which the fades change.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The player's car, which the ghost thins out near; null when there is none.</summary>
    public SceneObject? Player { get; set; }

    /// <summary>The physics step count when the level started: level time 0.</summary>
    public long StartStep { get; set; }

    /// <summary>How strongly the ghost showed in the last frame, 0 to 1.</summary>
    public float Strength { get; private set; } = 1f;

    protected override void OnCreate()
    {
        _alphas = new float[Materials.Length];
        for (var i = 0; i < Materials.Length; i++)
        {
            _alphas[i] = Materials[i].Color.A;
        }

        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        // Drawn between the last two steps, as the physics places the player's car.
        var step = Clock.PhysicsStepCount - StartStep - 1 + (double)Clock.StepInterpolation;
        var pose = Run.PoseAt(step);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);

        var past = (float)((step - Run.LastStep) / Run.StepsPerSecond);
        var strength = past <= 0f ? 1f : 1f - (past / FadeSeconds);
        if (strength <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (Player.Alive() is { } player)
        {
            var near = GameMath.InverseLerp(NearMetres, ClearMetres, System.Numerics.Vector3.Distance(player.Transform.Position, pose.Position));
            strength *= GameMath.Lerp(NearestStrength, 1f, near);
        }

        if (strength != Strength)
        {
            Strength = strength;
            for (var i = 0; i < Materials.Length; i++)
            {
                var m = Materials[i];
                m.Color = m.Color with { A = _alphas[i] * strength };
            }
        }
    }
}
