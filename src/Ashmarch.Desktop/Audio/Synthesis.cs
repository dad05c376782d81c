/*
 * Renders a requested sound into a finished stereo track. Render picks one builder per sound: the
 * two music builders set the note strings to a chord sequence in a Score, whose Track holds the
 * mix, while the effect builders layer gliding tones and noises straight into a short Track. Gains
 * inside a builder only weigh its layers against each other, because Render scales the whole mix
 * to a fixed peak last. Nothing is kept between calls, so each call does the full work again.
 */
using static Ashmarch.Desktop.Audio.Instrument;
using static Ashmarch.Desktop.Audio.Noises;

namespace Ashmarch.Desktop.Audio;

/// <summary>Every sound of the game, from its notes.</summary>
public static class Synthesis
{
    // The peak each sound is scaled to, so that the three attacks sound about as loud as each other, the click a little softer, and
    // the music well beneath them all; low enough for a song and a crowd of hits to sound together.
    const float MenuMusicPeak = 0.183f;
    const float CombatMusicPeak = 0.223f;
    const float ClickPeak = 0.3f;
    const float MeleePeak = 0.365f;
    const float MagicPeak = 0.215f;
    const float BowPeak = 0.228f;

    /// <summary>
    /// Sixteen bars of four beats, one for each chord of MenuMusic. A note without a length has to
    /// count as one beat for the bars to add up: 1.5 + .5 + 1 + 1 = 4. Keep that sum when changing
    /// a bar, or the tune drifts off its chords.
    /// </summary>
    const string Lament = """
        D5:1.5 E5:.5 F5 A5   | G5:1.5 F5:.5 D5:2   | C5 F5 A5:1.5 G5:.5   | E5:3 -
        D5:1.5 E5:.5 F5 A5   | Bb5:1.5 A5:.5 F5:2  | G5 F5:.5 E5:.5 D5 E5 | C#5:2 A4 -
        F5 Bb5 D6:1.5 C6:.5  | C6:2 A5:2           | Bb5:1.5 A5:.5 G5 D5  | F5:1.5 G5:.5 A5:2
        Bb5 A5:.5 G5:.5 F5 D5 | G5:1.5 F5:.5 E5 D5 | E5:2 C#5 E5          | D5:3 -
        """;

    const string LamentAnswer = "D4:2 F4:2 | A4:2 F4:2 | G4:2 Bb4:2 | A4:3 F4 | F4:2 Bb4:2 | Bb4:2 G4:2 | A4:2 G4:2 | F4:3 -";

    const string CallToArms = """
        E4:1.5 E4:.5 B4:2 | A4:.5 G4:.5 F#4:.5 G4:.5 E4:2 | G4:1.5 G4:.5 C5 B4  | A4:1.5 F#4:.5 D4:2
        E4:1.5 E4:.5 B4:2 | E5 D5:.5 B4:.5 G4:2           | C5 B4:.5 A4:.5 G4 E4 | F#4:2 D#4 -
        """;

    const string Charge = """
        A4 C5 E5:1.5 D5:.5 | B4:2 G4 B4 | C5:1.5 D5:.5 E5 G5 | D5:3 B4
        C5 E5 A5:1.5 G5:.5 | G5 F#5:.5 E5:.5 B4:2 | E5 D5:.5 C5:.5 G4 A4 | B4:2 D#5 F#5
        """;

    /// <summary>
    /// The order matters for the music: reverberation adds to the samples and so changes the peak,
    /// which Normalise has to measure afterwards. A value outside the enum throws instead of giving
    /// silence.
    /// </summary>
    public static Track Render(Sound sound) => sound switch
    {
        Sound.MenuMusic => MenuMusic().Track.Reverberate(0.9f).Normalise(MenuMusicPeak),
        Sound.CombatMusic => CombatMusic().Track.Reverberate(0.45f).Normalise(CombatMusicPeak),
        Sound.ButtonClick => Click().Normalise(ClickPeak),
        Sound.MeleeAttack => SwingAndClash().Normalise(MeleePeak),
        Sound.MagicAttack => Shimmer().Normalise(MagicPeak),
        Sound.BowAttack => TwangAndFlight().Normalise(BowPeak),
        _ => throw new ArgumentOutOfRangeException(nameof(sound)),
    };

