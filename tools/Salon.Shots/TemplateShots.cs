/*
 * Renders UI templates outside a running visit, each in a fresh host on a plain 750 by 1334 play
 * canvas. Shot is the common path for single templates: it loads one, lets a callback switch on
 * and spread its pieces, starts the named clips, runs for the given time and saves a PNG.
 * WriteCustomerSheet follows a similar path by itself, because it must choose a customer before
 * loading and gathers the renders on one sheet. NewHost resets static state, so finish with one
 * host before asking for the next.
 */
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Shots;

/// <summary>Renders the tool, prop and foot templates with every piece shown, and the nine customers, for looking at them.</summary>
internal static class TemplateShots
{
    /// <summary>The templates after <paramref name="t"/> seconds of their clips.</summary>
    public static void WriteAll(string dir, float t)
    {
        Shot(dir, "pen", "UIPanel/Pen", new Vector2(0, 200), 1f, t, n =>
        {
            // The pieces are reached by child index, so reordering the template's children changes
            // what is shown here. xs needs an entry for each child of this node; they are spread
            // in a row at y -500.
            var other = n.Child(2);
            float[] xs = { -280, -150, -40, 60, 150, 240, 320 };
            for (int i = 0; i < other.ChildCount; i++)
            {
                other.Child(i).SetActive(true);
                other.Child(i).LocalPosition = new Vector3(xs[i], -500, 0);
            }
            other.Child(2).LocalScale = new Vector3(0.22f, 0.22f, 1);
            foreach (var c in n.Child(3).Children) c.SetActive(true);
        }, new() { ["Other/Spray"] = "pen2", ["Other/BlackheadStrip"] = "tie", ["Other/Concealer"] = "meizhuang", ["Other/FoundationBottle/Dropper"] = "ping" });
        Shot(dir, "face-pieces", "UIPanel/Women", new Vector2(0, -702), 0.6806266f, t, n =>
        {
            n.Child(2, 0, 0).SetActive(true);
            n.Child(2, 0, 1, 0, 0).SetActive(true);
            // This piece is brought out by setting its image colour to white, while its neighbours
            // are switched on with SetActive.
            n.Child(2, 0, 1, 0, 1).GetComponent<UiImage>()!.Color = Color.White;
            n.Child(5).SetActive(true);
            n.Child(6).SetActive(true);
            n.Child(6).LocalPosition = new Vector3(115, -630, 0);
            n.Child(5, 0).SetActive(true);
            n.Child(5, 0).LocalPosition = new Vector3(0, 1334, 0);
            foreach (var a in n.Child(0, 0, 1).Children.Take(3)) a.SetActive(true);
        }, new() { ["Mouse/MouseSkg"] = "2tu", ["OpenEye/Face/Acne/Dou1/Pus0"] = "animation", ["MaskWomenPutFoundation/FindWater/DropPoint"] = "jichu" });
        Shot(dir, "props", "UIPanel/PenAnimation", new Vector2(0, 0), 1f, t, n =>
        {
            // Two rows of two and one piece below them, indexed by child order, so a further child
            // in the template needs a further position.
            float[][] at = { new[] { -180f, 300f }, new[] { 180f, 300f }, new[] { -180f, -50f }, new[] { 180f, -50f }, new[] { 0f, -350f } };
            for (int i = 0; i < n.ChildCount; i++) { n.Child(i).SetActive(true); n.Child(i).LocalPosition = new Vector3(at[i][0], at[i][1], 0); }
        }, new() { ["FaceMaskBowl"] = "wan" });
        Shot(dir, "foot-sole", "UIPanel/Pedicure", new Vector2(0, 447), 2.036539f, t, _ => { }, new());
        // Same template and framing as the sole picture, which uses it as loaded. Here the first
        // child is switched off and the second on, along with the second child of each area.
        Shot(dir, "foot-top", "UIPanel/Pedicure", new Vector2(0, 447), 2.036539f, t, n =>
        {
            n.Child(0).SetActive(false);
            n.Child(1).SetActive(true);
            foreach (var area in n.Child(1, 2).Children) area.Child(1).SetActive(true);
        }, new());
        Shot(dir, "clippers", "UIPanel/NailClippers", new Vector2(0, 200), 1f, t, n =>
        {
            n.Child(1).SetActive(true); n.Child(1).LocalPosition = new Vector3(-200, -300, 0);
            n.Child(2).SetActive(true); n.Child(2).LocalPosition = new Vector3(200, -300, 0);
            n.Child(3, 0).SetActive(true);
        }, new() { ["zhijiadao"] = "a6" });
    }

