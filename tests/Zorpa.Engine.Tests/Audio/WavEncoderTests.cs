/*
 * Encodes a tiny clip and reads the WAV header back at fixed byte offsets, then compares the
 * 16-bit samples that start at byte 44.
 */
using System.Buffers.Binary;
using System.Text;
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wav_with_its_samples()
    {
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 2f, float.NaN], 22050);

        var wav = WavEncoder.Encode(clip);
        var span = wav.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // 0.5 scales to 16383.5 and rounds to 16384, 2 is clamped to 32767, and NaN becomes
        // silence.
        short[] pcm = [0, 16384, -32767, 32767, 0];
        for (var i = 0; i < pcm.Length; i++)
            Assert.Equal(pcm[i], BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]));
    }
}
