using Salon.Desktop.Window;
using Salon.Engine.Graphics;

namespace Salon.Desktop.Tests;

public class UploadBlockTests
{
    [Fact]
    public void A_dirty_rectangle_is_packed_top_row_first_and_premultiplied()
    {
        // 4 x 3 texture; pixel value encodes its engine coordinates (row 0 at the bottom).
        var tex = new Texture2D(4, 3);
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 4; x++)
            tex.Pixels[y * 4 + x] = new Rgba32((byte)x, (byte)y, 0, 255);
        tex.Pixels[1 * 4 + 2] = new Rgba32(200, 100, 50, 128);

        var block = new Rgba32[4];
        int top = UploadBlock.Pack(tex, new RectInt(1, 1, 2, 2), block); // columns 1..2, engine rows 1..2

        Assert.Equal(0, top); // engine rows 1..2 of 3 are GPU rows 0..1
        Assert.Equal(new[]
        {
            new Rgba32(1, 2, 0, 255), new Rgba32(2, 2, 0, 255),     // engine row 2 comes first
            new Rgba32(1, 1, 0, 255), new Rgba32(100, 50, 25, 128), // then row 1, half-transparent pixel premultiplied
        }, block);

        Assert.Equal(2, UploadBlock.Pack(tex, new RectInt(0, 0, 1, 1), block)); // the bottom row is the GPU's last
    }
}
