namespace Ashmarch.Rules.Meta;

/// <summary>The upgrade tree, a page at a time, and the purchase of the selected upgrade.</summary>
public sealed class UpgradesPanel(Scene scene)
{
    public enum Offers { Bought, Affordable, TooDear, OutOfReach }

    public IReadOnlyList<UpgradePage> Pages => scene.Content.UpgradePages;

    public int CurrentPanel { get; private set; }

    /// <summary>The upgrade whose details are shown.</summary>
    public Upgrade? Selected { get; private set; }

    public bool CanBuy => Selected is { } upgrade && OfferOf(upgrade) == Offers.Affordable;

    public bool CanBuyAny => Pages.Any(CanBuyOn);

    /// <summary>Holds before the page is first opened, too, which is when its upgrades go on offer.</summary>
    public bool CanBuyOn(UpgradePage page) =>
        page.Slots.Select(slot => slot.Upgrade).Where(upgrade => upgrade.Unlockable).Concat(ChildrenOfBought(page))
            .Any(upgrade => !upgrade.Unlocked && !LacksArcaneCoins(upgrade) && !LacksBloodCoins(upgrade));

    public bool LacksArcaneCoins(Upgrade upgrade) => scene.Account.ArcaneCoins < upgrade.ArcaneCoinsCost;

    public bool LacksBloodCoins(Upgrade upgrade) => scene.Account.BloodCoins < upgrade.BloodCoinsCost;

    public string DescriptionOf(Upgrade upgrade) =>
        Array.Find(scene.Content.Tactics, tactic => tactic.Upgrade == upgrade.UpgradeName) is { } unlocked
            ? $"{upgrade.Description} {unlocked.Description(scene.Content)}"
            : upgrade.Description;

    public Offers OfferOf(Upgrade upgrade) =>
        upgrade.Unlocked ? Offers.Bought
        : !upgrade.Unlockable ? Offers.OutOfReach
        : LacksArcaneCoins(upgrade) || LacksBloodCoins(upgrade) ? Offers.TooDear
        : Offers.Affordable;

    public void PageButtonClicked(int id)
    {
        if ((uint)id >= Pages.Count) return;

        CurrentPanel = id;
        ClosePanel();
        ConnectSlots();
    }

    public void SlotClicked(Upgrade upgrade) => Selected = upgrade;

    public void ClosePanel() => Selected = null;

    public void UpgradeClicked()
    {
        if (Selected is { } upgrade && UnlockUpgrade(upgrade)) ClosePanel();
    }

    /// <summary>Buys an upgrade that is on offer and can be paid for.</summary>
    public bool UnlockUpgrade(Upgrade upgrade)
    {
        if (OfferOf(upgrade) != Offers.Affordable) return false;

        upgrade.Unlock();
        ConnectSlots();
        scene.Items.SetItemsUnlocks();
        scene.Classes.SetClassUnlocks();

        // Paying comes last because it saves and uploads the account, with everything the purchase unlocked.
        scene.Account.ReduceCoins(upgrade.ArcaneCoinsCost, upgrade.BloodCoinsCost);
        return true;
    }

    /// <summary>Puts the children of the page's bought upgrades on offer.</summary>
    void ConnectSlots()
    {
        foreach (var child in ChildrenOfBought(Pages[CurrentPanel])) child.Unlockable = true;
    }

    static IEnumerable<Upgrade> ChildrenOfBought(UpgradePage page) =>
        page.Slots.Where(slot => slot.Upgrade.Unlocked).SelectMany(slot => slot.Upgrade.UnlocksUpgrades);
}
