using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's pose, in every camera.</summary>
public sealed class MeshRenderer : Component
{
    private int _poseVersion = -1;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion = -1;
    private Matrix4x4 _localToWorld;
    private float _boundsRadius;
    private Vector3 _boundsCenter;

    internal int Slot = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>The material, shared with every other renderer that holds the same one.</summary>
    public Material? Material { get; set; }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Marks geometry that never moves, which static batching may merge.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The object's local-to-world matrix, cached until the pose changes.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>A sphere around the drawn mesh in world space, for culling.</summary>
    public Vector3 WorldBoundsCenter
    {
        get
        {
            Refresh();
            return _boundsCenter;
        }
    }

    public float WorldBoundsRadius
    {
        get
        {
            Refresh();
            return _boundsRadius;
        }
    }

    /// <summary>For renderers: true when there is something to draw, a mesh with vertices and a material.</summary>
    public bool CanDraw => Mesh is { VertexCount: > 0 } && Material is not null;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    private void Refresh()
    {
        var version = Transform.Version;
        var mesh = Mesh;
        var meshVersion = mesh?.Version ?? -1;
        if (version == _poseVersion && mesh == _boundsMesh && meshVersion == _boundsMeshVersion)
        {
            return;
        }

        _poseVersion = version;
        _boundsMesh = mesh;
        _boundsMeshVersion = meshVersion;
        _localToWorld = Transform.LocalToWorld;
        if (mesh is null)
        {
            _boundsCenter = _localToWorld.Translation;
            _boundsRadius = 0f;
            return;
        }

        _boundsCenter = Vector3.Transform(mesh.BoundsCenter, _localToWorld);
        var scale = MathF.Max(new Vector3(_localToWorld.M11, _localToWorld.M12, _localToWorld.M13).Length(),
            MathF.Max(new Vector3(_localToWorld.M21, _localToWorld.M22, _localToWorld.M23).Length(),
                new Vector3(_localToWorld.M31, _localToWorld.M32, _localToWorld.M33).Length()));
        _boundsRadius = mesh.BoundsExtents.Length() * scale;
    }
}
