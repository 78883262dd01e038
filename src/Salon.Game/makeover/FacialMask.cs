using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Effects;

namespace Salon.Game.Makeover;

/// <summary>
/// A peel-off mask on an editable mesh: where the pressing node passes, the vertices below the fold line are
/// pushed back (z) until they rise past it; once nine in ten vertices have, the mask is done and stays as it is.
/// </summary>
public sealed class FacialMask : Behaviour
{
    public const float FoldY = 0.1f;
    public const float NeedFinishPercentage = 0.9f;

    /// <summary>The node that presses the mesh (set in the scene).</summary>
    public Node? point;
    public Vector3 lastPoint;
    public float size = 3f;
    public EditableMesh? mesh;
    public int AllMeshPoint;
    public int CurMeshPoint;
    public bool Finish;

    protected override void Start()
    {
        mesh ??= Node.GetComponent<EditableMesh>();
        AllMeshPoint = mesh?.VertexCount ?? 0;
        if (point is not null) lastPoint = point.Position;
        if (mesh is null) Host.Log.Warning($"FacialMask on '{Node.Name}': no editable mesh; nothing to peel");
    }

    protected override void Update()
    {
        if (Finish || mesh is null || point is null || AllMeshPoint == 0) return;
        if ((float)CurMeshPoint / AllMeshPoint > NeedFinishPercentage)
        {
            Finish = true;
            Host.Log.Info("FacialMask Game Finish!");
            return;
        }
        var at = point.Position;
        if (Vector3.Distance(at, lastPoint) <= 0.01f) return;
        lastPoint = at;
        var toWorld = Node.WorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            if (vertices[i].Y >= FoldY) continue;
            var w = Vector3.Transform(vertices[i], toWorld);
            float d = Vector3.Distance(w, lastPoint);
            if (d < size) w.Z -= 0.5f * (size - d);
            vertices[i] = Vector3.Transform(w, toLocal);
            if (vertices[i].Y > FoldY) CurMeshPoint++;
        }
        mesh.Vertices = vertices;
    }
}
