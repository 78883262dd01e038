using Salon.Engine.Core;
using Salon.Engine.Input;

namespace Salon.Engine.UI;

/// <summary>
/// Finds the screen a UI node is shown on: its world's host. A detached node (a template being built) has
/// none; it is laid out on the screen given, else on a screen of the reference size.
/// </summary>
internal static class UiScreen
{
    private static readonly Screen s_reference = new();

    public static Screen Of(Node node, Screen? given = null) => given ?? node.World?.Host.Screen ?? s_reference;
}
