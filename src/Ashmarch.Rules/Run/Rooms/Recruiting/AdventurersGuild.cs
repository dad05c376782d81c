/*
 * Offers three recruits, one for each calling, at levels close to the party's average. Opening the
 * panel rolls them and selects the first; the player then hires one, skips for skill points, or
 * goes on to the ordinary unit choice. Each of these ways hides the panel itself, because it
 * cannot be dismissed.
 */
namespace Ashmarch.Rules.Run;

/// <summary>Seasoned heroes for hire.</summary>
public sealed class AdventurersGuild(Scene scene) : Panel(scene)
{
    public const int SkipPoints = 2;

    const int RecruitHealth = 100;

    static readonly ClassNames[] Callings = [ClassNames.Fighter, ClassNames.Rogue, ClassNames.Mystic];

    public override bool CanDismiss => false;

    public IReadOnlyList<TempUnit> CreatedUnits { get; private set; } = [];

    public TempUnit? SelectedUnit { get; private set; }

    /// <summary>With a full grid, skipping is the one way out.</summary>
    public bool CanRecruit => IsOpen && !Scene.Slots.IsFull(UnitTypes.Friendly);

    public void SetPanelData() => Show();

    /// <summary>
    /// An index outside the list leaves the selection as it was.
    /// </summary>
    public void SlotClicked(int view) => SelectedUnit = CreatedUnits.ElementAtOrDefault(view) ?? SelectedUnit;

    public void ChooseButtonClicked()
    {
        if (!CanRecruit || SelectedUnit is not { } recruit || Scene.Slots.GetRandomFreeSlotPosition() is not { } cell) return;

        // Damage and attack speed start at 0 and health at 100; the recruit's own rolls supply the
        // attributes, name and level.
        var stats = new CustomUnitStats(
            BaseDamage: 0, RecruitHealth, BaseAttackSpeed: 0f, recruit.Strength, recruit.Agility, recruit.Intellect, recruit.Name, recruit.Level);
        var model = new Unit(Scene, Scene.Combat.FighterBase, UnitTypes.Friendly, stats) { Class = recruit.Class };
        var hero = Scene.Party.AddNewPlayerUnit(
            cell, recruit.Class, model, recruit.Abilities, recruit.MainHand, recruit.Offhand, recruit.Armor);
        // Abilities arrive already trained, so only the points that training could not spend are
        // handed over.
        if (recruit.SkillPoints > 0) hero?.Unit.AddSkillpoint(recruit.SkillPoints);
        Hide();
    }

    public void SkipButtonClicked()
    {
        if (!IsOpen) return;

        Scene.GiveEveryoneSkillpoints(SkipPoints);
        Hide();
    }

    public void NormalUnitButtonClicked()
    {
        if (!CanRecruit) return;

        Scene.UI.ShowUnitSelectPanel();
        Hide();
    }

    protected override void OnShown()
    {
        var levels = Scene.Units.GetUnits(UnitTypes.Friendly).Select(figure => (float)figure.Unit.Level);
        // An empty party averages 0. Halves round to the even number: levels 4 and 5 give 4,
        // levels 5 and 6 give 6.
        var mean = (int)MathF.Round(levels.DefaultIfEmpty().Average(), MidpointRounding.ToEven);
        CreatedUnits = [.. Callings.Select(name => new TempUnit(Scene, mean + Random.Between(0, 2), Scene.Classes.GetClass(name)))];
        // Must follow the new list, or the selection would still hold a recruit from an earlier
        // opening.
        SlotClicked(0);
    }
}
