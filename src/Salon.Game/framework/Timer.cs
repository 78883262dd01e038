using Salon.Engine.Core;

namespace FrameWork;

/// <summary>
/// Per-owner countdowns in game time. A callback fires once its time runs out, provided its owner still
/// exists and is enabled; either way its slot is then dropped.
/// </summary>
public class Timer : GameSingleton<Timer>
{
    /// <summary>Pending callbacks of one owner, as three parallel lists.</summary>
    public class Item
    {
        public List<float> times = new();
        public List<Action?> actions = new();
        public List<Behaviour?> nodes = new();

        internal void RemoveSlot(int s)
        {
            times.RemoveAt(s);
            actions.RemoveAt(s);
            nodes.RemoveAt(s);
        }
    }

    /// <summary>Entries keyed by the owner's instance id, in order of their first callback.</summary>
    public readonly List<KVPair<long, Item>> items = new();

    /// <summary>Adds a callback; returns its method name, usable with <see cref="Remove(string, Behaviour?)"/>.</summary>
    public string Add(Action action, float time, Behaviour? owner = null)
    {
        owner ??= this;
        var item = Find(owner);
        if (item is null)
        {
            item = new Item();
            items.Add(new KVPair<long, Item>(owner.InstanceId, item));
        }
        item.times.Add(time);
        item.actions.Add(action);
        item.nodes.Add(owner);
        return action.Method.Name;
    }

    public void Remove(Action action, Behaviour? owner)
    {
        var item = owner is null ? null : Find(owner);
        if (item is null) return;
        int s = item.actions.FindIndex(a => a is not null && a.Equals(action));
        if (s >= 0) item.RemoveSlot(s);
    }

    public void Remove(string actionName, Behaviour? owner)
    {
        var item = owner is null ? null : Find(owner);
        if (item is null) return;
        int s = item.actions.FindIndex(a => a is not null && a.Method.Name == actionName);
        if (s >= 0) item.RemoveSlot(s);
    }

    public void RemoveAll(Behaviour? owner)
    {
        if (owner is null) return;
        items.RemoveAll(e => e.Key == owner.InstanceId);
    }

    /// <summary>Drops every slot whose callback is empty.</summary>
    public void Clear()
    {
        foreach (var e in items)
            for (int s = e.Value.actions.Count - 1; s >= 0; s--)
                if (e.Value.actions[s] is null) e.Value.RemoveSlot(s);
    }

    private Item? Find(Behaviour owner)
    {
        foreach (var e in items)
            if (e.Key == owner.InstanceId) return e.Value;
        return null;
    }

    protected override void Update()
    {
        float dt = Host.Time.DeltaTime;
        int e = 0;
        // Counts are re-read every turn: entries and slots added by a callback count down in this pass.
        while (e < items.Count)
        {
            var entry = items[e];
            var item = entry.Value;
            int s = 0;
            while (s < item.actions.Count)
            {
                var action = item.actions[s];
                if (action is null)
                {
                    item.RemoveSlot(s);
                    continue;
                }
                item.times[s] -= dt;
                if (item.times[s] > 0)
                {
                    s++;
                    continue;
                }
                var owner = item.nodes[s];
                // Drop the slot before the call so a callback that edits this entry cannot shift it.
                item.RemoveSlot(s);
                if (owner && owner!.Enabled) Fire(action, owner);
                if (e >= items.Count || !ReferenceEquals(items[e], entry)) break;
            }
            if (e < items.Count && ReferenceEquals(items[e], entry))
            {
                if (item.actions.Count == 0) items.RemoveAt(e);
                else e++;
            }
            else
            {
                // The callback removed entries; carry on from wherever this entry now is (or would be).
                int now = items.IndexOf(entry);
                e = now >= 0 ? now + 1 : Math.Min(e, items.Count);
            }
        }
    }

    private void Fire(Action action, Behaviour owner)
    {
        try { action(); }
        catch (Exception ex) { Host.Log.Error($"Timer: callback {action.Method.Name} of {owner} failed: {ex}"); }
    }
}
