using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;

namespace Salon.Engine.Animation;

/// <summary>
/// Applies clips to the parts under one root node: finds parts by path (cached), and keeps each tinted
/// component's own colour apart from the rig's tint so the tint multiplies instead of compounding. A colour
/// set by someone else (a tween, game code) is noticed and becomes the new own colour.
/// </summary>
internal sealed class RigPose
{
    private readonly Node _root;
    private readonly Dictionary<string, Node?> _parts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    private readonly Dictionary<IColored, (Color Own, Color Written)> _colors = new(ReferenceEqualityComparer.Instance);
    private readonly List<IColored> _scratch = new();
    private Color _appliedTint = Color.White;

    public RigPose(Node root) => _root = root;

    /// <summary>Multiplies every tinted component under the root.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Apply(AnimationClipData clip, float time, Log log)
    {
        foreach (var track in clip.Tracks)
        {
            var part = Part(track.Path);
            if (part is null)
            {
                if (_missingLogged.Add(track.Path))
                    log.Warning($"animation '{clip.Name}' on '{_root.Name}': no part '{track.Path}'");
                continue;
            }
            track.Apply(part, time, this);
        }
    }

    /// <summary>Writes the tint over the subtree when it is not white, or once more when it has just become white.</summary>
    public void ApplyTint()
    {
        if (Tint == Color.White && _appliedTint == Color.White) return;
        _scratch.Clear();
        Collect(_root, _scratch);
        foreach (var c in _scratch) Write(c, OwnColor(c));
        _appliedTint = Tint;
        if (_colors.Count > _scratch.Count * 2 + 16) Prune();
    }

    public void SetPartColor(Node part, Color color)
    {
        foreach (var comp in part.Components)
            if (comp is IColored c && !comp.IsDestroyed) Write(c, color);
    }

    public void SetPartAlpha(Node part, float alpha)
    {
        foreach (var comp in part.Components)
            if (comp is IColored c && !comp.IsDestroyed) Write(c, OwnColor(c).WithAlpha(alpha));
    }

    private Color OwnColor(IColored c)
    {
        if (_colors.TryGetValue(c, out var s) && s.Written == c.Color) return s.Own;
        return c.Color; // first seen, or changed from outside since we last wrote it
    }

    private void Write(IColored c, Color own)
    {
        var shown = own * Tint;
        if (c.Color != shown) c.Color = shown;
        _colors[c] = (own, shown);
    }

    private Node? Part(string path)
    {
        if (_parts.TryGetValue(path, out var n) && n is not null && !n.IsDestroyed && IsUnderRoot(n)) return n;
        n = _root.Find(path);
        _parts[path] = n;
        return n;
    }

    private bool IsUnderRoot(Node n)
    {
        for (var p = n; p is not null; p = p.Parent) if (ReferenceEquals(p, _root)) return true;
        return false;
    }

    private static void Collect(Node node, List<IColored> into)
    {
        foreach (var comp in node.Components)
            if (comp is IColored c && !comp.IsDestroyed) into.Add(c);
        foreach (var child in node.Children)
            if (!child.IsDestroyed) Collect(child, into);
    }

    private void Prune()
    {
        var live = new HashSet<IColored>(_scratch, ReferenceEqualityComparer.Instance);
        foreach (var key in _colors.Keys.ToList())
            if (!live.Contains(key)) _colors.Remove(key);
    }
}
