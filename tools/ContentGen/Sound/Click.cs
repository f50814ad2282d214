/*
 * Renders one click as float samples at the WAV writer's rate, 0.07 s or 1543 of them.
 */
namespace DressUp.ContentGen.Sound;

/// <summary>A short, soft "tock": a falling sine with a quick decay.</summary>
public static class Click
{
    private const float Duration = 0.07f;
    private const float StartHz = 1500, EndHz = 700;
    private const float Volume = 0.45f;

    public static float[] Render()
    {
        var n = (int)(Duration * WavWriter.SampleRate);
        var samples = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Phase is summed sample by sample, because multiplying elapsed time by a changing
            // pitch would sweep past the 700 Hz end.
            phase += 2 * MathF.PI * (StartHz + (EndHz - StartHz) * t) / WavWriter.SampleRate;
            var env = MathF.Exp(-t * 6) * Math.Clamp(i / 40f, 0, 1) * (1 - t);
            samples[i] = Volume * env * MathF.Sin(phase);
        }
        return samples;
    }
}
