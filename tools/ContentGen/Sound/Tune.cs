namespace DressUp.ContentGen.Sound;

/// <summary>
/// The background tune: a gentle four-chord loop with a bell melody, soft pad and plucked bass. Notes that ring
/// past the end wrap to the start, so the loop joins without a click.
/// </summary>
public static class Tune
{
    private const int Bpm = 96;
    private const int BeatsPerBar = 4;
    private const int Bars = 16;
    private const int Seed = 20240;
    private const float Volume = 0.32f;

    // I – vi – IV – V in C major, as MIDI notes of the triads.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    public static float[] Render()
    {
        var beat = 60f / Bpm;
        var length = (int)(Bars * BeatsPerBar * beat * WavWriter.SampleRate);
        var mix = new float[length];
        var random = new Random(Seed);
        var motifA = Motif(random);
        var motifB = Motif(random);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var barStart = bar * BeatsPerBar * beat;
            foreach (var note in chord) Add(mix, barStart, BeatsPerBar * beat, note, Pad, 0.10f);
            Add(mix, barStart, beat * 1.5f, chord[0] - 24, Bass, 0.30f);
            Add(mix, barStart + beat * 2, beat * 1.5f, chord[0] - 24, Bass, 0.22f);
            // The melody repeats a one-bar motif on each chord, with a contrasting motif in the third quarter
            // (A A B A), so the loop has a tune one can follow rather than a stream of notes.
            var motif = bar / Chords.Length == 2 ? motifB : motifA;
            foreach (var (step, tone, octave) in motif)
                Add(mix, barStart + step * beat / 2, beat * 0.9f, chord[tone] + 12 * octave, Bell, 0.16f);
        }
        var peak = mix.Max(MathF.Abs);
        for (var i = 0; i < mix.Length; i++) mix[i] = mix[i] / peak * Volume;
        return mix;
    }

    /// <summary>A bar of eighth-note steps: which chord tone plays on each, one or two octaves up.</summary>
    private static List<(int Step, int Tone, int Octave)> Motif(Random random)
    {
        var notes = new List<(int, int, int)>();
        for (var step = 0; step < BeatsPerBar * 2; step++)
        {
            // Down-beats always sound; off-beats now and then, so the rhythm skips a little.
            if (step % 2 == 1 && random.NextDouble() < 0.55) continue;
            notes.Add((step, random.Next(3), random.NextDouble() < 0.2 ? 2 : 1));
        }
        return notes;
    }

    private delegate float Voice(float t, float duration, float freq);

    private static void Add(float[] mix, float start, float duration, int midi, Voice voice, float gain)
    {
        var freq = 440f * MathF.Pow(2, (midi - 69) / 12f);
        var first = (int)(start * WavWriter.SampleRate);
        var count = (int)((duration + 0.6f) * WavWriter.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)WavWriter.SampleRate;
            mix[(first + i) % mix.Length] += gain * voice(t, duration, freq);
        }
    }

    private static float Bell(float t, float d, float f) =>
        MathF.Exp(-t * 4.5f) * (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t) + 0.1f * MathF.Sin(6.01f * MathF.PI * f * t))
        * Math.Clamp(t * 200, 0, 1);

    private static float Pad(float t, float d, float f)
    {
        var env = Math.Clamp(t / 0.4f, 0, 1) * Math.Clamp((d + 0.5f - t) / 0.8f, 0, 1);
        return env * (MathF.Sin(2 * MathF.PI * f * t) + 0.5f * MathF.Sin(2 * MathF.PI * f * 1.003f * t));
    }

    private static float Bass(float t, float d, float f) =>
        MathF.Exp(-t * 3f) * MathF.Sin(2 * MathF.PI * f * t) * Math.Clamp(t * 300, 0, 1) * Math.Clamp((d + 0.5f - t) * 4, 0, 1);
}
