/*
 * Walks the chunks of a WAVE file in order until the first data chunk, whose bytes become the
 * clip. Decode checks the header, ReadFormat turns a format chunk into a Format or a problem text,
 * and ToClip applies that Format to the samples, so the format chunk has to come before the data.
 * Chunks with other ids are stepped over. Each rejection goes through Refuse, so a null result
 * comes with a logged reason.
 */
using System.Buffers.Binary;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Reads RIFF/WAVE files holding 16-bit PCM, mono or stereo, into an <see cref="AudioClip"/>. Other sample
/// formats are refused with a log line: the content generator writes only this one.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int MinFormatChunkSize = 16;
    /// <summary>
    /// Counted from the start of the chunk's body, not from its header.
    /// </summary>
    private const int ExtensibleSubFormatOffset = 24;
    private const int SupportedBitsPerSample = 16;
    private const int MaxChannels = 2;

    /// <summary>The decoded clip, or null (with a log line naming <paramref name="name"/>) for anything else.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < RiffHeaderSize || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            return Refuse(name, "not a RIFF/WAVE file");

        Format? format = null;
        var offset = RiffHeaderSize;
        // A tail too short for a chunk header ends the walk, as does an offset that padding has
        // pushed one past the end.
        while (offset + ChunkHeaderSize <= wav.Length)
        {
            var id = wav.Slice(offset, 4);
            // Unsigned, so a size of 0xFFFFFFFF is cut to the bytes that remain; read as signed it
            // would be -1 and make the slice throw.
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(wav[(offset + 4)..]);
            var body = offset + ChunkHeaderSize;
            // Writers that stream often leave the size of the last chunk unset or too large: take what is there.
            var size = (int)Math.Min(declared, (uint)(wav.Length - body));

            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(wav.Slice(body, size), out var problem);
                if (format is null) return Refuse(name, problem);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) return Refuse(name, "data chunk before the format chunk");
                return ToClip(name, format.Value, wav.Slice(body, size));
            }

            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }
        return Refuse(name, format is null ? "no format chunk" : "no data chunk");
    }

    /// <summary>
    /// Returns null exactly when problem is not empty; of several problems, the first one tested is
    /// reported.
    /// </summary>
    private static Format? ReadFormat(ReadOnlySpan<byte> chunk, out string problem)
    {
        problem = "";
        if (chunk.Length < MinFormatChunkSize)
        {
            problem = "format chunk too short";
            return null;
        }
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible tag only says that the real one is in the sub-format field, so that
        // replaces it. A chunk too short to hold the field keeps 0xFFFE and is refused below.
        if (tag == FormatExtensible && chunk.Length >= ExtensibleSubFormatOffset + 2)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[ExtensibleSubFormatOffset..]);

        if (tag != FormatPcm) problem = $"sample format {tag} is not integer PCM";
        else if (bits != SupportedBitsPerSample) problem = $"{bits}-bit samples are not supported, only {SupportedBitsPerSample}-bit";
        else if (channels is < 1 or > MaxChannels) problem = $"{channels} channels are not supported";
        else if (sampleRate <= 0) problem = $"sample rate {sampleRate} is invalid";
        return problem.Length == 0 ? new Format(channels, sampleRate) : null;
    }

    private static AudioClip ToClip(string name, Format format, ReadOnlySpan<byte> data)
    {
        var frameBytes = format.Channels * sizeof(short);
        // Whole frames only, so the channels stay paired: 10 stereo bytes at 4 per frame give 2
        // frames, hence 4 samples, and the last 2 bytes are dropped.
        var sampleCount = data.Length / frameBytes * format.Channels;
        var samples = new short[sampleCount];
        for (var i = 0; i < sampleCount; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * sizeof(short))..]);
        return new AudioClip(name, format.SampleRate, format.Channels, samples);
    }

    private static AudioClip? Refuse(string name, string reason)
    {
        Log.Error($"audio '{name}' refused: {reason}");
        return null;
    }

    private readonly record struct Format(int Channels, int SampleRate);
}
