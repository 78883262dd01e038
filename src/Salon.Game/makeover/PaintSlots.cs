using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>Switching a paint slot on a node on or off, whatever kind of slot the painting code put there.</summary>
public static class PaintSlots
{
    public const string SlotTypeName = "DrawSlot";

    /// <summary>The paint-slot behaviour on the node, or null.</summary>
    public static Behaviour? On(Node? node)
    {
        if (node is null) return null;
        foreach (var c in node.Components)
            if (c is Behaviour b && !b.IsDestroyed && b.GetType().Name == SlotTypeName) return b;
        return null;
    }

    public static void Enable(Node? node, bool on)
    {
        if (On(node) is { } slot) slot.Enabled = on;
    }
}
