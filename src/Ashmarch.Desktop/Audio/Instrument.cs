namespace Ashmarch.Desktop.Audio;

/// <summary>A pitched voice: a wave of harmonics under an envelope, which also dulls it as it fades.</summary>
/// <param name="Decay">How fast a held note dies away; 0 sustains it.</param>
/// <param name="Chorus">How far a second player is out of tune with the first, as a share of the pitch.</param>
sealed record Instrument(float[] Harmonics, float Attack, float Release, float Decay = 0, float Vibrato = 0, float Chorus = 0)
{
    const int WaveLength = 4096;

    public static readonly Instrument Harp = new([1, 0.55f, 0.3f, 0.16f, 0.1f, 0.05f], Attack: 0.004f, Release: 1.2f, Decay: 2.6f);
    public static readonly Instrument Flute = new([1, 0.28f, 0.12f, 0.03f], Attack: 0.07f, Release: 0.2f, Decay: 0.15f, Vibrato: 0.005f);
    public static readonly Instrument Strings = new(Saw(12), Attack: 0.6f, Release: 0.8f, Vibrato: 0.002f, Chorus: 0.005f);
    public static readonly Instrument Fiddles = new(Saw(14), Attack: 0.012f, Release: 0.05f, Decay: 7, Chorus: 0.004f);
    public static readonly Instrument Horn =
        new([1, 0.85f, 0.6f, 0.4f, 0.22f, 0.12f, 0.06f], 0.045f, 0.14f, Decay: 0.25f, Vibrato: 0.003f, Chorus: 0.001f);
    public static readonly Instrument Bass = new([1, 0.6f, 0.28f, 0.12f], Attack: 0.012f, Release: 0.12f, Decay: 0.7f);
    public static readonly Instrument Bell = new([1, 0, 0.35f, 0, 0, 0, 0.12f], Attack: 0.002f, Release: 0.3f, Decay: 7);

    readonly float[] _wave =
    [
        .. Enumerable.Range(0, WaveLength)
            .Select(i =>
                Harmonics.Select((strength, n) => strength * MathF.Sin(MathF.Tau * (n + 1) * i / WaveLength)).Sum() / Harmonics.Sum()),
    ];

    /// <param name="note">A MIDI note number: 69 is the A of 440 Hz.</param>
    public float[] Play(int note, float seconds)
    {
        var samples = new float[Track.Samples(seconds + Release)];
        var step = 440 * MathF.Pow(2, (note - 69) / 12f) * WaveLength / Track.SampleRate;
        float first = 0, second = 0, filtered = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Track.SampleRate;
            var level = MathF.Min(time / Attack, 1) * MathF.Exp(-Decay * time) * MathF.Min((seconds + Release - time) / Release, 1);
            var bend = 1 + Vibrato * MathF.Min(time * 2, 1) * MathF.Sin(MathF.Tau * 5.2f * time);
            first = (first + step * bend * (1 - Chorus / 2)) % WaveLength;
            second = (second + step * bend * (1 + Chorus / 2)) % WaveLength;
            filtered += (_wave[(int)first] + _wave[(int)second] * 0.6f - filtered) * (0.12f + 0.35f * level);
            samples[i] = filtered * level;
        }

        return samples;
    }

    static float[] Saw(int harmonics) => [.. Enumerable.Range(1, harmonics).Select(n => 1f / n)];
}
