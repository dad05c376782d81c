/*
 * Renders the game's sounds to samples and checks their level, length and edges. Synthesis.Render
 * yields a Track with a left and a right channel; the first two theories look at the left one,
 * while the loudness test feeds both through Decibels. LoudestTenth slides a window over a track
 * in steps of 32 samples and needs a track at least a tenth of a second long.
 */
using Ashmarch.Desktop.Audio;

namespace Ashmarch.Desktop.Tests;

public class SoundTests
{
    [Theory]
    [InlineData(Sound.MenuMusic)]
    [InlineData(Sound.CombatMusic)]
    public void MusicIsLongNeverSilentAndLoopsWithoutAClick(Sound song)
    {
        var samples = Synthesis.Render(song).Left;

        Assert.True(samples.Length >= Track.Samples(45));
        // Half-second stretches; the last is skipped because Chunk may leave it too short to
        // judge.
        Assert.All(samples.Chunk(Track.SampleRate / 2).SkipLast(1), stretch => Assert.InRange(stretch.Max(MathF.Abs), 0.03f, 0.9f));
        // On looping, the last sample is followed by the first, so a jump between them would be
        // heard.
        Assert.InRange(samples[0] - samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(Sound.ButtonClick)]
    [InlineData(Sound.MeleeAttack)]
    [InlineData(Sound.MagicAttack)]
    [InlineData(Sound.BowAttack)]
    public void EffectsStartAndEndInSilence(Sound effect)
    {
        var samples = Synthesis.Render(effect).Left;

        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
        Assert.Equal((0f, 0f), (samples[0], samples[^1]));
    }

    [Fact]
    public void TheAttacksSoundAlikeLoudWithTheClickBelowThemAndTheMusicWellBeneath()
    {
        Sound[] attacks = [Sound.MeleeAttack, Sound.MagicAttack, Sound.BowAttack];
        var hits = attacks.Select(attack => LoudestTenth(Synthesis.Render(attack))).ToArray();

        // Decibels are relative, so a spread of 2 is a ratio of about 1.26 in amplitude.
        Assert.InRange(hits.Max() - hits.Min(), 0, 2);
        Assert.InRange(LoudestTenth(Synthesis.Render(Sound.ButtonClick)), hits.Min() - 6, hits.Min());
        foreach (var song in new[] { Synthesis.Render(Sound.MenuMusic), Synthesis.Render(Sound.CombatMusic) })
            Assert.InRange(Decibels(song, 0, song.Left.Length), hits.Min() - 12, hits.Min() - 4);
    }

    /// <summary>The level of the loudest tenth of a second, which is about how loud a short sound seems.</summary>
    static double LoudestTenth(Track track) =>
        Enumerable.Range(0, track.Left.Length - Track.SampleRate / 10 + 1).Where(start => start % 32 == 0)
            .Max(start => Decibels(track, start, Track.SampleRate / 10));

    static double Decibels(Track track, int start, int length)
    {
        var energy = 0.0;
        for (var i = start; i < start + length; i++) energy += track.Left[i] * track.Left[i] + track.Right[i] * track.Right[i];
        // Both channels were summed, hence twice the length. A constant 1 in both gives 0 dB, and
        // total silence gives negative infinity.
        return 10 * Math.Log10(energy / (2 * length));
    }

    [Fact]
    public void ASampleBeyondFullScaleClipsInsteadOfWrappingRound()
    {
        var track = new Track(1f / Track.SampleRate).Add([1.5f], pan: -1);

        // 1.5 is held at 32767, which is ff 7f with the low byte first; panned fully left, the
        // right channel stays 0.
        Assert.Equal([0xff, 0x7f, 0, 0], track.ToPcm());
    }
}
