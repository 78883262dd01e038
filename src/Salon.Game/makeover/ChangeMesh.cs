using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Effects;

namespace Salon.Game.Makeover;

/// <summary>
/// A morph between two shapes of one mesh, brushed by the finger: each vertex near the pointer moves along its
/// own way from the start shape to the end shape, faster the further it has already gone.
/// </summary>
public sealed class ChangeMesh : Behaviour
{
    public const float Strength = 5f;

    /// <summary>The start and end shapes: exactly two nodes whose meshes have this mesh's vertex count.</summary>
    public List<Node> GetInterpolatedMesh = new();

    /// <summary>Weight by distance (0 at the pointer, 1 at the radius); by default it falls off linearly.</summary>
    public Func<float, float> _falloffCurve = d => 1f - d;

    /// <summary>How strongly each vertex answers (one entry per vertex, set in the scene).</summary>
    public List<float> _distanceToStrength = new();

    public Vector3[] _pointNormalizedPos = Array.Empty<Vector3>();
    public Vector3[] _meshVerticies = Array.Empty<Vector3>();
    public EditableMesh? _mesh;
    public float _radius = 1f, _horizontalStrength = 1f, _vertucalStrength = 1f, _progressToPowerRatio = 1f;

    private Vector3[] _start = Array.Empty<Vector3>(), _end = Array.Empty<Vector3>();
    private bool _ready;

    protected override void Start()
    {
        _mesh = Node.GetComponent<EditableMesh>();
        var shapes = GetInterpolatedMesh.Select(n => n?.GetComponent<EditableMesh>()).ToList();
        int count = _mesh?.VertexCount ?? 0;
        if (_mesh is null || shapes.Count != 2 || shapes.Any(s => s is null || s.VertexCount != count) || _distanceToStrength.Count != count)
        {
            // a badly set-up morph stays still rather than reading past its arrays
            Host.Log.Warning($"ChangeMesh on '{Node.Name}': needs its mesh, two shapes of {count} vertices and one strength per vertex; not morphing");
            return;
        }
        _meshVerticies = _mesh.Vertices;
        _start = shapes[0]!.Vertices;
        _end = shapes[1]!.Vertices;
        _pointNormalizedPos = (Vector3[])_end.Clone();
        _ready = true;
    }

    protected override void Update()
    {
        if (!_ready || _mesh is null) return;
        var p = new Vector3(Host.Pointer.Position, 0);
        var toWorld = Node.WorldMatrix;
        var vertices = _mesh.Vertices;
        for (int k = 0; k < vertices.Length; k++)
        {
            var w = Vector3.Transform(vertices[k], toWorld);
            float d = Vector3.Distance(p, w);
            var progress = _pointNormalizedPos[k];
            float t = (progress.X + progress.Y + progress.Z) / 3f;
            float e = _falloffCurve(Math.Clamp(d / _radius, 0f, 1f));
            float g = Strength * (t * _progressToPowerRatio + 1f) * e * _distanceToStrength[k];
            float gh = g * _horizontalStrength, gv = g * _vertucalStrength;
            progress = new Vector3(Math.Clamp(progress.X + gh, 0, 1), Math.Clamp(progress.Y + gv, 0, 1), Math.Clamp(progress.Z + gh, 0, 1));
            _pointNormalizedPos[k] = progress;
            vertices[k] = new Vector3(
                float.Lerp(_start[k].X, _end[k].X, progress.X),
                float.Lerp(_start[k].Y, _end[k].Y, progress.Y),
                float.Lerp(_start[k].Z, _end[k].Z, progress.Z));
        }
        _meshVerticies = vertices;
        _mesh.Vertices = vertices;
    }
}
