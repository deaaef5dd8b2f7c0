using System.Numerics;

namespace Engine.Physics;

/// <summary>What a wheel's suspension touches this step.</summary>
public readonly struct WheelHit
{
    public WheelHit(Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir, float force, float forwardSlip, float sidewaysSlip, Collider collider)
    {
        Point = point;
        Normal = normal;
        ForwardDir = forwardDir;
        SidewaysDir = sidewaysDir;
        Force = force;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
        Collider = collider;
    }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>The direction the tyre rolls, along the ground.</summary>
    public Vector3 ForwardDir { get; }

    public Vector3 SidewaysDir { get; }

    /// <summary>The suspension's push on the ground, newtons.</summary>
    public float Force { get; }

    /// <summary>Rolling slip: ground speed along the tyre minus rim speed, metres per second.</summary>
    public float ForwardSlip { get; }

    /// <summary>Sideways sliding speed, metres per second.</summary>
    public float SidewaysSlip { get; }

    public Collider Collider { get; }
}
