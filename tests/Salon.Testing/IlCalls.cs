/*
 * Finds which methods a compiled method refers to by walking its IL bytes. Of decodes one
 * instruction at a time and resolves each method token, while DeclaredBy lists the bodies worth
 * scanning. GameCollection.StrayUsers combines them, following calls from each test class until
 * one reaches the game's entry points.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Salon.Testing;

/// <summary>The methods a method's body calls (call, callvirt, newobj, ldftn), read from its IL.</summary>
public static class IlCalls
{
    /// <summary>
    /// Two-byte opcodes are keyed by a negative short: bytes FE 01 become 0xFE01, which is -511.
    /// The lookup in Of must build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException) { yield break; }
        // Abstract and extern methods have no IL body, so they yield nothing.
        if (il is null) yield break;
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters and resolve only with these
        // arguments as context.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            // Without the opcode the operand's length is unknown and every later position would be
            // wrong, so the walk ends, keeping what it has yielded.
            if (!s_opCodes.TryGetValue(value, out var op)) yield break;
            i += op.Size;
            // A switch holds a four-byte count and then four bytes per target, so three targets
            // take 16 bytes. The other kinds not listed take four.
            int operand = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType == OperandType.InlineMethod)
            {
                MethodBase? callee = null;
                // An unresolvable token is skipped, and the walk goes on because the operand's
                // length is already known.
                try { callee = module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs); }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException) { }
                if (callee is not null) yield return callee;
            }
            i += operand;
        }
    }

    /// <summary>Every method and constructor a type declares, its nested types' (lambdas, iterators) included.</summary>
    public static IEnumerable<MethodBase> DeclaredBy(Type type)
    {
        // DeclaredOnly leaves inherited methods out. The type's own members come before nested
        // ones, so StrayUsers names a declared method first when both match.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(all)) yield return m;
        foreach (var c in type.GetConstructors(all)) yield return c;
        foreach (var nested in type.GetNestedTypes(all))
            foreach (var m in DeclaredBy(nested)) yield return m;
    }
}
