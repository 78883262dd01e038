using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>What a pointer handler learns about the press it takes part in. Positions are screen points.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost graphic's node under the pointer now (null over nothing).</summary>
    public Node? RaycastNode { get; internal set; }

    /// <summary>The topmost graphic's node when the press began.</summary>
    public Node? PressRaycastNode { get; internal set; }

    /// <summary>The node that received the pointer-down (or would get the click).</summary>
    public Node? PressedNode { get; internal set; }

    /// <summary>The node receiving drag events, once a drag has begun.</summary>
    public Node? DragNode { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Game or real time of the press, for tap timing.</summary>
    public double PressRealTime { get; internal set; }
}
