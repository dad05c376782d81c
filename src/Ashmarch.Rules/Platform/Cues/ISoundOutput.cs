namespace Ashmarch.Rules.Platform;

public interface ISoundOutput
{
    void PlayEffect(Sound sound, float volume);

    /// <summary>Loops a song in place of the one that is playing.</summary>
    void PlaySong(Sound song, float volume);

    void SetSongVolume(float volume);
}
