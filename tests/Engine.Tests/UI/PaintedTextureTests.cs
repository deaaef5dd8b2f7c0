/*
 * Checks that a UiTexture given a painter runs it on the first read of Version or Pixels and not
 * at construction, and that later or simultaneous readers get the finished pixels.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PaintedTextureTests
{
    [Fact]
    public void A_texture_with_a_painter_is_painted_once_when_its_pixels_or_version_are_first_read()
    {
        var paints = 0;
        var texture = new UiTexture(2, 1, t =>
        {
            paints++;
            t.SetPixel(1, 0, 10, 20, 30, 40);

            // The painter may read what it painted so far without painting again.
            Assert.Equal(10, t.Pixels[4]);
            t.MarkChanged();
        });

        Assert.False(texture.IsPainted);
        Assert.Equal(0, paints);

        // This read triggers the painting, and the Pixels read after it reuses the result, so
        // paints stays at 1.
        Assert.Equal(1, texture.Version);
        Assert.Equal([0, 0, 0, 0, 10, 20, 30, 40], texture.Pixels);
        Assert.True(texture.IsPainted);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void Readers_on_several_threads_all_see_the_finished_painting()
    {
        var texture = new UiTexture(64, 64, t =>
        {
            for (var y = 0; y < 64; y++)
            {
                for (var x = 0; x < 64; x++)
                {
                    t.SetPixel(x, y, 255, 255, 255, 255);
                }

                // Slows each row so that other threads are likely to read during the painting. An
                // unfinished buffer would give a sum below 64 * 64 * 4 * 255 = 4,177,920.
                Thread.SpinWait(200);
            }
        });

        var sums = new long[8];
        Parallel.For(0, sums.Length, i => sums[i] = texture.Pixels.Sum(b => (long)b));
        Assert.All(sums, sum => Assert.Equal(64L * 64 * 4 * 255, sum));
    }
}
