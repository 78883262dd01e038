using FrameWork;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Storage;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Desktop.Monkey;

/// <summary>
/// What must hold of the game whatever was pressed: one panel in front and no panel twice, at most one of
/// each single-instance behaviour, the tool parked or in hand, only live handlers in the message center, and
/// a saved record that reads back. Each check returns the faults it finds, as lines for the log.
/// </summary>
public static class GameSanity
{
    public static List<string> Check(GameHost host, string? storePath)
    {
        var faults = new List<string>();
        faults.AddRange(Panels(host));
        faults.AddRange(Singletons(host));
        faults.AddRange(Tool());
        faults.AddRange(Handlers(host));
        faults.AddRange(Record(storePath));
        return faults;
    }

    /// <summary>Every panel at most once under the panel root, and a panel in front of the others.</summary>
    public static IEnumerable<string> Panels(GameHost host)
    {
        var root = (UIBridgeManager.getBridge() as UiBridge)?.uiRoot;
        if (root is null) { yield return "there is no panel root"; yield break; }
        var panels = root.Children.Where(n => !n.IsDestroyed && Enum.TryParse<PanelName>(n.Name, out _)).ToList();
        foreach (var twice in panels.GroupBy(n => n.Name).Where(g => g.Count() > 1))
            yield return $"panel {twice.Key} is in the scene {twice.Count()} times";
        var front = root.Children.LastOrDefault(n => !n.IsDestroyed && n.ActiveSelf);
        if (front is null || !panels.Contains(front)) yield return $"no panel is in front (front: {front?.Name ?? "nothing"})";
        foreach (var (name, node) in NewUIPanleManager.panelDic)
            if (node && node.Name != name) yield return $"the panel list holds {node.Name} as {name}";
    }

    /// <summary>At most one live instance of each single-instance behaviour.</summary>
    public static IEnumerable<string> Singletons(GameHost host)
    {
        var counts = new Dictionary<Type, int>();
        foreach (var c in host.World.LiveComponents)
            if (!c.IsDestroyed && IsSingleton(c.GetType())) counts[c.GetType()] = counts.GetValueOrDefault(c.GetType()) + 1;
        foreach (var (type, n) in counts)
            if (n > 1) yield return $"{n} live {type.Name} (one expected)";
    }

    /// <summary>The makeover tool, where there is one, rests at its parking place or follows the finger.</summary>
    public static IEnumerable<string> Tool()
    {
        if (Live.Of<PenMove>() is not { Node.ActiveInHierarchy: true } pen) yield break;
        if (!pen.Canmove && !pen.IsParked) yield return $"the tool {pen.Pen?.Sprite?.Name ?? "?"} is neither parked nor in hand (at {pen.Node.LocalPosition})";
    }

    /// <summary>Every message handler is a live behaviour of this game, listed once.</summary>
    public static IEnumerable<string> Handlers(GameHost host)
    {
        if (!cmessage_center.Exists) yield break;
        var handles = cmessage_center.Instance!.m_handles;
        foreach (var h in handles)
        {
            if (h is not Component c) { yield return $"handler {h?.GetType().Name ?? "null"} is no behaviour"; continue; }
            if (c.IsDestroyed || c.LiveWorldOf() != host.World) yield return $"handler {c.GetType().Name} on '{c.Name}' is destroyed or gone from the game";
        }
        foreach (var twice in handles.GroupBy(h => h).Where(g => g.Count() > 1))
            yield return $"handler {twice.Key?.GetType().Name} is listed {twice.Count()} times";
    }

    /// <summary>The saved file reads back as a store holding a record, without a complaint (read from a copy).</summary>
    public static IEnumerable<string> Record(string? storePath)
    {
        if (storePath is null || !File.Exists(storePath)) yield break;
        var copy = Path.Combine(Path.GetTempPath(), $"salon-monkey-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        var log = new Log();
        string text;
        try
        {
            File.Copy(storePath, copy);
            text = new FileKeyValueStore(copy, log).GetString(KeepString.keepStr, "");
        }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetDirectoryName(copy)!, Path.GetFileName(copy) + "*")) File.Delete(f);
        }
        var complaint = log.Entries.FirstOrDefault(e => e.Level != LogLevel.Info).Text;
        if (complaint is not null) { yield return $"the saved record reads with a complaint: {complaint}"; yield break; }
        if (text.Length == 0) { yield return "the saved store holds no record"; yield break; }
        string? why = null;
        try { RecordJson.Read<Date>(text); }
        catch (Exception e) { why = e.Message; }
        if (why is not null) yield return $"the saved record does not read: {why}";
    }

    private static bool IsSingleton(Type t)
    {
        for (var b = t.BaseType; b is not null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() is var g
                && (g == typeof(Singleton<>) || g == typeof(GameSingleton<>) || g == typeof(SingletonForBrige<>)))
                return true;
        return false;
    }

    private static World? LiveWorldOf(this Component c)
    {
        try { return c.Node.World; }
        catch (InvalidOperationException) { return null; }
    }
}
