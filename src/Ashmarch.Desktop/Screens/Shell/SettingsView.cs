/*
 * Lets the player change display and sound settings, use cloud saves and redeem gift codes.
 * Toggles and sliders read the current value from the scene's account through functions and hand
 * changes to the model, so they show what the account holds and not what was last clicked.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class SettingsView : View<SettingsPanel>
{
    GameController Account => Scene.Account;

    protected override Element Build() => Window("Settings",
        Grid(2, Looks(), Column(Sound(), GiftCode().Grow()).Gap(20)).Gap(20),
        Meta.CloudWidgets.CloudSave(Scene)).Wide(1320);

    Stack Looks() => Section("Display",
        Toggle("Hide visual effects", () => Account.DisableVisualEffects, Model.VfxToggle),
        Toggle("Hide buff effects", () => Account.DisableBuffEffects, Model.BuffEffectsToggle),
        Toggle("Hide low damage numbers", () => Account.DisableLowDamageNumbers, Model.LowDamageToggle),
        Toggle("No screen shake", () => Account.DisableScreenShake, Model.ScreenShakeToggle),
        Toggle("Plain lines on the map", () => Account.BasicMapLine, Model.SimpleMapLinesToggle)).Gap(20);

    Stack Sound() => Section("Sound",
        Volume("Effects", () => Account.CurrentVolume, Model.OnVolumeSliderChanged),
        Volume("Music", () => Account.CurrentMusicVolume, Model.OnMusicSliderChanged));

    /// <summary>
    /// The value is a fraction, so 0.5 reads as 50%. Fixed widths for name and reading keep the
    /// sliders level with each other.
    /// </summary>
    static Stack Volume(string name, Func<float> get, Action<float> set) =>
        Row(Text(name).Wide(100), Slider(get, set).Named(name).Grow(), Text(() => $"{get() * 100:0}%").FlushRight().Wide(70));

    /// <summary>
    /// The answers share one strip of fixed height, so the section does not shift when one appears.
    /// An unanswered request takes precedence over the last status, and a null status shows no
    /// text.
    /// </summary>
    Stack GiftCode() => Section("Gift code",
        Row(
            TextBox("Enter a code", () => Model.CodeInput, code => Model.CodeInput = code).OnSubmit(Model.UseCodeButtonClicked).Grow(),
            Button("Use code", Model.UseCodeButtonClicked)),
        Overlay(
            Strong(() => Scene.GiftCodes.Unanswered ? Scene.GiftCodes.Unreachable : Model.CodeStatus?.ToString())
                .Tint(() => Model.CodeStatus == CodeStatuses.Success ? Palette.Good : Palette.Bad),
            Note("Capitals matter.").Align(Anchor.Right).VisibleIf(() => Model.CodeStatus == CodeStatuses.InvalidCode),
            Spinner("Checking the code").VisibleIf(() => Scene.GiftCodes.IsWaiting)).Tall(48));
}
