using System.Globalization;

namespace Ashmarch.Desktop.Audio;

/// <summary>A piece in four-four time, built up part by part over one chord to the bar.</summary>
sealed class Score
{
    const int BeatsPerBar = 4;

    readonly float _beatSeconds;
    readonly string[] _chords;
    readonly Dictionary<(Instrument, int, float), float[]> _played = [];

    /// <param name="chords">Such as "Dm Bb F C".</param>
    public Score(float beatsPerMinute, string chords)
    {
        (_beatSeconds, _chords) = (60 / beatsPerMinute, Words(chords));
        Track = new Track(_chords.Length * BeatsPerBar * _beatSeconds);
    }

    public Track Track { get; }

    /// <param name="notes">Such as "D5:1.5 C#5:.5 -:2": a pitch or a rest, and its beats unless it has one.</param>
    public Score Melody(Instrument instrument, string notes, float gain, float pan = 0, int fromBar = 0, int octaves = 0)
    {
        float beat = fromBar * BeatsPerBar;
        foreach (var parts in Words(notes).Select(word => word.Split(':')))
        {
            var beats = parts is [_, var length] ? float.Parse(length, CultureInfo.InvariantCulture) : 1;
            if (parts[0] is [.. var name, not '-' and var octave])
                Play(instrument, Note(name, octave - '0' + octaves), beat, beats, gain, pan);
            beat += beats;
        }

        return this;
    }

    /// <summary>Plays one figure in every bar, on the tones of that bar's chord.</summary>
    /// <param name="figure">Equal steps that fill the bar. 0 is the root, 1 the third, 2 the fifth, 3 the octave and so on; a
    /// dot holds.</param>
    public Score Accompany(Instrument instrument, string figure, int octave, float gain, float pan = 0)
    {
        var step = (float)BeatsPerBar / figure.Length;
        foreach (var (bar, chord) in _chords.Index())
        {
            int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
            foreach (var (index, symbol) in figure.Index().Where(entry => entry.Item != '.'))
            {
                var tone = symbol - '0';
                var held = 1 + figure.Skip(index + 1).TakeWhile(next => next == '.').Count();
                var note = Note(chord.TrimEnd('m'), octave + tone / 3) + triad[tone % 3];
                Play(instrument, note, bar * BeatsPerBar + index * step, held * step, gain, pan);
            }
        }

        return this;
    }

    /// <param name="rhythm">Sixteenths, repeated to the end: X is a hard stroke, x a soft one.</param>
    public Score Drum(float[] stroke, string rhythm, float gain, float pan = 0)
    {
        for (var step = 0; step < _chords.Length * BeatsPerBar * 4; step++)
        {
            if (rhythm[step % rhythm.Length] is not '.' and var symbol)
                Track.Add(stroke, step * _beatSeconds / 4, symbol == 'X' ? gain : gain / 2, pan);
        }

        return this;
    }

    void Play(Instrument instrument, int note, float beat, float beats, float gain, float pan)
    {
        var key = (instrument, note, beats);
        if (!_played.TryGetValue(key, out var sound)) _played[key] = sound = instrument.Play(note, beats * _beatSeconds * 0.94f);
        Track.Add(sound, beat * _beatSeconds, gain, pan);
    }

    static int Note(string name, int octave) =>
        12 * (octave + 1) + "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    static string[] Words(string text) => text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
