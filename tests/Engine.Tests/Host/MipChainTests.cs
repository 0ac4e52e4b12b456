/*
 * Builds a small mip chain in one buffer, largest level first, and checks its size and averages.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class MipChainTests
{
    [Fact]
    public void Every_level_halves_the_last_down_to_one_pixel_averaging_what_it_covers()
    {
        // 5 × 2: two rows of (0, 40, 80, 120, 200) grey, alpha = value.
        var top = new byte[5 * 2 * 4];
        byte[] values = { 0, 40, 80, 120, 200 };
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 5; x++)
            for (int k = 0; k < 4; k++) top[(y * 5 + x) * 4 + k] = values[x];

        var chain = new byte[MipChain.Length(5, 2, out int levels)];
        top.CopyTo(chain, 0);
        MipChain.FillBelowTop(chain, 5, 2);

        // 5×2, 2×1, 1×1
        Assert.Equal(3, levels);
        Assert.Equal((10 + 2 + 1) * 4, chain.Length);
        Assert.Equal(top, chain[..40]);
        // The top level fills 10 × 4 = 40 bytes, so the second starts at 40 and the last at 48.
        Assert.Equal(20, chain[40]);    // (0 + 40) / 2
        Assert.Equal(100, chain[44]);   // (80 + 120) / 2; the odd fifth column is dropped
        Assert.Equal(60, chain[48]);    // (20 + 100) / 2
    }
}
