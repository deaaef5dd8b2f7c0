/*
 * Checks the ghost car in the real scene of level 1, from its materials and position to its fading
 * out and its memory use. Each test puts a made-up run into the GhostRuns store and then starts
 * the level, which is when the ghost is set up. After that it advances the game by seconds or
 * frames and looks the ghost up by name.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Game.Gameplay;
using Game.Ghosts;
using Game.Settings;
using Game.Tests.Content;
using Game.Tests.Gameplay;

namespace Game.Tests.Ghosts;

/// <summary>The ghost in the gameplay scene of level 1, built from the shipped vehicles, with a kept run put in the store by hand.</summary>
public sealed class GhostCarTests : IDisposable
{
    /// <summary>
    /// Static, so the shipped content is loaded once for the class, while each test gets a
    /// GameplayRun of its own.
    /// </summary>
    private static readonly GameplayContent Shipped = GameplayContentLoader.Load(ShippedContent.Folder, new Log { EchoToConsole = false });

    private readonly GameplayRun _run = new(Shipped);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Asserts that the store took the run, so a refused run fails here and not later as a missing
    /// ghost. Call it before Start.
    /// </summary>
    private GhostRun Keep(GhostRun run)
    {
        Assert.True(_run.Runtime.Services.Require<GhostRuns>().Offer(run, Shipped.VehicleTemplates.Count));
        return run;
    }

    /// <summary>
    /// The ghost uses vehicle 2 and the player vehicle 0.
    /// </summary>
    [Fact]
    public void The_ghost_wears_its_own_see_through_materials_has_nothing_to_touch_and_follows_the_run_in_level_time()
    {
        var run = Keep(GhostSamples.Run(vehicle: 2));
        _run.Start(level: 1, vehicle: 0);

        var ghost = _run.Runtime.FindObject(GhostSetup.GhostName);
        Assert.NotNull(ghost);
        var colliders = new List<Collider>();
        // Inactive children are searched too, so a collider that is merely switched off still
        // fails.
        ghost.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        Assert.Null(ghost.GetComponent<RigidBody>());

        var renderers = new List<MeshRenderer>();
        ghost.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Material!.IsBlended && !r.CastShadows, r.SceneObject.Name));
        var player = _run.Controller.PlayerObject!;
        var playerMaterials = new List<MeshRenderer>();
        player.GetComponentsInChildren(playerMaterials);
        // With a shared material, fading the ghost would fade the player's car as well.
        Assert.DoesNotContain(playerMaterials, p => renderers.Any(r => r.Material == p.Material));

        // Two seconds of level time in, it stands where the run stood then, give or take the frame's share of a step.
        _run.Seconds(2f);
        var car = ghost.GetComponent<GhostCar>()!;
        var steps = _run.Runtime.Clock.PhysicsStepCount;
        _run.Frame();
        var moved = ghost.Transform.Position.Z - GhostSamples.LevelOneStart.Z;
        // Dividing by the 0.08 m driven per step gives steps: two seconds at 60 a second are 120,
        // and the range leaves room for the extra frame.
        Assert.InRange(moved / 0.08f, 118f, 124f);
        Assert.True(car.Strength > 0f);
        Assert.True(_run.Runtime.Clock.PhysicsStepCount > steps);

        // Past the run's end it fades out and goes.
        _run.Seconds((run.LastStep / 60f) - 2f + GhostCar.FadeSeconds + 0.2f);
        Assert.False(ghost.ActiveInHierarchy);
        Assert.False(GamePlay.isFailed);
    }

    [Fact]
    public void With_the_ghost_car_setting_off_no_ghost_drives()
    {
        Keep(GhostSamples.Run());
        // Set before Start, since the level's start decides whether there is a ghost.
        AssistOptions.GhostCar.Set(_run.Runtime.Prefs, false);
        _run.Start(level: 1);

        // A ghost that was created but hidden would fail here too.
        Assert.Null(_run.Runtime.FindObjectIncludingInactive(GhostSetup.GhostName));
    }

    [Fact]
    public void A_frame_with_a_ghost_driving_allocates_nothing()
    {
        // 3000 steps last 50 s, so the ghost is still driving throughout the measured frames.
        Keep(GhostSamples.Run(steps: 3000, metresPerStep: 0.01f));
        _run.Start(level: 1);
        // Lets the work of the level's start finish before measuring.
        _run.Seconds(3f);
        Assert.NotNull(_run.Runtime.FindObject(GhostSetup.GhostName));

        var before = GC.GetAllocatedBytesForCurrentThread();
        _run.Harness.Frames(120);
        // Read before the asserts, so that their own allocations are not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(_run.Runtime.FindObject(GhostSetup.GhostName) is not null, "the ghost should still be driving");
        Assert.Equal(0, allocated);
    }
}
