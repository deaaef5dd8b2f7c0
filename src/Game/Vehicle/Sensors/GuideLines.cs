using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Controls;
using Game.Gameplay;
using Game.Settings;

namespace Game.Vehicle.Sensors;

/// <summary>
/// While the car is in reverse, draws on the ground behind it the two lines its rear wheels will follow at
/// the current steering, from the rear bumper on for <see cref="Length"/> metres of the car's backing. The lines are one mesh in
/// the car's frame, refilled in place (no new arrays) only when the steering or the ground height moved.
/// The object this sits on must be a child of the car at its origin.
/// </summary>
public sealed class GuideLines : Component
{
    /// <summary>How far behind the bumper the lines reach, metres.</summary>
    public const float Length = 3.5f;

    public const float LineWidth = 0.07f;

    /// <summary>Pieces per line: enough for a smooth curve at full lock.</summary>
    public const int Segments = 24;

    /// <summary>Above the ground, so the floor never shows through the lines.</summary>
    private const float Lift = 0.025f;

    private const int SectionCount = Segments + 1;

    public WheelCollider FrontLeft = null!;
    public WheelCollider FrontRight = null!;
    public WheelCollider RearLeft = null!;
    public WheelCollider RearRight = null!;

    /// <summary>The car's body box: its rear face is where the lines start.</summary>
    public BoxCollider Body = null!;

    public Material Paint = null!;

    private readonly Vector3[] _vertices = new Vector3[2 * SectionCount * 2];
    private readonly Vector3[] _normals = new Vector3[2 * SectionCount * 2];
    private readonly Vector2[] _uv = new Vector2[2 * SectionCount * 2];
    private readonly int[] _triangles = new int[2 * Segments * 6];
    private MeshRenderer _renderer = null!;
    private CarController? _car;
    private float _wheelbase;
    private Vector3 _rearAxle;
    private float _halfTrack;
    private float _bumperBehindAxle;
    private float _drawnSteer = float.NaN;
    private float _drawnGround = float.NaN;

    /// <summary>The lines are being drawn this frame.</summary>
    public bool Shown => _renderer is { Enabled: true };

    /// <summary>The lines' mesh, in the car's frame.</summary>
    public Mesh Mesh { get; } = new("GuideLines");

    protected override void OnCreate()
    {
        _renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent(new MeshRenderer());
        _renderer.Mesh = Mesh;
        _renderer.Material = Paint;
        _renderer.Enabled = false;
        _renderer.CastShadows = false;
        _renderer.ReceiveShadows = false;
        FillTriangles();
        Array.Fill(_normals, Vector3.UnitY);
        for (var i = 0; i < _uv.Length; i++)
        {
            _uv[i] = new Vector2(i % 2, i / 2 % SectionCount / (float)Segments);
        }
    }

    protected override void OnStart()
    {
        _car = Transform.Root.SceneObject.GetComponent<CarController>();
        var front = (Local(FrontLeft) + Local(FrontRight)) / 2f;
        _rearAxle = (Local(RearLeft) + Local(RearRight)) / 2f;
        _wheelbase = front.Z - _rearAxle.Z;
        _halfTrack = MathF.Abs(Local(RearRight).X - Local(RearLeft).X) / 2f;
        var bumper = Transform.InverseTransformPoint(Body.Transform.TransformPoint(Body.Center - new Vector3(0f, 0f, Body.Size.Z / 2f)));
        _bumperBehindAxle = MathF.Max(0f, _rearAxle.Z - bumper.Z);
    }

    protected override void OnAfterFrame()
    {
        var show = WantShown();
        _renderer.Enabled = show;
        if (!show)
        {
            return;
        }

        var steer = (FrontLeft.SteerAngle + FrontRight.SteerAngle) / 2f;
        var ground = GroundHeight();
        if (MathF.Abs(steer - _drawnSteer) < 0.05f && MathF.Abs(ground - _drawnGround) < 0.005f)
        {
            return;
        }

        _drawnSteer = steer;
        _drawnGround = ground;
        Fill(ReversePath.Curvature(_wheelbase, steer), ground + Lift);
        Mesh.SetGeometry(_vertices, _triangles, _normals, _uv);
    }

    private bool WantShown()
    {
        if (!AssistOptions.GuideLines.IsOn(Runtime.Prefs) || InputManager.Instance is not { isReverse: true })
        {
            return false;
        }

        return !GamePlay.isWin && !GamePlay.isFailed && _car is not { IsCollided: true } and not { IsLevelCompleted: true };
    }

    /// <summary>Both rear wheels' tracks, each a strip of quads along its arc.</summary>
    private void Fill(float curvature, float height)
    {
        var v = 0;
        for (var line = 0; line < 2; line++)
        {
            var lateral = line == 0 ? -_halfTrack : _halfTrack;
            var fromBumper = ReversePath.BackToDepth(curvature, _bumperBehindAxle, lateral);
            for (var i = 0; i < SectionCount; i++)
            {
                var back = fromBumper + (Length * i / Segments);
                var p = ReversePath.PointBehind(curvature, back, lateral, out var right);
                var half = right * (LineWidth / 2f);
                _vertices[v++] = new Vector3(_rearAxle.X + p.X + half.X, height, _rearAxle.Z + p.Y + half.Y);
                _vertices[v++] = new Vector3(_rearAxle.X + p.X - half.X, height, _rearAxle.Z + p.Y - half.Y);
            }
        }
    }

    /// <summary>
    /// Two triangles per piece, wound so their fronts face up: a section's right corner, the next
    /// section's right corner, the section's left corner; then left, next right, next left.
    /// </summary>
    private void FillTriangles()
    {
        var t = 0;
        for (var line = 0; line < 2; line++)
        {
            var first = line * SectionCount * 2;
            for (var i = 0; i < Segments; i++)
            {
                var right = first + (2 * i);
                var left = right + 1;
                var nextRight = right + 2;
                var nextLeft = right + 3;
                _triangles[t++] = right;
                _triangles[t++] = nextRight;
                _triangles[t++] = left;
                _triangles[t++] = left;
                _triangles[t++] = nextRight;
                _triangles[t++] = nextLeft;
            }
        }
    }

    /// <summary>The ground under the rear wheels, as a height in the car's frame.</summary>
    private float GroundHeight() => (ContactHeight(RearLeft) + ContactHeight(RearRight)) / 2f;

    private float ContactHeight(WheelCollider wheel)
    {
        wheel.GetWorldPose(out var centre, out _);
        return Transform.InverseTransformPoint(centre - (wheel.Transform.Up * wheel.Radius)).Y;
    }

    private Vector3 Local(WheelCollider wheel) => Transform.InverseTransformPoint(wheel.Transform.TransformPoint(wheel.Center));
}
