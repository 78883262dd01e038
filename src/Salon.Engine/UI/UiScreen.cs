using Salon.Engine.Core;
using Salon.Engine.Input;

namespace Salon.Engine.UI;

/// <summary>Finds the screen a UI node is shown on: its world's host, else the current host.</summary>
internal static class UiScreen
{
    private static readonly Screen s_fallback = new();

    public static Screen Of(Node node) => node.World?.Host.Screen ?? GameHost.Current?.Screen ?? s_fallback;
}
