/*
 * Checks how the face template is dressed for the chosen customer once it is instantiated in a
 * game host. Assemble writes the customer into the game's static data, builds a canvas and
 * instantiates UIPanel/Women under it; the tests then read sprites, sizes and places from the
 * resulting nodes, and the last one renders the scene and samples pixels. The choice has to be
 * stored before the face is instantiated, because the tests read the dressed result right after
 * that call. chooseRoleId counts from 0, whereas the sprite and folder names count from 1.
 */
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using Salon.Game.Data;

namespace Salon.Content.Tests.Templates;

/// <summary>
/// Needed because chooseRoleId is written to a shared static instance: a test running alongside
/// could change the customer between the write and the instantiation.
/// </summary>
[Collection(GameCollection.Name)]
public class WomenDressingTests
{
    /// <summary>The play canvas as the assembly builds it: tinted backdrop, then the face root at the face framing.</summary>
    private static (GameHost Host, Node Women, CanvasScaler Scaler) Assemble(int chooseRoleId)
    {
        var host = TemplateLayoutTests.NewHost();
        GameDate.Instance.date.chooseRoleId = chooseRoleId;
        var canvas = UiFactory.CreateRootCanvas(host.World, "PlayCanvas", match: 0.5f);
        var bg = UiFactory.CreateImage(canvas.Node, "BackGround", host.Resources.Load<Sprite>("UI/White"), new Vector2(750, 1334),
            color: Color.FromBytes(248, 222, 198));
        bg.RaycastTarget = false;
        var womenRoot = UiFactory.CreateRect(canvas.Node, "WomenRoot", Vector2.Zero).Node;
        var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!, womenRoot);
        women.Name = "Women";
        // With the scale on the next line, a point at height y inside the face lands at −510 +
        // 0.474007 × y on the canvas. The render test at the end repeats this sum to find its
        // pixel, so both places must change together.
        women.LocalPosition = new Vector3(0, -510, 0);
        women.LocalScale = new Vector3(0.474007f, 0.474007f, 0.474007f);
        return (host, women, canvas.GetComponent<CanvasScaler>()!);
    }

    private static string SpriteName(Node root, params int[] path) => root.Child(path).GetComponent<UiImage>()!.Sprite!.Name;

    /// <summary>
    /// Overlay and cloth names are spelled out because they follow no single pattern: "game1" and
    /// "Game2" differ in case, and customers 6 and 7 share the cloth "600$0".
    /// </summary>
    [Theory]
    [InlineData(0, "game1-油脸", "101$0")]
    [InlineData(1, "Game2_瑕疵", "200$0")]
    [InlineData(2, "game3-脸部纹路", "300$0")]
    [InlineData(3, "game4-脸部纹路", "400$0")]
    [InlineData(4, "game5-底妆", "500$0")]
    [InlineData(5, "game6-油脸", "600$0")]
    [InlineData(6, "game7-瑕疵", "600$0")]
    [InlineData(7, "game8-脏脸", "800$0")]
    [InlineData(8, "game9-脏脸", "900$0")]
    public void Each_customer_gets_her_face_and_overlay_on_all_three_faces(int chooseRoleId, string overlay, string cloth)
    {
        var (host, women, scaler) = Assemble(chooseRoleId);
        int n = chooseRoleId + 1;
        foreach (var face in new[] { 0, 1, 2 })
        {
            Assert.Equal($"Role{n}", SpriteName(women, face, 0));
            var flawArea = women.Child(face, 0, 1).GetComponent<UiImage>()!;
            Assert.Equal($"Role{n}妆前瑕疵选区", flawArea.Sprite!.Name);
            // The sprite is set for all nine customers, but the image is switched on for customer
            // 1 only.
            Assert.Equal(n == 1, flawArea.Enabled);
        }
        // The overlay sits one index later on face 0, since that face has the DrawFoundation node
        // at index 1, where the other two have the overlay's container.
        var shine = new[] { women.Child(0, 0, 2, 1), women.Child(1, 0, 1, 1), women.Child(2, 0, 1, 1) };
        Assert.All(shine, s => Assert.Equal(overlay, s.GetComponent<UiImage>()!.Sprite!.Name));
        Assert.Equal($"Role{n}妆后", SpriteName(women, 0, 0, 1, 4));
        // loaded through the bridge, so the end of the visit frees them
        Assert.Contains(women.Child(2, 0).GetComponent<UiImage>()!.Sprite!, Salon.Game.UI.UiBridge.AllLoadSprite);
        // shine containers go back to (−5, 495) for everybody but customer 1, whose overlay is scaled up instead
        var container = women.Child(2, 0, 1);
        Assert.Equal(new Vector3(-5, 495, 0), container.LocalPosition);
        // Assemble created the canvas with a match of 0.5, so 0 here shows that instantiating the
        // face also changed the scaler of the canvas above it.
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        var clothImage = women.Child(4, 0).GetComponent<UiImage>()!;
        var clothSprite = host.Resources.Load<Sprite>("Women/Cloth/" + cloth)!;
        Assert.Same(clothSprite, clothImage.Sprite);
        Assert.Equal(clothSprite.Size, clothImage.Rect.Size);
        // Customers 8 and 9 have places of their own and the other seven share one: chooseRoleId 7
        // gives n = 8 and so (0, −375, 0).
        var clothAt = n switch { 8 => new Vector3(0, -375, 0), 9 => new Vector3(0, -410, 0), _ => new Vector3(-15, -650, 0) };
        Assert.Equal(clothAt, clothImage.Node.LocalPosition);
    }

    [Theory]
    [InlineData(0, "game1-油脸", -1.505684f, 363.3833f, 1.786803f)]
    [InlineData(1, "Game2_瑕疵", -10f, 482f, 1.966403f)]
    [InlineData(8, "game9-脏脸", 0f, 470f, 1f)]
    public void Overlay_sits_at_its_table_place_in_native_size(int chooseRoleId, string overlay, float x, float y, float scale)
    {
        var (host, women, _) = Assemble(chooseRoleId);
        var shine = women.Child(0, 0, 2, 1).GetComponent<UiImage>()!;
        var sprite = host.Resources.Load<Sprite>($"Women/Game{chooseRoleId + 1}/{overlay}")!;
        Assert.Equal(sprite.Size, shine.Rect.Size);
        // Compared without tolerance, so the numbers in the rows must be the very floats that the
        // game applies.
        Assert.Equal(new Vector3(x, y, 0), shine.Node.LocalPosition);
        Assert.Equal(new Vector3(scale, scale, 1), shine.Node.LocalScale);
    }

    [Theory]
    [InlineData(2, -10f, -45f)]
    [InlineData(5, 0f, -60f)]
    [InlineData(8, 0f, -140f)]
    public void Slightly_open_mouth_shows_only_for_its_three_customers(int chooseRoleId, float x, float y)
    {
        var (_, women, _) = Assemble(chooseRoleId);
        Assert.Equal("微张", SpriteName(women, 3, 1));
        Assert.Equal(new Vector3(x, y, 0), women.Child(3, 1).LocalPosition);
        // Assembling again overwrites the shared choice, so the first customer's sprite and
        // position are read before this call.
        var (_, other, _) = Assemble(0);
        Assert.Equal("Blank", SpriteName(other, 3, 1));
    }

    [Fact]
    public void A_chosen_customer_out_of_range_logs_and_shows_customer_one()
    {
        var host = TemplateLayoutTests.NewHost();
        var lines = new List<string>();
        // Subscribed before the face is instantiated, because the message is expected during that
        // call; Assemble would leave no room for this.
        host.Log.Written += (_, line) => lines.Add(line);
        GameDate.Instance.date.chooseRoleId = 12;
        var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!);
        Assert.Equal("Role1", SpriteName(women, 2, 0));
        Assert.Contains(lines, l => l.Contains("out of range"));
    }

    [Fact]
    public void Face_root_renders_the_customer_framed_at_the_face_position()
    {
        var (host, _, _) = Assemble(2);
        host.RunFrames(2);
        using var renderer = new CpuRenderer(750, 1334);
        renderer.Render(host);
        var dir = Environment.GetEnvironmentVariable("TEMPLATE_SHOT_DIR") ?? AppContext.BaseDirectory;
        Directory.CreateDirectory(dir);
        renderer.SavePng(Path.Combine(dir, "face-root.png"));

        var backdrop = renderer.GetPixel(20, 20);
        // FR (0, 1000) is the middle of the face: 510 − 1000 × 0.474 ≈ 36 px below the screen centre... in top-left pixels
        var cheek = renderer.GetPixel(375, 667 - (int)(-510 + 1000 * 0.474007f));
        // The face pixel is at row 702: −510 + 474.007 is about −35.99, the cast cuts it to −35,
        // and 667, half the height, minus −35 is 702.
        Assert.NotEqual(backdrop, cheek);
        Assert.True(cheek.A > 0.99f);
        Assert.True(cheek.R > cheek.B, "skin should be warm");
    }
}
