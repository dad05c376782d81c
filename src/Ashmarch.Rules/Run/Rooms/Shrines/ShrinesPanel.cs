/*
 * Opens either of two inner shrine panels on a button click, each behind its own upgrade, and
 * hides both when it is hidden itself.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The choice between the two shrines, each of which an upgrade opens.</summary>
public sealed class ShrinesPanel(Scene scene) : Panel(scene)
{
    /// <summary>
    /// Initialisers run before the base constructor, so both inner panels are built before this
    /// one.
    /// </summary>
    public ShrineOfLightPanel Light { get; } = new(scene);

    public ShrineOfDarknessPanel Darkness { get; } = new(scene);

    public bool CanEnterLight => IsOpen && Scene.Upgrades.UpgradeUnlocked(UpgradeNames.ShrineOfLight);

    public bool CanEnterDarkness => IsOpen && Scene.Upgrades.UpgradeUnlocked(UpgradeNames.ShrineOfDarkness);

    public void ShrineOfLightBtnClicked()
    {
        if (CanEnterLight) Light.Show();
    }

    public void ShrineOfDarknessBtnClicked()
    {
        if (CanEnterDarkness) Darkness.Show();
    }

    protected override void OnHidden()
    {
        Light.Hide();
        Darkness.Hide();
    }

    protected override void OnDismissed() => Scene.UI.CloseShronePanel();
}
