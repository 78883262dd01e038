/*
 * Takes a snapshot of a running host's node trees and writes it as indented JSON. Build makes the
 * header and starts at the two roots, scene and persistent; Children and NodeJson then call each
 * other down the tree until a node has no children left. One SceneLocator is passed along to turn
 * nodes into screen rectangles. The roots themselves get no entry, only what hangs below them.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Desktop.Scripting;

/// <summary>
/// The live scene tree as JSON: per node its name, child index path, active-in-hierarchy, on-screen rectangle
/// (logical pixels from the top-left), component type names, and, where present, sprite name, colour and text.
/// </summary>
public static class SceneDump
{
    public static JsonObject Build(GameHost host)
    {
        var locator = new SceneLocator(host);
        return new JsonObject
        {
            ["frame"] = host.FrameCount,
            ["time"] = Math.Round(host.Time.Time, 4),
            ["screen"] = new JsonObject { ["width"] = host.Screen.Width, ["height"] = host.Screen.Height },
            ["scene"] = Children(host.World.Root, locator),
            ["persistent"] = Children(host.World.PersistentRoot, locator),
        };
    }

    public static string ToJson(GameHost host) =>
        Build(host).ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public static void Write(GameHost host, string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        // WriteAllText does not create missing folders, so the folder has to be there first.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(full, ToJson(host));
    }

    private static JsonArray Children(Node parent, SceneLocator locator)
    {
        var a = new JsonArray();
        // Skipping a destroyed node drops its whole subtree from the dump.
        foreach (var c in parent.Children)
            if (!c.IsDestroyed) a.Add(NodeJson(c, locator));
        return a;
    }

    private static JsonObject NodeJson(Node node, SceneLocator locator)
    {
        var o = new JsonObject
        {
            ["name"] = node.Name,
            ["path"] = new JsonArray(node.IndexPath().Select(i => (JsonNode)i).ToArray()),
            ["active"] = node.ActiveInHierarchy,
        };
        // Inactive nodes are still listed with their children, but have no "rect" key, so a reader
        // must test for it.
        if (node.ActiveInHierarchy)
        {
            var r = locator.ScreenRect(node);
            o["rect"] = new JsonObject { ["x"] = Round(r.X), ["y"] = Round(r.Y), ["width"] = Round(r.Width), ["height"] = Round(r.Height) };
        }
        o["components"] = new JsonArray(node.Components.Where(c => !c.IsDestroyed).Select(c => (JsonNode)c.GetType().Name).ToArray());
        foreach (var c in node.Components)
        {
            if (c.IsDestroyed) continue;
            // The first live component that fits wins for each key. A holder without a sprite
            // stores null, which still counts as present and blocks later holders.
            if (c is ISpriteHolder sh && !o.ContainsKey("sprite")) o["sprite"] = sh.Sprite?.Name;
            if (c is IColored col && !o.ContainsKey("color")) o["color"] = Hex(col.Color);
            // Unlike the sprite, a null text adds no key, so a later component can still supply
            // it.
            if (!o.ContainsKey("text") && TextOf(c) is { } text) o["text"] = text;
        }
        o["children"] = Children(node, locator);
        return o;
    }

    /// <summary>A label's content: any component with a readable string property named Text.</summary>
    private static string? TextOf(Component c)
    {
        // Looked up by reflection, so label types need no common interface. A Text property of
        // another type, or an indexer, gives null.
        var p = c.GetType().GetProperty("Text", BindingFlags.Public | BindingFlags.Instance);
        return p is not null && p.PropertyType == typeof(string) && p.GetIndexParameters().Length == 0 ? p.GetValue(c) as string : null;
    }

    private static double Round(float v) => Math.Round(v, 2);

    private static string Hex(Color c)
    {
        // Two hex digits a channel with alpha last: bytes 255, 128, 0, 255 give #FF8000FF.
        var b = c.ToRgba32();
        return string.Create(CultureInfo.InvariantCulture, $"#{b.R:X2}{b.G:X2}{b.B:X2}{b.A:X2}");
    }
}
