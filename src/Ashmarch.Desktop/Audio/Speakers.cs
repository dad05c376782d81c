namespace Ashmarch.Desktop.Audio;

sealed class Speakers : ISoundOutput, IDisposable
{
    public void PlayEffect(Sound sound, float volume) { }
    public void PlaySong(Sound song, float volume) { }
    public void SetSongVolume(float volume) { }
    public void Update() { }
    public void Dispose() { }
}
