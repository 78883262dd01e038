using System.Numerics;
using Salon.Content.Tests.Templates;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// A face root for one customer on a play canvas, as a visit assembles it, with its faces started; renders
/// the scene or a crop of it to pixels.
/// </summary>
internal sealed class FaceRig
{
    public GameHost Host { get; }
    public Node Women { get; }
    public int Customer { get; }

    public FaceRig(int customer, Vector2? at = null, float scale = 0.474007f)
    {
        Host = TemplateLayoutTests.NewHost();
        Customer = customer;
        GameDate.Instance.date.chooseRoleId = customer - 1;
        var canvas = UiFactory.CreateRootCanvas(Host.World, "PlayCanvas", match: 0f);
        UiFactory.CreateImage(canvas.Node, "BackGround", Host.Resources.Load<Sprite>("UI/White"), new Vector2(750, 1334),
            color: Color.FromBytes(198, 235, 248)).RaycastTarget = false;
        var womenRoot = UiFactory.CreateRect(canvas.Node, "WomenRoot", Vector2.Zero).Node;
        Women = Host.Instantiate(Host.Resources.Load<Node>("UIPanel/Women")!, womenRoot);
        Women.Name = "Women";
        Women.LocalPosition = new Vector3(at ?? new Vector2(0, -510), 0);
        Women.LocalScale = new Vector3(scale, scale, scale);
        Host.RunFrames(2);
    }

    public void Show(EyeStyle style) => EyeStates.Show(Women, style, Customer);

    /// <summary>The whole screen's pixels (rows in the capture's order).</summary>
    public Rgba32[] Pixels()
    {
        using var renderer = new CpuRenderer(750, 1334);
        renderer.Render(Host);
        using var frame = renderer.ReadFrame()!;
        return frame.GetPixels32();
    }

    public byte[] Png()
    {
        using var renderer = new CpuRenderer(750, 1334);
        renderer.Render(Host);
        return renderer.EncodePng();
    }
}
