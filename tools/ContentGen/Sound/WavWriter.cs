/*
 * Turns float samples into a complete WAV file in one forward pass: a 44-byte header whose sizes
 * are computed beforehand from the sample count, then the samples.
 */
namespace DressUp.ContentGen.Sound;

/// <summary>Writes mono 16-bit PCM WAV files, the one format the game's reader takes.</summary>
public static class WavWriter
{
    public const int SampleRate = 22050;
    private const short Channels = 1, BitsPerSample = 16;

    public static void Write(string file, float[] samples)
    {
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * BitsPerSample / 8;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(Channels);
        w.Write(SampleRate);
        w.Write(SampleRate * Channels * BitsPerSample / 8);
        w.Write((short)(Channels * BitsPerSample / 8));
        w.Write(BitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Samples beyond -1 to 1 are held at the limit instead of overflowing the cast.
        foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * short.MaxValue), short.MinValue, short.MaxValue));
    }
}
