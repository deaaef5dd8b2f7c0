using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Gameplay;

namespace Game.Tests.LevelObjects;

/// <summary>A headless runtime with a floor, a level root, and a stand-in car made of several colliders that the test moves by hand.</summary>
internal sealed class LevelObjectWorld : IDisposable
{
    public const float Step = 1f / 60f;

    public LevelObjectWorld(int sound = 1)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(new Runtime(), Step);
        Runtime.Prefs.SetInt("Sound", sound);
        GameServices.Register(Runtime, new GameServiceOptions { Content = new GameplayContent() });
        var floor = Runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f) });
        Level = Runtime.CreateObject("Level");
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public SceneObject Level { get; }

    /// <summary>
    /// A car root tagged "Player" with a body and four wheel colliders, each a box of its own, on a
    /// kinematic rigid body that follows the transform the test sets.
    /// </summary>
    public SceneObject Car(Vector3 position, float yaw = 0f)
    {
        var root = Runtime.CreateObject("Car");
        root.Tag = StaticObjects.Player;
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // Set once attached: the kinematic flag cannot be tuned before.
        root.AddComponent(new RigidBody { Mass = 1000f }).IsKinematic = true;

        Collider(root, "Body", new Vector3(0f, 0.8f, 0f), new Vector3(1.7f, 0.7f, 4f));
        Collider(root, "Wheel FL", new Vector3(-0.75f, 0.3f, 1.3f), new Vector3(0.25f, 0.6f, 0.6f));
        Collider(root, "Wheel FR", new Vector3(0.75f, 0.3f, 1.3f), new Vector3(0.25f, 0.6f, 0.6f));
        Collider(root, "Wheel RL", new Vector3(-0.75f, 0.3f, -1.3f), new Vector3(0.25f, 0.6f, 0.6f));
        Collider(root, "Wheel RR", new Vector3(0.75f, 0.3f, -1.3f), new Vector3(0.25f, 0.6f, 0.6f));
        return root;
    }

    /// <summary>A loose box with a rigid body of its own: something that is not the car.</summary>
    public SceneObject Crate(Vector3 position)
    {
        var crate = Runtime.CreateObject("Crate");
        crate.Transform.Position = position;
        crate.AddComponent(new RigidBody { Mass = 20f });
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f), Center = new Vector3(0f, 0.25f, 0f) });
        return crate;
    }

    public void Run(int steps) => Harness.Frames(steps);

    public void RunSeconds(float seconds) => Harness.Seconds(seconds);

    /// <summary>Moves <paramref name="obj"/> along world z by <paramref name="metres"/> at <paramref name="speed"/>, a step at a time.</summary>
    public void Drive(SceneObject obj, float metres, float speed = 5f)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(metres) / (speed * Step));
        var delta = new Vector3(0f, 0f, metres / steps);
        for (var i = 0; i < steps; i++)
        {
            obj.Transform.Position += delta;
            Harness.Frame();
        }
    }

    public int TimesPlayed(Engine.Audio.AudioClip clip) => Runtime.Audio.Recorder.CountOf(clip.Name);

    public static LevelData Empty() => new();

    public void Dispose()
    {
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }

    private void Collider(SceneObject root, string name, Vector3 position, Vector3 size)
    {
        var part = Runtime.CreateObject(name, root);
        part.Transform.LocalPosition = position;
        part.AddComponent(new BoxCollider { Size = size });
    }
}
