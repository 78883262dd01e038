using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Salon.Engine.Core;

namespace Salon.Game.Tests.framework;

/// <summary>
/// Every mutable static of the game and its content is put back by <see cref="StaticState.ResetAll"/>: each one
/// is set to a marker, the reset runs, and each must read as it did after a reset before. A static that forgets
/// to register its reset fails here at once.
/// </summary>
public class StaticStateTests
{
    /// <summary>Read-only collections filled once by their initializer and never written: tables and caches.</summary>
    private static readonly HashSet<string> ConstantTables = new(StringComparer.Ordinal)
    {
        "FrameWork.ExtendTools.s_namedColors",
        "Salon.Game.Data.ConfigSteps.s_stepsByName",
        "Salon.Game.Sound.Sounds.s_quietBrushes",
        "Salon.Game.UI.VisitAssets.s_fields",          // per-type reflection cache, the same in every run
        "Salon.Content.Art.DressKit.DressLayout.ClothTable",
        "Salon.Content.Art.DressKit.DressLayout.EarringTable",
        "Salon.Content.Art.DressKit.DressLayout.EarringTable7",
        "Salon.Content.Art.DressKit.DressLayout.HairTable",
        "Salon.Content.Art.DressKit.DressLayout.NecklaceTable",
        "Salon.Content.Scenes.Panels.GamingPanelTemplate.SceneItems",
        "Salon.Content.Scenes.Panels.PanelTemplates.s_builders",
        "Salon.Content.Scenes.Templates.WomenDresser.ClothAt",
        "Salon.Content.Sounds.SoundCatalogue.s_rendered", // rendered clips, a pure function of their recipes
    };

    private static readonly Assembly[] Scope =
        { typeof(Salon.Game.Data.GameDate).Assembly, typeof(Salon.Content.ContentPack).Assembly };

    [Fact]
    public void Every_mutable_static_is_back_to_its_initial_value_after_the_reset()
    {
        var statics = MutableStatics().ToList();
        Assert.Contains(statics, f => f.Name == "_instance" && f.DeclaringType!.Name == "GameDate");
        foreach (var f in statics) RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
        StaticState.ResetAll();
        var initial = statics.ToDictionary(f => f, Snapshot);

        var untested = new List<string>();
        foreach (var f in statics)
            if (!Mark(f)) untested.Add(NameOf(f));
        StaticState.ResetAll();

        var kept = statics.Where(f => !SameState(initial[f], Snapshot(f))).Select(NameOf).ToList();
        Assert.True(untested.Count == 0, "no marker for: " + string.Join(", ", untested));
        Assert.True(kept.Count == 0, "not put back by StaticState.ResetAll (register a reset): " + string.Join(", ", kept));
    }

    /// <summary>
    /// Writable statics, and read-only fields holding a growable collection (a list, set or dictionary; not an array
    /// or a read-only view) that is not a constant table, of every closed type.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = Scope.SelectMany(a => a.GetTypes()).Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<')).ToList();
        foreach (var type in types.SelectMany(t => ClosedForms(t, types)))
            foreach (var f in type.GetFields(flags))
            {
                if (f.IsLiteral || f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.EndsWith("k__BackingField")) continue;
                if (f.IsInitOnly && !(IsGrowable(f.FieldType) && !ConstantTables.Contains(NameOf(f)))) continue;
                yield return f;
            }
    }

    /// <summary>A generic type's statics live per construction: take those the game builds (singleton bases).</summary>
    private static IEnumerable<Type> ClosedForms(Type type, List<Type> all)
    {
        if (!type.IsGenericTypeDefinition) { yield return type; yield break; }
        var seen = new HashSet<Type>();
        foreach (var t in all)
            for (var b = t.BaseType; b is not null; b = b.BaseType)
                if (b.IsGenericType && !b.ContainsGenericParameters && b.GetGenericTypeDefinition() == type && seen.Add(b))
                    yield return b;
    }

    private static bool IsCollection(Type t) => typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string);

    private static bool IsGrowable(Type t) => IsCollection(t) && !t.IsArray && !t.IsInterface;

    private static string NameOf(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    /// <summary>The field's state: its value, or a collection's items in order.</summary>
    private static object? Snapshot(FieldInfo f)
    {
        var v = f.GetValue(null);
        return v is IEnumerable items and not string ? (v, items.Cast<object?>().ToList()) : v;
    }

    private static bool SameState(object? a, object? b) => (a, b) switch
    {
        ((object, List<object?> x), (object, List<object?> y)) => x.SequenceEqual(y),
        _ when a is not null && a.GetType().IsValueType || a is string => Equals(a, b),
        _ => ReferenceEquals(a, b),
    };

    /// <summary>Writes a marker different from the field's current state; false when none can be made.</summary>
    private static bool Mark(FieldInfo f)
    {
        var current = f.GetValue(null);
        if (current is not null && IsGrowable(current.GetType()))
        {
            if (!TryAddSample(current)) return false;
            return true;
        }
        if (f.IsInitOnly) return false;
        var marker = MarkerFor(f.FieldType, current);
        if (marker is null && current is null) return false;
        f.SetValue(null, marker);
        return true;
    }

    private static object? MarkerFor(Type t, object? current)
    {
        if (t == typeof(bool)) return !(bool)current!;
        if (t == typeof(int)) return (int)current! + 7;
        if (t == typeof(long)) return (long)current! + 7;
        if (t == typeof(float)) return float.IsFinite((float)current!) ? (float)current! + 7 : 12345f;
        if (t == typeof(double)) return double.IsFinite((double)current!) ? (double)current! + 7 : 12345d;
        if (t.IsEnum) return Enum.GetValues(t).Cast<object>().FirstOrDefault(v => !v.Equals(current));
        if (t.IsValueType) return null;
        return current is null ? Sample(t) : null;
    }

    private static bool TryAddSample(object collection)
    {
        var type = collection.GetType();
        var args = type.IsGenericType ? type.GetGenericArguments() : Array.Empty<Type>();
        switch (collection)
        {
            case IDictionary d when args.Length == 2:
                d[Sample(args[0])!] = Sample(args[1]);
                return true;
            case IList l when args.Length == 1:
                l.Add(Sample(args[0]));
                return true;
        }
        var add = args.Length == 1 ? type.GetMethod("Add", new[] { args[0] }) : null;
        if (add is null) return false;
        add.Invoke(collection, new[] { Sample(args[0]) });
        return true;
    }

    /// <summary>Some value of the type: a marker string or number, or an object made without running game code.</summary>
    private static object? Sample(Type t)
    {
        if (t == typeof(string)) return "marker";
        if (t.IsValueType) return Activator.CreateInstance(t);
        if (t == typeof(Node)) return new Node("marker");
        if (t.IsInterface || t.IsAbstract)
            t = Scope.Append(typeof(Node).Assembly).SelectMany(a => a.GetTypes())
                .FirstOrDefault(c => t.IsAssignableFrom(c) && !c.IsAbstract && !c.ContainsGenericParameters) ?? t;
        if (t.IsInterface || t.IsAbstract || typeof(Delegate).IsAssignableFrom(t)) return null;
        return RuntimeHelpers.GetUninitializedObject(t);
    }
}
