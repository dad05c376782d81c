/*
 * Writes each setting to the account through Save, and hands gift codes to Scene.GiftCodes. The
 * answer to a code comes back through the OnStatusCodeChanged event, which this panel listens to
 * only from OnShown to OnHidden.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>The settings, each saved the moment it changes, and the gift-code entry.</summary>
public sealed class SettingsPanel(Scene scene) : Panel(scene)
{
    public string CodeInput { get; set; } = "";

    /// <summary>The answer to the last code, if it came while the panel was open.</summary>
    public CodeStatuses? CodeStatus { get; private set; }

    GameController Account => Scene.Account;

    public void VfxToggle(bool disabled) => Save(() => Account.DisableVisualEffects = disabled);

    public void BuffEffectsToggle(bool disabled) => Save(() => Account.DisableBuffEffects = disabled);

    public void LowDamageToggle(bool disabled) => Save(() => Account.DisableLowDamageNumbers = disabled);

    public void ScreenShakeToggle(bool disabled) => Save(() => Account.DisableScreenShake = disabled);

    public void SimpleMapLinesToggle(bool plain) => Save(() => Account.BasicMapLine = plain);

    public void OnVolumeSliderChanged(float volume) => Save(() => Account.CurrentVolume = Math.Clamp(volume, 0f, 1f));

    public void OnMusicSliderChanged(float volume)
    {
        Save(() => Account.CurrentMusicVolume = Math.Clamp(volume, 0f, 1f));
        // Reads the stored value back, so the song gets the clamped volume: a slider value of 1.5
        // plays at 1.
        Scene.Sound.ChangeCurrentSongVolume(Account.CurrentMusicVolume);
    }

    public void UseCodeButtonClicked()
    {
        // Cleared before the call, since clearing afterwards could wipe an answer that arrives
        // during it.
        CodeStatus = null;
        Scene.GiftCodes.ValidateCode(CodeInput);
    }

    protected override void OnShown()
    {
        Scene.CloudSave.LoadFromCloud();
        Scene.GiftCodes.OnStatusCodeChanged += SetCodeStatus;
    }

    /// <summary>
    /// Pairs with the subscription in OnShown; without it, each reopening would add another
    /// handler.
    /// </summary>
    protected override void OnHidden() => Scene.GiftCodes.OnStatusCodeChanged -= SetCodeStatus;

    void SetCodeStatus(CodeStatuses status) => CodeStatus = status;

    /// <summary>
    /// The change runs first, so that SaveData sees the new value.
    /// </summary>
    void Save(Action change)
    {
        change();
        Account.SaveData();
    }
}
