using System.Buffers.Binary;

namespace Ashmarch.Desktop.Audio;

/// <summary>A stereo recording to mix sounds into. Whatever rings past its end goes on at its start, so it loops without a seam.</summary>
public sealed class Track(float seconds)
{
    public const int SampleRate = 32000;

    public float[] Left { get; } = new float[Samples(seconds)];
    public float[] Right { get; } = new float[Samples(seconds)];

    public float Peak => MathF.Max(Left.Max(MathF.Abs), Right.Max(MathF.Abs));

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    /// <param name="pan">From -1 at the left to 1 at the right.</param>
    public Track Add(float[] sound, float at = 0, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        for (int i = 0, position = Samples(at); i < sound.Length; i++, position++)
        {
            if (position >= Left.Length) position -= Left.Length;
            Left[position] += sound[i] * gain * left;
            Right[position] += sound[i] * gain * right;
        }

        return this;
    }

    /// <summary>Puts the track in a hall: damped echoes whose spacings differ between the ears.</summary>
    public Track Reverberate(float amount)
    {
        AddEchoes(Left, [0.0437f, 0.0571f, 0.0719f, 0.0893f, 0.1129f], amount);
        AddEchoes(Right, [0.0467f, 0.0613f, 0.0757f, 0.0941f, 0.1063f], amount);
        return this;
    }

    public Track Normalise(float peak)
    {
        var gain = peak / Peak;
        for (var i = 0; i < Left.Length; i++) (Left[i], Right[i]) = (Left[i] * gain, Right[i] * gain);
        return this;
    }

    /// <summary>Interleaved 16-bit samples.</summary>
    public byte[] ToPcm()
    {
        var pcm = new byte[Left.Length * 4];
        for (var i = 0; i < Left.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 4), Sample(Left[i]));
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 4 + 2), Sample(Right[i]));
        }

        return pcm;
    }

    // Beyond full scale a sample clips; converted as it stands it would wrap round to the other side, a crack.
    static short Sample(float value) => (short)(Math.Clamp(value, -1, 1) * short.MaxValue);

    static void AddEchoes(float[] channel, float[] delays, float amount)
    {
        const float ringSeconds = 2.2f;
        float[] dry = [.. channel];
        foreach (var delay in delays)
        {
            var line = new float[Samples(delay)];
            var feedback = MathF.Pow(0.001f, delay / ringSeconds);
            var damped = 0f;

            // Starting before the end fills the hall with the last bar by the time the first one sounds.
            for (int i = -Samples(ringSeconds), tap = 0; i < dry.Length; i++, tap = tap + 1 == line.Length ? 0 : tap + 1)
            {
                damped += (line[tap] - damped) * 0.45f;
                line[tap] = dry[i < 0 ? i + dry.Length : i] + damped * feedback;
                if (i >= 0) channel[i] += damped * amount / delays.Length;
            }
        }
    }
}
