using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Input;

namespace FrameWork;

public static partial class ExtendTools
{
    public static void SetPosition(this Node node, float? x = null, float? y = null, float? z = null) =>
        node.Position = SetSelf(node.Position, x, y, z);

    public static void SetLocalPosition(this Node node, float? x = null, float? y = null, float? z = null) =>
        node.LocalPosition = SetSelf(node.LocalPosition, x, y, z);

    public static void SetAngles(this Node node, float? x = null, float? y = null, float? z = null) =>
        node.EulerAngles = SetSelf(node.EulerAngles, x, y, z);

    public static void SetLocalAngles(this Node node, float? x = null, float? y = null, float? z = null) =>
        node.LocalEulerAngles = SetSelf(node.LocalEulerAngles, x, y, z);

    public static void SetScale(this Node node, float? x = null, float? y = null, float? z = null) =>
        node.LocalScale = SetSelf(node.LocalScale, x, y, z);

    public static void AddPosition(this Node node, float x, float y, float z) => node.Position += new Vector3(x, y, z);

    public static void AddLocalPosition(this Node node, float x, float y, float z) => node.LocalPosition += new Vector3(x, y, z);

    public static void AddRotation(this Node node, float x, float y, float z) => node.EulerAngles += new Vector3(x, y, z);

    public static void AddLocalRotation(this Node node, float x, float y, float z) => node.LocalEulerAngles += new Vector3(x, y, z);

    /// <summary>The vector with the given components replaced.</summary>
    public static Vector3 SetSelf(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    /// <summary>The vector with the given components added.</summary>
    public static Vector3 AddSelf(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(v.X + (x ?? 0), v.Y + (y ?? 0), v.Z + (z ?? 0));

    public static Vector3 Add(this Vector3 v, float? x = null, float? y = null, float? z = null) => AddSelf(v, x, y, z);

    /// <summary>Moves the node in its X/Z plane by the pointer's travel from <paramref name="mouseStart"/>.</summary>
    public static void MoveByMouseDelta(this Node node, Vector2 mouseStart, float ratio)
    {
        var d = (Host().Pointer.Position - mouseStart) * ratio;
        node.Position += new Vector3(d.X, 0, d.Y);
    }

    /// <summary>As above, then restarts the measure from the current pointer.</summary>
    public static void MoveByMouseDelta(this Node node, ref Vector2 mouseStart, float ratio)
    {
        node.MoveByMouseDelta(mouseStart, ratio);
        mouseStart = Host().Pointer.Position;
    }

    /// <summary>Puts the node under the pointer in the X/Z plane (screen y drives z); returns the move.</summary>
    public static Vector3 MoveXZWithMouse(this Node node, float? y = null)
    {
        var host = Host();
        var p = host.Screen.ScreenToWorld(host.Pointer.Position);
        var before = node.Position;
        node.Position = new Vector3(p.X, y ?? before.Y, p.Y);
        return new Vector3(node.Position.X - before.X, 0, node.Position.Z - before.Z);
    }

    /// <summary>Puts the node under the pointer in the X/Y plane; returns the move.</summary>
    public static Vector3 MoveXYWithMouse(this Node node, float? z = null)
    {
        var host = Host();
        var p = host.Screen.ScreenToWorld(host.Pointer.Position);
        var before = node.Position;
        node.Position = new Vector3(p.X, p.Y, z ?? before.Z);
        return new Vector3(node.Position.X - before.X, node.Position.Y - before.Y, 0);
    }

    /// <summary>Turns <paramref name="p"/> about <paramref name="center"/> by <paramref name="angle"/> degrees.</summary>
    public static Vector3 RotateRoundPoint(Vector3 p, Vector3 center, Vector3 axis, float angle) =>
        center + RotateRound(p - center, axis, angle);

    public static Vector3 RotateRound(Vector3 p, Vector3 axis, float angle) =>
        Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathF.PI / 180f));

    /// <summary>True when the node's position falls inside the screen (the camera is fixed and faces the scene).</summary>
    public static bool IsInCameraView(this Node node, Screen? camera = null)
    {
        camera ??= Host().Screen;
        var s = camera.WorldToScreen(node.Position);
        float vx = s.X / camera.Width, vy = s.Y / camera.Height;
        return vx is >= 0 and <= 1 && vy is >= 0 and <= 1;
    }

    /// <summary>Distance from the node to the infinite line through start and end.</summary>
    public static float GetPointToLineDistance(this Node node, Vector3 start, Vector3 end)
    {
        var dir = end - start;
        var rel = node.Position - start;
        if (dir.LengthSquared() < 1e-12f) return rel.Length();
        return Vector3.Cross(rel, Vector3.Normalize(dir)).Length();
    }

    private static GameHost Host() => GameHost.Current ?? throw new InvalidOperationException("no game host is running");
}
