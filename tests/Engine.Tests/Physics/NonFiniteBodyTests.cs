/*
 * Gives a resting crate impossible velocities and checks that it returns to its place, nearly
 * stops, and is reported in the log once.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A body that a step leaves not-a-number must not carry the poison on: it goes back and stops, and the log says so once.</summary>
public sealed class NonFiniteBodyTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e38f)]
    public void A_body_pushed_past_finite_numbers_is_put_back_where_it_stood_and_logged_once(float push)
    {
        using var physics = new PhysicsFixture();
        physics.Harness.ExpectErrors("the crate is pushed past finite numbers on purpose");
        var box = physics.Box("Crate", new Vector3(2f, 0.5f, 3f), Vector3.One);
        var body = box.AddComponent(new RigidBody { Mass = 10f });
        physics.Run(30);
        var resting = body.Position;

        body.Velocity = new Vector3(push, push, 0f);
        physics.Run(2);
        // A second push along another axis shows that the repeat is also undone but adds no second
        // log line.
        body.Velocity = new Vector3(push, 0f, push);
        physics.Run(2);

        // One non-finite component makes the whole sum non-finite, so a single check covers all
        // three.
        Assert.True(float.IsFinite(body.Position.X + body.Position.Y + body.Position.Z), $"the crate is at {body.Position}");
        Assert.InRange(Vector3.Distance(body.Position, resting), 0f, 0.1f);
        Assert.InRange(body.Velocity.Length(), 0f, 1f);
        Assert.True(float.IsFinite(box.Transform.Position.X));
        Assert.Single(physics.Runtime.Log.Lines, l => l.Contains("'Crate' reached a position or speed that is not a number", StringComparison.Ordinal));
    }
}
