namespace Ashmarch.Desktop.Audio;

/// <summary>The unpitched sounds that drums and effects are made of.</summary>
static class Noises
{
    /// <summary>A sine that glides from one frequency to another while it dies away.</summary>
    public static float[] Glide(float from, float to, float seconds)
    {
        var phase = 0f;
        return Shape(seconds, attack: 0.002f, progress =>
            MathF.Sin(phase += MathF.Tau * float.Lerp(to, from, MathF.Pow(1 - progress, 4)) / Track.SampleRate));
    }

    /// <summary>Noise through a band that sweeps from one frequency to another.</summary>
    public static float[] Rush(float from, float to, float seconds, float attack = 0.002f)
    {
        var random = new Random(1);
        float low = 0, band = 0;
        return Shape(seconds, attack, progress =>
        {
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(from, to, progress) / Track.SampleRate);
            low += tuning * band;
            return band += tuning * (random.NextSingle() * 2 - 1 - low - 0.7f * band);
        });
    }

    static float[] Shape(float seconds, float attack, Func<float, float> wave)
    {
        var samples = new float[Track.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            samples[i] = wave(progress) * MathF.Min(progress * seconds / attack, 1) * MathF.Pow(1 - progress, 3);
        }

        return samples;
    }
}
