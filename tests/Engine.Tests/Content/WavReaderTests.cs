/*
 * Checks that WavReader.Decode accepts 16-bit PCM in mono or stereo, copes with extra chunks and a
 * wrong data size, and answers other files with null and a logged error.
 */
namespace DressUp.Engine.Tests.Content;

public class WavReaderTests
{
    /// <summary>
    /// Values of the format tag in the WAV fmt chunk.
    /// </summary>
    private const ushort Pcm = 1;
    private const ushort Float = 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Pcm16_decodes_samples_channels_and_rate(ushort channels)
    {
        // Six values split evenly into 6 mono or 3 stereo frames, so the length is 6 / channels /
        // rate; the extremes of short would show a scaling or sign error.
        short[] samples = [0, short.MaxValue, short.MinValue, -2, 1234, -4321];

        var clip = WavReader.Decode("tone", Fixtures.Wav(Pcm, channels, 22050, 16, Fixtures.Samples(samples)))!;

        Assert.Equal(samples, clip.Samples);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(6f / channels / 22050, clip.LengthSeconds, 6);
    }

    [Fact]
    public void Odd_sized_chunks_before_the_data_are_skipped_with_their_padding()
    {
        // RIFF chunks start on even offsets, so a 3-byte chunk takes 4; missing the padding byte
        // would misplace the data chunk.
        var wav = Fixtures.Wav(Pcm, 1, 8000, 16, Fixtures.Samples(7, -7), ("LIST", [1, 2, 3]));

        Assert.Equal(new short[] { 7, -7 }, WavReader.Decode("padded", wav)!.Samples);
    }

    [Fact]
    public void A_data_size_beyond_the_file_keeps_the_whole_frames_that_are_there()
    {
        var wav = Fixtures.Wav(Pcm, 2, 8000, 16, Fixtures.Samples(1, 2, 3, 4, 5));
        // The last 10 bytes are the five samples and the 4 before them the data size. A stereo
        // frame takes 4 bytes, so two frames are kept and the fifth sample is dropped.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(wav, wav.Length - 10 - 4);

        Assert.Equal(new short[] { 1, 2, 3, 4 }, WavReader.Decode("streamed", wav)!.Samples);
    }

    public static TheoryData<string, byte[]> Refused => new()
    {
        { "8-bit", Fixtures.Wav(Pcm, 1, 8000, 8, [1, 2, 3]) },
        { "float", Fixtures.Wav(Float, 1, 8000, 32, new byte[8]) },
        { "six channels", Fixtures.Wav(Pcm, 6, 8000, 16, new byte[12]) },
        { "not riff", Fixtures.Text("OggS and then some bytes") },
        { "no data", Fixtures.Wav(Pcm, 1, 8000, 16, [])[..36] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Other_formats_and_broken_files_are_refused_with_a_log_line(string name, byte[] wav)
    {
        using var log = new LogCapture();
        var unique = $"{name}-{Guid.NewGuid():N}";

        Assert.Null(WavReader.Decode(unique, wav));
        Assert.True(log.HasError(unique));
    }
}
