using Game.Content;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.LevelObjects.FinishBay;

/// <summary>
/// A celebration burst: the small coloured pieces under this object fly up and out when it is shown,
/// then tumble and flutter down to the floor, where they stay.
/// </summary>
public sealed class ConfettiBurst : Component
{
    private const float Gravity = 6f;
    private const float AirDrag = 2.2f;
    private const float FlutterSpeed = 0.9f;

    private Transform[] _pieces = [];
    private Vector3[] _velocities = [];
    private Vector3[] _spins = [];
    private Vector3[] _starts = [];

    // Each piece's turn in one frame, kept while frames last as long as the last one (always, at a steady rate).
    private Quaternion[] _turns = [];
    private float _turnsDelta = float.NaN;

    /// <summary>How far the pieces scatter, metres.</summary>
    public float spread = 2.5f;

    /// <summary>Height of the object above the floor, where pieces come to rest.</summary>
    public float height = 2.5f;

    /// <summary>Seconds since the burst was shown.</summary>
    public float Age { get; private set; }

    protected override void OnCreate()
    {
        var count = Transform.ChildCount;
        _pieces = new Transform[count];
        _velocities = new Vector3[count];
        _spins = new Vector3[count];
        _starts = new Vector3[count];
        _turns = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            _pieces[i] = Transform.GetChild(i);
            _starts[i] = _pieces[i].LocalPosition;
        }
    }

    protected override void OnEnable()
    {
        Age = 0f;
        var random = new Random(7);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (spread * (0.6f + random.NextSingle()) * 1.6f);
            _velocities[i] = outward + new Vector3(0f, 3.5f + (random.NextSingle() * 4f), 0f);
            _spins[i] = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 720f;
            _pieces[i].LocalPosition = _starts[i];
        }

        _turnsDelta = float.NaN;
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        Age += dt;
        var damping = 1f / (1f + (AirDrag * dt));
        if (dt != _turnsDelta)
        {
            // The same turn Transform.Rotate would work out for each piece, made once for as long as the frame length holds.
            _turnsDelta = dt;
            for (var i = 0; i < _turns.Length; i++)
            {
                _turns[i] = GameMath.Euler(_spins[i] * dt);
            }
        }

        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var p = piece.LocalPosition;
            if (p.Y <= -height + 0.01f)
            {
                continue;
            }

            ref var v = ref _velocities[i];
            v.Y -= Gravity * dt;
            v *= damping;

            // Paper sways as it falls.
            var sway = MathF.Sin((Age * 5f) + i) * FlutterSpeed;
            p += (v + new Vector3(sway, 0f, sway * 0.5f)) * dt;
            if (p.Y < -height + 0.01f)
            {
                p.Y = -height + 0.01f;
                piece.LocalRotation = GameMath.Euler(90f, i * 37f, 0f);
            }
            else
            {
                piece.LocalRotation = piece.LocalRotation * _turns[i];
            }

            piece.LocalPosition = p;
        }
    }
}
