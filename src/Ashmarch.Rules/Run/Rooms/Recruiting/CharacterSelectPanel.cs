namespace Ashmarch.Rules.Run;

/// <summary>The choice of a new recruit.</summary>
public sealed class CharacterSelectPanel(Scene scene) : Panel(scene)
{
    public event Action? OnNewUnitAdded;

    /// <summary>The classes on offer, by the number that <see cref="CharacterSelected"/> takes.</summary>
    public static IReadOnlyList<ClassNames> Choices { get; } = [ClassNames.Fighter, ClassNames.Mystic, ClassNames.Rogue];

    public bool HasRoom => !Scene.Slots.IsFull(UnitTypes.Friendly);

    public bool OffersDarkSacrifice => Scene.Units.AlivePlayersCount > 0 && Scene.Upgrades.UpgradeUnlocked(UpgradeNames.DarkSacrifice);

    /// <summary>Only a party with no cell left may walk away.</summary>
    public override bool CanDismiss => !HasRoom;

    public void CharacterSelected(int choice)
    {
        if (!IsOpen || (uint)choice >= Choices.Count || Scene.Slots.GetRandomFreeSlotPosition() is not { } cell) return;

        Hide();
        Scene.Party.AddNewPlayerUnit(cell, Scene.Classes.GetClass(Choices[choice]));
        OnNewUnitAdded?.Invoke();
    }

    /// <summary>Gives up the recruit for a subclass.</summary>
    public void DarkSacrificeSelected()
    {
        if (!IsOpen || !OffersDarkSacrifice) return;

        Scene.UI.OpenSubclassPanel();
        Hide();
        OnNewUnitAdded?.Invoke();
    }
}
