/*
 * Passes songs and effects to the environment's sound output, each with its own account volume.
 * Without an output, every call does nothing.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>Plays sounds at the account's volumes.</summary>
public sealed class SoundManager(Scene scene) : Component(scene)
{
    public enum Sound { ButtonClick, MenuMusic, CombatMusic, MeleeAttack, MagicAttack, BowAttack }

    ISoundOutput? Output => Scene.Game.Environment.Sound;

    public void PlaySound(Sound sound, bool song = false)
    {
        if (song) Output?.PlaySong(sound, Scene.Account.CurrentMusicVolume);
        else Output?.PlayEffect(sound, Scene.Account.CurrentVolume);
    }

    /// <summary>
    /// Does not store the volume; SettingsPanel puts it in the account first.
    /// </summary>
    public void ChangeCurrentSongVolume(float volume) => Output?.SetSongVolume(volume);
}
