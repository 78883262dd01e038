using System.Reflection;
using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Testing;

/// <summary>
/// Tests that run the game share its statics and <see cref="GameHost.Current"/>, so they run one at a time in
/// this xunit collection; every other test (art, tables, engine parts on their own host) runs in parallel.
/// </summary>
public static class GameCollection
{
    /// <summary>The collection's name; <c>[Collection("statics")]</c> written out is the same collection.</summary>
    public const string Name = "statics";

    /// <summary>
    /// Test classes of <paramref name="tests"/> outside the collection that still make a host current or reset the
    /// statics, directly or through a helper of the test kit or their own assembly.
    /// </summary>
    public static List<string> StrayUsers(Assembly tests)
    {
        var local = new HashSet<Assembly> { tests, typeof(GameCollection).Assembly };
        var memo = new Dictionary<MethodBase, bool>();
        bool RunsTheGame(MethodBase m, int depth)
        {
            if (IsGameEntry(m)) return true;
            if (depth > 8 || !local.Contains(m.Module.Assembly)) return false;
            if (memo.TryGetValue(m, out var known)) return known;
            memo[m] = false;
            bool runs = IlCalls.Of(m).Any(c => RunsTheGame(c, depth + 1));
            memo[m] = runs;
            return runs;
        }
        var stray = new List<string>();
        foreach (var type in tests.GetTypes().Where(t => !t.IsNested && HasTests(t)))
        {
            if (InCollection(type)) continue;
            var caller = IlCalls.DeclaredBy(type).FirstOrDefault(m => RunsTheGame(m, 0));
            if (caller is not null) stray.Add($"{type.FullName} (through {caller.Name})");
        }
        return stray;
    }

    private static bool IsGameEntry(MethodBase m) =>
        (m.DeclaringType == typeof(GameHost) && m.Name is nameof(GameHost.MakeCurrent) or "set_Current")
        || (m.DeclaringType == typeof(StaticState) && m.Name == nameof(StaticState.ResetAll));

    private static bool HasTests(Type t) => IlCalls.DeclaredBy(t).OfType<MethodInfo>()
        .Any(m => m.CustomAttributes.Any(a => a.AttributeType.FullName is "Xunit.FactAttribute" or "Xunit.TheoryAttribute"));

    private static bool InCollection(Type t) => t.CustomAttributes.Any(a =>
        a.AttributeType.FullName == "Xunit.CollectionAttribute" && a.ConstructorArguments.FirstOrDefault().Value as string == Name);
}
