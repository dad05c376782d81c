/*
 * Lets the player pick a gem from the bag and pay gold to raise its stats, at the risk of losing
 * it. The tray, the altar and the forecast all read the panel's SelectedGem, so a click on a gem
 * needs no rebuild here. Upgrade asks the panel for the outcome, then plays it on the altar and
 * writes the verdict.
 */
namespace Ashmarch.Desktop.Screens.Items;

sealed class UpgradeGemsView : View<UpgradeGemsPanel>
{
    string _verdict = "";

    protected override Element Build()
    {
        var altar = new ItemIcon(Scene, () => Model.SelectedGem, size: 180).OnClick(Model.CurrentGemClicked);
        return Window("Upgrade gems",
            Row(Tray().Grow(), Offering(altar).Wide(560)).Gap(24).Grow(),
            Row(
                Purse.Gold(Scene),
                Spacer(),
                MainButton("Upgrade", () => Upgrade(altar)).Price(Coins.Gold, () => Model.Price)
                    .EnabledIf(() => Model.CanUpgrade))).Size(1380, 800);
    }

    Layers Tray() =>
        ScrollList(Wrap().Pad(8).Each(() => Model.Gems.Index(), gem => GemTile(gem.Index, gem.Item)), "There are no gems in the bag.");

    Stack Offering(ItemIcon altar) => Column(
        altar.Placeholder("motifs/gem"),
        Strong(() => Model.SelectedGem?.Name).FontSize(30).Centered(),
        Text(Forecast).Centered().Grow(),
        Strong(() => _verdict).Centered(),
        Note($"Raises every stat of a gem by half. {UpgradeGemsPanel.BreakChance}% of gems shatter instead.").Centered());

    ItemIcon GemTile(int index, Item gem) =>
        new ItemIcon(Scene, gem).OnClick(() => Model.SlotClicked(index)).SelectedIf(() => Model.SelectedGem == gem);

    /// <summary>
    /// One line per enchantment, with the raised value in colour. Without a selected gem the list
    /// is empty and so is the text.
    /// </summary>
    string Forecast() => string.Join('\n', (Model.SelectedGem?.Enchantments ?? []).Select(enchantment =>
        $"{enchantment.Description}  {$"(then {UpgradeGemsPanel.Raised(enchantment.Value)})".Colored(Palette.Good)}"));

    void Upgrade(ItemIcon altar)
    {
        // The name is read first, because the upgrade may shatter the gem and leave nothing
        // selected to name in the verdict.
        var name = Model.SelectedGem?.Name;
        var success = Model.UpgradeClicked() == UpgradeGemsPanel.Outcomes.Upgraded;
        altar.ShowOutcome(success);
        _verdict = success ? $"The {name} grows stronger.".Colored(Palette.Good) : $"The {name} shatters.".Colored(Palette.Bad);
    }
}