    static Score MenuMusic() => new Score(beatsPerMinute: 72, "Dm Bb F C | Dm Bb Gm A | Bb F Gm Dm | Bb Gm A Dm")
        .Melody(Flute, Lament, gain: 0.5f, pan: 0.1f)
        .Melody(Horn, LamentAnswer, gain: 0.26f, pan: -0.3f, fromBar: 8)
        .Accompany(Harp, "02345432", octave: 3, gain: 0.34f, pan: -0.45f)
        .Accompany(Strings, "1", octave: 3, gain: 0.2f, pan: 0.5f)
        .Accompany(Strings, "2", octave: 3, gain: 0.2f, pan: -0.2f)
        .Accompany(Bass, "0..2", octave: 2, gain: 0.42f)
        .Drum(Glide(95, 48, 0.9f), "X.............x.x...............", gain: 0.35f);

    /// <summary>
    /// The 32 chords carry CallToArms twice and Charge twice, eight bars each. The flute doubles
    /// the second CallToArms an octave up from bar 8, and another horn doubles the last Charge an
    /// octave down from bar 24, so a change in a tune's length moves both entries.
    /// </summary>
    static Score CombatMusic() => new Score(beatsPerMinute: 132, """
            Em Em C D | Em Em C B | Em Em C D | Em Em C B
            Am Em C G | Am Em C B | Am Em C G | Am Em C B
            """)
        .Melody(Horn, $"{CallToArms} {CallToArms} {Charge} {Charge}", gain: 0.62f, pan: -0.1f)
        .Melody(Flute, CallToArms, gain: 0.26f, pan: 0.35f, fromBar: 8, octaves: 1)
        .Melody(Horn, Charge, gain: 0.4f, pan: 0.35f, fromBar: 24, octaves: -1)
        .Accompany(Fiddles, "0.003.020.003.21", octave: 3, gain: 0.42f, pan: -0.5f)
        .Accompany(Strings, "4", octave: 3, gain: 0.16f, pan: 0.55f)
        .Accompany(Strings, "2", octave: 3, gain: 0.16f, pan: 0.3f)
        .Accompany(Bass, "0..0..02", octave: 2, gain: 0.46f)
        .Drum(Glide(135, 52, 0.4f), "X.....x.X.......X.....x.X...x.x.", gain: 0.75f)
        .Drum(Rush(2200, 1300, 0.18f), "....X.......X.......X.......X.xx", gain: 0.75f, pan: 0.15f)
        .Drum(Rush(5200, 4800, 0.05f), "x.X.", gain: 0.14f, pan: 0.6f);

    static Track Click() => new Track(0.1f).Add(Glide(900, 520, 0.07f)).Add(Rush(3200, 2400, 0.02f), gain: 0.6f);

    /// <summary>
    /// Track.Add wraps whatever passes the end back to the start, so start plus length has to stay
    /// inside the track: the longest layer ends at 0.08 + 0.22 = 0.3 of 0.32 seconds. The swing
    /// comes first, and the layers of the clash all land at 0.08.
    /// </summary>
    static Track SwingAndClash() => new Track(0.32f)
        .Add(Rush(700, 3000, 0.16f, attack: 0.08f), gain: 2.5f)
        .Add(Glide(210, 80, 0.14f), at: 0.08f)
        .Add(Rush(3600, 1800, 0.08f), at: 0.08f)
        .Add(Glide(2310, 2280, 0.22f), at: 0.08f, gain: 0.16f)
        .Add(Glide(3470, 3440, 0.16f), at: 0.08f, gain: 0.1f);

    static Track Shimmer() => new Track(0.5f)
        .Add(Rush(500, 3800, 0.36f, attack: 0.1f), gain: 1.4f)
        .Add(Glide(240, 660, 0.3f), gain: 0.5f)
        .Add(Bell.Play(83, 0.03f), at: 0.03f, gain: 0.45f, pan: -0.3f)
        .Add(Bell.Play(88, 0.03f), at: 0.08f, gain: 0.4f, pan: 0.3f)
        .Add(Bell.Play(95, 0.03f), at: 0.13f, gain: 0.3f);

    static Track TwangAndFlight() => new Track(0.3f)
        .Add(Glide(330, 165, 0.18f))
        .Add(Glide(660, 332, 0.1f), gain: 0.5f)
        .Add(Rush(4400, 1500, 0.25f, attack: 0.04f), at: 0.02f, gain: 0.8f);
}
