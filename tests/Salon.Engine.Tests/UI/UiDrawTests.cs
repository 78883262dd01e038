/*
 * Tests how images and labels are drawn and how long label textures live. The pixel tests take a
 * scene with a CPU renderer from MakeRendered, run a frame and then read pixels or the recorded
 * draw commands, which exist only after that frame. The texture tests need no renderer and call
 * EnsureTexture directly, counting builds or checking disposal. The menu test puts many kinds of
 * element on one screen and saves it as a picture.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;
using SkiaSharp;

namespace Salon.Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// The renderer has UiScene's default screen size, so canvas point (x, y) lands on pixel (375 +
    /// x, 667 - y).
    /// </summary>
    private static (UiScene Scene, CpuRenderer Renderer) MakeRendered()
    {
        var s = new UiScene();
        var r = new CpuRenderer(750, 1334) { ClearColor = Color.White };
        s.Host.Renderer = r;
        return (s, r);
    }

    /// <summary>
    /// Draws a rounded square lit from the upper left. For size 256 it is inset 4 pixels a side,
    /// has corners of radius 76.8, and its gradient starts at (102.4, 89.6) and reaches the outer
    /// colour 153.6 away; Clamp keeps that colour beyond.
    /// </summary>
    private static Sprite Bubble(int size, SKColor inner, SKColor outer)
    {
        var tex = SkiaTextures.Draw(size, size, c =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.4f, size * 0.35f), size * 0.6f,
                new[] { inner, outer }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawRoundRect(4, 4, size - 8, size - 8, size * 0.3f, size * 0.3f, paint);
        }, "bubble");
        return Sprite.Create(tex, "bubble");
    }

    [Fact]
    public void Solid_images_draw_their_colour_and_hidden_ones_draw_nothing()
    {
        var (s, r) = MakeRendered();
        UiFactory.CreateImage(s.Root, "Red", size: new Vector2(100, 100), position: new Vector2(-200, 0), color: Color.Red);
        UiFactory.CreateImage(s.Root, "Clear", size: new Vector2(100, 100), position: new Vector2(0, 0), color: Color.Red.WithAlpha(0));
        UiFactory.CreateImage(s.Root, "Off", size: new Vector2(100, 100), position: new Vector2(200, 0), color: Color.Red).Enabled = false;
        var half = UiFactory.CreateImage(s.Root, "Half", size: new Vector2(100, 100), position: new Vector2(0, 300), color: Color.Blue);
        half.FillMethod = FillMethod.Horizontal;
        half.FillAmount = 0.5f;
        s.Host.RunFrame(1 / 60f);

        // Only Red and Half may reach the renderer: an image with alpha 0 and a disabled one must
        // issue no command at all, not merely leave the pixels white.
        Assert.Equal(2, r.LastCommands.Count);
        Assert.Equal(Color.Red, Round(r.GetPixel(375 - 200, 667)));
        Assert.Equal(Color.White, Round(r.GetPixel(375, 667)));
        Assert.Equal(Color.White, Round(r.GetPixel(375 + 200, 667)));
        // Half spans x from -50 to 50 and is filled to 50% from the left, so the sample at -25 is
        // blue and the one at +25 shows the background.
        Assert.Equal(Color.Blue, Round(r.GetPixel(375 - 25, 667 - 300)));
        Assert.Equal(Color.White, Round(r.GetPixel(375 + 25, 667 - 300)));
    }

    [Fact]
    public void Native_size_and_preserve_aspect_follow_the_sprite()
    {
        var s = new UiScene();
        var tex = new Texture2D(64, 32, "wide");
        var image = UiFactory.CreateImage(s.Root, "I", Sprite.Create(tex), size: new Vector2(10, 10));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.Rect.Size);
        image.Rect.Size = new Vector2(100, 100);
        image.PreserveAspect = true;
        // The 64 x 32 sprite is twice as wide as high, so inside 100 x 100 the width limits it to
        // 100 x 50. It stays centred, which puts its lower-left corner at (-50, -25).
        Assert.Equal(new LocalRect(new Vector2(-50, -25), new Vector2(100, 50)), image.DrawRect());
    }

    /// <summary>
    /// BuildCount shows whether a change caused a new bake. EnsureTexture is called after each
    /// change that should rebuild, because several changes before one call could share a single
    /// build and hide a missed one.
    /// </summary>
    [Fact]
    public void Label_texture_is_rebuilt_only_when_its_look_changes_and_freed_on_destroy()
    {
        var s = new UiScene();
        var label = UiFactory.CreateText(s.Root, "L", "Hello", 40);
        s.Host.RunFrames(3, 1 / 60f);
        label.EnsureTexture();
        Assert.Equal(1, label.BuildCount);

        label.Color = Color.Red.WithAlpha(0.5f);  // a plain label's colour and fades are a tint
        label.Text = "Hello";
        label.EnsureTexture();
        Assert.Equal(1, label.BuildCount);

        label.Text = "Hi";
        label.EnsureTexture();
        label.Outline = true;
        label.EnsureTexture();
        label.Color = Color.Blue;                  // an outlined label bakes its colour
        label.EnsureTexture();
        // One build for the first text, then one each for the new text, the outline and the colour
        // under the outline: 1 + 3 = 4.
        Assert.Equal(4, label.BuildCount);

        // The texture is taken before the destroy so its state can still be checked, and a frame
        // runs in between to let the destruction take effect.
        var tex = label.Texture!;
        EngineObject.Destroy(label.Node);
        s.Host.RunFrame(1 / 60f);
        Assert.True(tex.IsDisposed);
    }

    /// <summary>
    /// If the copy shared its source's texture, destroying the source would free it and leave the
    /// copy with a disposed one.
    /// </summary>
    [Fact]
    public void A_cloned_label_bakes_its_own_texture_and_outlives_its_source()
    {
        var s = new UiScene();
        var label = UiFactory.CreateText(s.Root, "L", "Hello", 40);
        label.EnsureTexture();
        var copy = s.Host.Instantiate(label.Node, s.Root).GetComponent<UiText>()!;
        copy.EnsureTexture();
        Assert.NotSame(label.Texture, copy.Texture);
        EngineObject.Destroy(label.Node);
        s.Host.RunFrame(1 / 60f);
        Assert.False(copy.Texture!.IsDisposed);
    }

    /// <summary>Renders a small menu screen to a PNG next to the test binaries, to look at.</summary>
    [Fact]
    public void Renders_a_menu_screen()
    {
        var (s, r) = MakeRendered();
        // The gradient runs only from top to bottom, so a strip 8 pixels wide is enough to stretch
        // over the whole screen.
        var bgTex = SkiaTextures.Draw(8, 64, c =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64),
                new[] { new SKColor(255, 214, 232), new SKColor(214, 200, 255) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 8, 64, new SKPaint { Shader = shader });
        });
        var bg = s.Root.AddComponentInChild("Background", out RawImage raw);
        raw.Texture = bgTex;
        raw.Rect.StretchToParent = true;

        var title = UiFactory.CreateText(s.Root, "Title", "Beauty Salon", 84, new Vector2(700, 120), new Vector2(0, 420),
            Color.FromHex("#FFFFFF"));
        title.Outline = true;
        title.OutlineColor = Color.FromHex("#D94A8C");
        title.OutlineWidth = 6;
        title.Shadow = true;
        title.ShadowColor = Color.FromHex("#7A2A5066");
        title.ShadowOffset = new Vector2(0, -6);

        var play = UiFactory.CreateButton(s.Root, "Play", Bubble(256, new SKColor(255, 160, 200), new SKColor(230, 80, 150)),
            new Vector2(360, 150), new Vector2(0, 40));
        var playText = UiFactory.CreateText(play.Node, "Label", "Play!", 64, new Vector2(340, 120), color: Color.White);
        playText.Outline = true;
        playText.OutlineColor = Color.FromHex("#B8336F");

        var coins = UiFactory.CreateImage(s.Root, "Coins", Bubble(128, new SKColor(255, 240, 170), new SKColor(255, 190, 60)),
            new Vector2(240, 80), new Vector2(-200, 590));
        UiFactory.CreateText(coins.Node, "Count", "1,250", 40, new Vector2(220, 70), color: Color.FromHex("#7A4A10"));

        var ring = UiFactory.CreateImage(s.Root, "Progress", null, new Vector2(160, 160), new Vector2(0, -300), Color.FromHex("#9B6BE8"));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.7f;
        // This label is a sibling of the ring, so it repeats the ring's position; labels made
        // under a button or image are placed relative to that parent instead.
        UiFactory.CreateText(s.Root, "Pct", "70%", 44, new Vector2(200, 80), new Vector2(0, -300), Color.White);

        var toggle = UiFactory.CreateToggle(s.Root, "Music", Bubble(96, new SKColor(200, 240, 255), new SKColor(90, 170, 230)),
            new Vector2(96, 96), new Vector2(250, 590), Bubble(48, new SKColor(255, 255, 255), new SKColor(220, 240, 255)), isOn: true);
        UiFactory.CreateText(s.Root, "Hint", "Tap to pick a friend", 36, new Vector2(700, 60), new Vector2(0, -520), Color.FromHex("#6A4A8E"));

        s.Host.RunFrame(1 / 60f);
        // The frame must run before the save, or there is no menu in the picture. The picture
        // itself is not compared: the test passes if the toggle is still on and no error was
        // logged.
        r.SavePng(Path.Combine(AppContext.BaseDirectory, "ui-menu.png"));
        Assert.True(toggle.IsOn);
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// Rounds the channels to one decimal so small blending or storage errors don't fail an
    /// equality check: 0.98 counts as 1.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.R, 1), MathF.Round(c.G, 1), MathF.Round(c.B, 1), MathF.Round(c.A, 1));
}

internal static class NodeTestExtensions
{
    /// <summary>
    /// Makes a child node with a UiRect and then a T, returning the node and handing the component
    /// out. The rect comes first, so it is already there when T is added and when the caller sizes
    /// it.
    /// </summary>
    public static Node AddComponentInChild<T>(this Node parent, string name, out T component) where T : Component, new()
    {
        var n = new Node(name);
        n.SetParent(parent);
        n.AddComponent<UiRect>();
        component = n.AddComponent<T>();
        return n;
    }
}
