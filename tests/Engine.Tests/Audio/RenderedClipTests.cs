/*
 * Checks clips whose samples come from a callback: the length follows from the promised frame
 * count and rate, the callback runs on the first read and not again, and a result of the wrong
 * size is refused.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class RenderedClipTests
{
    [Fact]
    public void A_rendered_clip_knows_its_length_at_once_and_makes_its_samples_once_on_the_first_read()
    {
        var renders = 0;
        // Four frames of 2 channels make 8 samples, and at 2 frames a second they last 2 s.
        var clip = AudioClip.FromRender("theme", 4, () =>
        {
            renders++;
            return [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f];
        }, 2, channels: 2);

        Assert.Equal(2f, clip.Length);
        Assert.False(clip.HasSamples);
        Assert.Equal(0, renders);

        Assert.Equal(0.7f, clip.Samples[7]);
        Assert.Equal(8, clip.Samples.Length);
        Assert.True(clip.HasSamples);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_render_of_another_length_than_promised_fails_naming_the_clip_and_both_lengths()
    {
        var clip = AudioClip.FromRender("theme", 4, () => new float[3], 44100);
        // Creating the clip succeeds; the mismatch comes out only when Samples is read.
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        Assert.Contains("'theme'", error.Message, StringComparison.Ordinal);
        Assert.Contains("3 samples", error.Message, StringComparison.Ordinal);
        Assert.Contains("the 4", error.Message, StringComparison.Ordinal);
    }
}
