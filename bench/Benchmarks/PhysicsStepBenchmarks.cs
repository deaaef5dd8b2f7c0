using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Physics;
using Engine.Core;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Benchmarks;

/// <summary>
/// One physics step of a car on four ray-cast wheels circling among 300 static boxes, 10 moving
/// obstacles and 10 triggers: through the engine (a whole runtime frame of one fixed step, as the game
/// runs it, with no behaviours in the scene) against the same work written straight on the solver
/// (<see cref="BareRayCastCar"/>). Beside them, one step of an empty solver world with the library's
/// pair table and with the small one the engine gives its worlds: the fixed cost under both figures.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Step = 1f / 60f;
    private const float Steer = 18f;
    private readonly List<SceneObject> _obstacles = [];
    private readonly List<WheelCollider> _wheels = [];
    private readonly List<JitterBody> _bareObstacles = [];
    private Runtime _runtime = null!;
    private World _bare = null!;
    private BareRayCastCar _bareCar = null!;
    private World _emptyLibrary = null!;
    private World _emptySmall = null!;
    private int _engineStep;
    private int _bareStep;

    [GlobalSetup]
    public void Setup()
    {
        BuildEngineScene();
        BuildBareWorld();
        _emptyLibrary = new World { SolveMode = SolveMode.Deterministic };
        _emptySmall = new World { SolveMode = SolveMode.Deterministic };
        if (!PairTable.Shrink(_emptySmall.DynamicTree))
        {
            throw new InvalidOperationException("The solver's pair table could not be made small.");
        }

        for (var i = 0; i < 600; i++)
        {
            EngineStep();
            BareSolver();
            EmptyWorldLibraryTable();
            EmptyWorldSmallTable();
        }

        // Both cars must be on their wheels and driving, or the two sides no longer do the same work.
        CheckDriving("bare", _bareCar.DrawnPosition);
        CheckDriving("engine", _wheels[0].SceneObject.Parent!.Transform.Position);
    }

    private static void CheckDriving(string side, Vector3 position)
    {
        // Both start at (8, 0, 0) at their body's height; ten seconds later each is well away on the ground.
        if (position.Y is < -0.2f or > 1.5f || new Vector2(position.X - 8f, position.Z).Length() < 2f)
        {
            throw new InvalidOperationException($"The {side} car is not driving on its wheels: it stands at {position}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        _bare.Dispose();
        _emptyLibrary.Dispose();
        _emptySmall.Dispose();
    }

    [Benchmark]
    public void EmptyWorldLibraryTable() => _emptyLibrary.Step(Step, false);

    [Benchmark]
    public void EmptyWorldSmallTable() => _emptySmall.Step(Step, false);

    [Benchmark(Baseline = true)]
    public void BareSolver()
    {
        var t = _bareStep++ * Step;
        for (var i = 0; i < _bareObstacles.Count; i++)
        {
            _bareObstacles[i].Velocity = new Vector3(3f * MathF.Cos((t * 0.8f) + i), 0f, 0f);
        }

        _bareCar.Step(Step, 1f, Steer * MathF.PI / 180f);
    }

    [Benchmark]
    public void EngineStep()
    {
        var t = _engineStep++ * Step;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i].Transform;
            var p = o.Position;
            o.Position = new Vector3(p.X + (3f * MathF.Cos((t * 0.8f) + i) * Step), p.Y, p.Z);
        }

        foreach (var w in _wheels)
        {
            w.MotorTorque = 120f;
        }

        _wheels[0].SteerAngle = Steer;
        _wheels[1].SteerAngle = Steer;
        // A frame exactly one fixed step long runs exactly one physics step, then the pose interpolation.
        _runtime.RunFrame(Step);
    }

    private void BuildEngineScene()
    {
        _runtime = new Runtime();
        EngineBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f));
        foreach (var (position, size) in StaticBoxes())
        {
            EngineBox("Crate", position, size);
        }

        foreach (var position in ObstaclePlaces())
        {
            _obstacles.Add(EngineBox("HurdleCar", position, new Vector3(2f, 1.4f, 4f)));
        }

        foreach (var position in TriggerPlaces())
        {
            EngineBox("Spikes", position, new Vector3(3f, 0.2f, 1f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        var car = _runtime.CreateObject("Car");
        car.Transform.Position = new Vector3(8f, 0.2f, 0f);
        car.AddComponent(new Engine.Physics.RigidBody { Mass = 1000f, Drag = 0.5f, AngularDrag = 0.5f, CenterOfMass = new Vector3(0f, 0.35f, 0f) });
        var shell = _runtime.CreateObject("Body", car);
        shell.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        shell.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 4f) });
        Vector3[] corners = [new(-0.8f, 0.55f, 1.3f), new(0.8f, 0.55f, 1.3f), new(-0.8f, 0.55f, -1.3f), new(0.8f, 0.55f, -1.3f)];
        foreach (var corner in corners)
        {
            var w = _runtime.CreateObject("Wheel", car);
            w.Transform.LocalPosition = corner;
            _wheels.Add(w.AddComponent(new WheelCollider { Radius = 0.35f, SuspensionDistance = 0.25f }));
        }
    }

    private SceneObject EngineBox(string name, Vector3 position, Vector3 size)
    {
        var o = _runtime.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    private void BuildBareWorld()
    {
        _bare = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new BareRayCastCar.TriggerFilter() };
        PairTable.Shrink(_bare.DynamicTree);
        BareBox(new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f), MotionType.Static);
        foreach (var (position, size) in StaticBoxes())
        {
            BareBox(position, size, MotionType.Static);
        }

        foreach (var position in ObstaclePlaces())
        {
            _bareObstacles.Add(BareBox(position, new Vector3(2f, 1.4f, 4f), MotionType.Kinematic));
        }

        var triggers = new List<JitterBody>();
        foreach (var position in TriggerPlaces())
        {
            var trigger = BareBox(position, new Vector3(3f, 0.2f, 1f), MotionType.Static);
            trigger.Tag = new BareRayCastCar.TriggerMark();
            triggers.Add(trigger);
        }

        // The engine car's shell sits 0.75 m above its root and its wheels 0.55 m: the same heights here.
        var car = BareBox(new Vector3(8f, 0.95f, 0f), new Vector3(1.8f, 0.7f, 4f), MotionType.Dynamic);
        car.SetMassInertia(1000f);
        car.Damping = (0.5f / 60f, 0.5f / 60f);
        _bareCar = new BareRayCastCar(_bare, car, triggers);
    }

    private JitterBody BareBox(Vector3 position, Vector3 size, MotionType motion)
    {
        var body = _bare.CreateRigidBody();
        body.Position = position;
        body.AddShape(new BoxShape(size));
        body.MotionType = motion;
        return body;
    }

    // A grid of crates with a clearing in the middle where the car drives its circle.
    private static IEnumerable<(Vector3 Position, Vector3 Size)> StaticBoxes()
    {
        var count = 0;
        for (var x = -60; x <= 60 && count < 300; x += 5)
        {
            for (var z = -60; z <= 60 && count < 300; z += 5)
            {
                if ((x * x) + (z * z) < 16 * 16)
                {
                    continue;
                }

                count++;
                yield return (new Vector3(x, 0.5f, z), new Vector3(1f + (count % 3 * 0.5f), 1f, 1f));
            }
        }
    }

    private static IEnumerable<Vector3> ObstaclePlaces()
    {
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            yield return new Vector3(13f * MathF.Cos(angle), 0.8f, 13f * MathF.Sin(angle));
        }
    }

    private static IEnumerable<Vector3> TriggerPlaces()
    {
        for (var i = 0; i < 10; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 10f;
            yield return new Vector3(8f * MathF.Cos(angle), 0.1f, 8f * MathF.Sin(angle));
        }
    }
}
