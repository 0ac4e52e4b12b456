/*
 * Checks how float samples become 16-bit PCM and how a clip is laid out as a WAV file. The file
 * test compares the stored samples with the same conversion that the first test pins down.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// Samples scale by 32767, so 0.5 gives 16383.5 and rounds to 16384. Full negative scale is
    /// -32767, not -32768, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Pcm_conversion_clamps_instead_of_wrapping_round(float sample, short expected) =>
        Assert.Equal(expected, new AudioClip("x", [sample]).ToPcm16()[0]);

    [Fact]
    public void A_wav_file_holds_the_clip_as_16_bit_mono()
    {
        var clip = new AudioClip("beep", [0f, 0.25f, -0.25f], 22050);

        var bytes = WavFile.Encode(clip);

        // A 44-byte header plus three samples of two bytes gives 50; the RIFF size leaves out the
        // first eight bytes and so reads 42.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(6, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(clip.ToPcm16(), new[] { BitConverter.ToInt16(bytes, 44), BitConverter.ToInt16(bytes, 46), BitConverter.ToInt16(bytes, 48) });
    }
}
