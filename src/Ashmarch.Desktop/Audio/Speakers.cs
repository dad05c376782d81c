using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Ashmarch.Desktop.Audio;

/// <summary>Plays the clips as soon as they are synthesised. Without a sound device it stays silent.</summary>
sealed class Speakers : ISoundOutput, IDisposable
{
    const int VoicesPerEffect = 3;
    static readonly TimeSpan ShortestRepeat = TimeSpan.FromMilliseconds(60);

    // A song loops from wherever its echoes ring, so it neither starts nor stops at once: either would click.
    static readonly TimeSpan SongFade = TimeSpan.FromMilliseconds(200);

    readonly Dictionary<Sound, Task<byte[]>> _pending = [];
    readonly Dictionary<Sound, Clip> _clips = [];
    readonly List<(SoundEffectInstance Voice, float Volume, long Since)> _fadingSongs = [];
    Sound? _song;
    float _songVolume;
    SoundEffectInstance? _songVoice;
    long _songStarted;

    public Speakers()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            return;
        }

        // One after another, so that the first frames keep the other cores.
        var previous = Task.CompletedTask;
        foreach (var sound in Enum.GetValues<Sound>())
            previous = _pending[sound] = previous.ContinueWith(_ => Synthesis.Render(sound).ToPcm(), TaskScheduler.Default);
    }

    public void Update()
    {
        foreach (var (sound, pcm) in _pending)
        {
            if (!pcm.IsCompleted) continue;

            _clips[sound] = new Clip(new SoundEffect(pcm.Result, Track.SampleRate, AudioChannels.Stereo));
            _pending.Remove(sound);
            if (sound == _song) PlaySong(sound, _songVolume);

            // Synthesis leaves more garbage than hours of play do; give it back to the system.
            if (_pending.Count == 0) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        _songVoice?.Volume = _songVolume * Faded(_songStarted);
        foreach (var fading in _fadingSongs.ToArray())
        {
            if (Faded(fading.Since) < 1)
            {
                fading.Voice.Volume = fading.Volume * (1 - Faded(fading.Since));
                continue;
            }

            fading.Voice.Stop();
            _fadingSongs.Remove(fading);
        }
    }

    public void PlayEffect(Sound sound, float volume)
    {
        if (!_clips.TryGetValue(sound, out var clip) || Stopwatch.GetElapsedTime(clip.LastStarted) < ShortestRepeat) return;
        if (Array.Find(clip.Voices, each => each.State == SoundState.Stopped) is not { } voice) return;

        // A crowd of hits is each quieter, whichever weapons they come from, and no two are quite alike.
        var playing = _clips.Where(each => each.Key is not (Sound.MenuMusic or Sound.CombatMusic))
            .Sum(each => each.Value.Voices.Count(other => other.State == SoundState.Playing));
        voice.Volume = volume / MathF.Sqrt(1 + playing);
        voice.Pitch = sound == Sound.ButtonClick ? 0 : (Random.Shared.NextSingle() - 0.5f) * 0.3f;
        voice.Play();
        clip.LastStarted = Stopwatch.GetTimestamp();
    }

    public void PlaySong(Sound song, float volume)
    {
        if (_songVoice is { } previous) _fadingSongs.Add((previous, previous.Volume, Stopwatch.GetTimestamp()));

        // The same song again starts on a voice of its own while the one before fades out.
        var voices = _clips.GetValueOrDefault(song)?.Voices;
        (_song, _songVoice, _songStarted) = (song, voices?.FirstOrDefault(each => each.State == SoundState.Stopped), Stopwatch.GetTimestamp());
        if (_songVoice is null && voices is [var first, ..])
        {
            _fadingSongs.RemoveAll(fading => fading.Voice == first);
            first.Stop();
            _songVoice = first;
        }

        SetSongVolume(volume);
        _songVoice?.IsLooped = true;
        _songVoice?.Play();
    }

    public void SetSongVolume(float volume)
    {
        _songVolume = volume;
        _songVoice?.Volume = volume * Faded(_songStarted);
    }

    static float Faded(long since) => (float)Math.Min(Stopwatch.GetElapsedTime(since) / SongFade, 1);

    public void Dispose()
    {
        foreach (var clip in _clips.Values) clip.Dispose();
    }

    sealed class Clip(SoundEffect effect) : IDisposable
    {
        public SoundEffectInstance[] Voices { get; } = [.. Enumerable.Range(0, VoicesPerEffect).Select(_ => effect.CreateInstance())];

        public long LastStarted { get; set; }

        public void Dispose()
        {
            foreach (var voice in Voices) voice.Dispose();
            effect.Dispose();
        }
    }
}
