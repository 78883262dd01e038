/*
 * Checks the buffer that holds editable float colours over a byte texture. Writing to a row and
 * marking a rectangle are separate steps: Upload converts only what is marked, returns the bytes
 * written and clears the mark. The last test clones a node that owns such a buffer and checks that
 * original and copy no longer share pixels.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Painting;
using Salon.Engine.Tests.UI;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.Painting;

public class PixelBufferTests
{
    [Fact]
    public void An_upload_writes_and_marks_only_the_edited_rectangle()
    {
        using var tex = new Texture2D(64, 32);
        // Takes whatever dirty area the new texture starts with, so the later TakeDirty reports
        // the upload alone.
        tex.TakeDirty();
        var buffer = new PixelBuffer(tex);
        buffer.Row(6)[5] = new Color(1, 0, 0, 1);
        buffer.Row(7)[9] = new Color(0, 1, 0, 0.5f);
        buffer.Row(20)[40] = new Color(0, 0, 1, 1); // edited but never marked: stays in memory only
        // The rectangle spans x 5..9 and y 6..7, so the first two edits sit in opposite corners of
        // it.
        buffer.MarkDirty(new RectInt(5, 6, 5, 2));
        int version = tex.Version;

        Assert.Equal(5 * 2 * 4, buffer.Upload());
        Assert.Equal(new Rgba32(255, 0, 0, 255), tex.GetPixel32(5, 6));
        // An alpha of 0.5 is 127.5 in bytes and is rounded up to 128.
        Assert.Equal(new Rgba32(0, 255, 0, 128), tex.GetPixel32(9, 7));
        Assert.Equal(default, tex.GetPixel32(40, 20));
        Assert.Equal(new RectInt(5, 6, 5, 2), tex.TakeDirty());
        Assert.True(tex.Version > version);
        Assert.Equal(0, buffer.Upload());
    }

    [Fact]
    public void Rows_never_edited_read_as_the_texture_gives_them_and_an_upload_leaves_them_to_it()
    {
        // At 256 texels wide, a row holds each byte value once in red, in green and in alpha, so
        // the conversion is checked over its whole range.
        using var tex = new Texture2D(256, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 256; x++) tex.Pixels[x + y * 256] = new Rgba32((byte)x, (byte)(255 - x), (byte)y, (byte)(x ^ 0x5A));
        var expected = tex.GetPixels32();
        var buffer = new PixelBuffer(tex);
        for (int x = 0; x < 256; x++) // exactly the floats of b / 255, which the paint rules compare against
            Assert.Equal(new Color(x / 255f, (255 - x) / 255f, 1 / 255f, (x ^ 0x5A) / 255f), buffer[x, 1]);

        buffer.Row(2)[7] = Color.Red;
        buffer.MarkAllDirty();
        buffer.Upload();
        expected[7 + 2 * 256] = new Rgba32(255, 0, 0, 255);
        Assert.Equal(expected, tex.Pixels);
        // Only row 2 was fetched for editing; reading row 1 through the indexer above did not
        // bring it into memory.
        Assert.Equal(1, buffer.RowsInMemory);
    }

    [Fact]
    public void Marks_outside_the_texture_are_clamped()
    {
        using var tex = new Texture2D(10, 10);
        var buffer = new PixelBuffer(tex);
        // The mark spans x -4..1 and y 8..16; cut to the 10 x 10 texture that leaves x 0..1 and y
        // 8..9.
        buffer.MarkDirty(new RectInt(-4, 8, 6, 9));
        Assert.Equal(new RectInt(0, 8, 2, 2), buffer.Dirty);
        buffer.MarkDirty(new RectInt(20, 20, 3, 3));
        Assert.Equal(new RectInt(0, 8, 2, 2), buffer.Dirty);
    }

    /// <summary>A painter that owns its buffer, shown by a raw image on the same node.</summary>
    private sealed class Painter : Behaviour
    {
        public PixelBuffer? Buffer;
    }

    [Fact]
    public void A_cloned_painter_paints_its_own_copy_and_its_picture_shows_the_copy()
    {
        var s = new UiScene();
        var tex = new Texture2D(8, 8, "Surface");
        var rect = UiFactory.CreateRect(s.Root, "Surface", new Vector2(8, 8));
        var raw = rect.Node.AddComponent<RawImage>();
        raw.Texture = tex;
        var img = rect.Node.AddComponent<UiImage>();
        img.Sprite = Sprite.Create(tex);
        var painter = rect.Node.AddComponent<Painter>();
        painter.Buffer = new PixelBuffer(tex);
        // This edit is neither marked nor uploaded, so the clone can only show it by copying the
        // buffer's rows as well as the texture.
        painter.Buffer.Row(0)[3] = Color.Red;

        // The clone's buffer, raw image and sprite must all end up on one new texture, or its
        // painting would not show in its picture.
        var copy = s.Host.Instantiate(rect.Node, s.Root);
        var copied = copy.GetComponent<Painter>()!.Buffer!;
        Assert.NotSame(painter.Buffer, copied);
        Assert.NotSame(tex, copied.Texture);
        Assert.Same(copied.Texture, copy.GetComponent<RawImage>()!.Texture);
        Assert.Same(copied.Texture, copy.GetComponent<UiImage>()!.Sprite!.Texture);
        Assert.Equal(Color.Red, copied[3, 0]);

        painter.Buffer.Row(0)[4] = Color.Blue;
        painter.Buffer.MarkAllDirty();
        painter.Buffer.Upload();
        Assert.Equal(default, copied[4, 0]);
        Assert.Equal(default, copied.Texture.GetPixel32(4, 0));
        Assert.Same(tex, raw.Texture);
        copied.Texture.Dispose();
        tex.Dispose();
    }
}
