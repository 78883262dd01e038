using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Rendering;

public class PremultipliedTests
{
    [Fact]
    public void A_run_of_texels_premultiplies_exactly_as_one_texel_does_for_every_colour_and_alpha()
    {
        // every channel value against every alpha, in a run whose length leaves a tail past the last block of four
        var source = new Rgba32[256 * 256 + 3];
        for (int i = 0; i < source.Length; i++)
        {
            int c = i % 256, a = (i / 256) % 256;
            source[i] = new Rgba32((byte)c, (byte)(255 - c), (byte)(c * 7), (byte)a);
        }
        var target = new Rgba32[source.Length];
        Premultiplied.Copy(source, target);
        for (int i = 0; i < source.Length; i++)
            Assert.True(Premultiplied.Of(source[i]) == target[i], $"texel {i}: {source[i]} gave {target[i]}, one at a time {Premultiplied.Of(source[i])}");
    }
}
