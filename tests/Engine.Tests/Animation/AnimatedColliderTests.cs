/*
 * Checks that a wall moved by an Animator, not by forces, still shoves a rigid body along its
 * path.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Tests.Physics;

namespace Engine.Tests.Animation;

public class AnimatedColliderTests
{
    [Fact]
    public void An_animated_wall_pushes_a_crate_out_of_its_way_instead_of_passing_through_it()
    {
        using var world = new PhysicsFixture();
        var crate = world.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.AddComponent(new RigidBody { Mass = 50f });
        var wall = world.Box("Wall", new Vector3(-3f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
        var clip = new AnimationClip("sweep");
        clip.Track().Position(0f, new Vector3(-3f, 1f, 0f)).Position(2f, new Vector3(3f, 1f, 0f));
        wall.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });

        // Half a second past the clip's last key, so the wall must hold its end position.
        world.RunSeconds(2.5f);

        Assert.Equal(3f, wall.Transform.Position.X, 3);
        // Touching faces put the crate at 3 + 0.25 + 0.5 = 3.75; 3.6 allows slight overlap.
        Assert.True(crate.Transform.Position.X > 3.6f, $"crate at {crate.Transform.Position}");
    }
}