    /// <summary>All nine customers as dressed, open face only, at the full-face framing, on one sheet.</summary>
    public static void WriteCustomerSheet(string dir)
    {
        using var sheet = new SkiaSharp.SKBitmap(375 * 3, 667 * 3);
        using var paint = new SkiaSharp.SKCanvas(sheet);
        for (int id = 0; id < 9; id++)
        {
            var host = NewHost();
            // The customer is chosen after NewHost, which resets static state, and before the
            // template is instantiated and its first frames run.
            Salon.Game.Data.GameDate.Instance.date.chooseRoleId = id;
            var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!, PlayCanvas(host));
            women.LocalPosition = new Vector3(0, -702, 0);
            women.LocalScale = new Vector3(0.6806266f, 0.6806266f, 1);
            // Only the children of the first two face nodes are switched off; the nodes themselves
            // and the rest of the template stay as loaded.
            for (int face = 0; face < 2; face++) foreach (var c in women.Child(face).Children) c.SetActive(false);
            host.RunFrames(2);
            using var renderer = new CpuRenderer(750, 1334);
            renderer.Render(host);
            using var shot = SkiaSharp.SKBitmap.Decode(renderer.EncodePng());
            // Each render is drawn at half size into a grid of three columns, filled row by row.
            // Id 5 goes to column 2, row 1, at (750, 667).
            paint.DrawBitmap(shot, SkiaSharp.SKRect.Create(id % 3 * 375, id / 3 * 667, 375, 667));
        }
        using var png = sheet.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, "customers.png"), png.ToArray());
    }

    /// <summary>A fresh game with the content registered, every static of the last one reset.</summary>
    internal static GameHost NewHost()
    {
        // The reset comes first so that it can't undo what making the new host current and
        // registering the content set up.
        StaticState.ResetAll();
        var host = new GameHost().MakeCurrent();
        Salon.Content.ContentPack.Register(host);
        return host;
    }

    /// <summary>A play canvas over a sky-blue backdrop the size of the design screen; returns the canvas node.</summary>
    internal static Node PlayCanvas(GameHost host)
    {
        // The backdrop is created before the caller adds its template, which makes it the earlier
        // sibling, and it takes no raycasts.
        var canvas = UiFactory.CreateRootCanvas(host.World, "PlayCanvas", match: 0f);
        UiFactory.CreateImage(canvas.Node, "BackGround", host.Resources.Load<Sprite>("UI/White"), new Vector2(750, 1334),
            color: Color.FromBytes(198, 235, 248)).RaycastTarget = false;
        return canvas.Node;
    }

    /// <summary>
    /// The keys of clips are node paths below the template root and the values are animation names.
    /// Each path must lead to a node with a SkeletonAnimation, since the lookups aren't checked for
    /// null.
    /// </summary>
    private static void Shot(string dir, string name, string path, Vector2 at, float scale, float time, Action<Node> arrange,
        Dictionary<string, string> clips)
    {
        var host = NewHost();
        var made = host.Instantiate(host.Resources.Load<Node>(path)!, PlayCanvas(host));
        made.LocalPosition = new Vector3(at, 0);
        made.LocalScale = new Vector3(scale, scale, 1);
        arrange(made);
        // One short frame runs between arranging the pieces and setting the clips. The clips loop
        // and start before the timed run, so the picture shows them about time seconds in.
        host.RunFrame(0.01f);
        foreach (var (part, clip) in clips) made.Find(part)!.GetComponent<SkeletonAnimation>()!.SetAnimation(0, clip, true);
        host.RunSeconds(time);
        using var renderer = new CpuRenderer(750, 1334);
        renderer.Render(host);
        renderer.SavePng(Path.Combine(dir, name + ".png"));
    }
}
