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
        Assert.All(samples.Chunk(Track.SampleRate / 2).SkipLast(1), stretch => Assert.InRange(stretch.Max(MathF.Abs), 0.03f, 0.9f));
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
}
