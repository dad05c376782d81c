/*
 * Puts heroes on the player's side of the field, from a fresh recruit, a copy of a given unit or a
 * saved record. Each path builds a Unit through NewHero, places its figure and then enlists it,
 * since enlisting works on a placed figure. AddNewPlayerUnit puts the gear on before enlisting,
 * while Load does so afterwards and restores the saved health at the very end. CanLoad is the gate
 * for saved records and must accept them before LoadUnits runs, because loading casts and looks up
 * their numbers without checking them again.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>Places the player's heroes: recruits, hires and those of a continued run.</summary>
public sealed class PlayerTeam(Scene scene) : Component(scene)
{
    /// <summary>
    /// Marks an absent subclass or ascended ability in a saved record, whose fields there are plain
    /// numbers and cannot be null.
    /// </summary>
    const int None = -1;

    /// <summary>
    /// Places a recruit of the class with its starting gear, or a copy of <paramref name="forceUnit"/> with the given
    /// abilities and items. None when the cell is taken or off the grid.
    /// </summary>
    public UnitActions? AddNewPlayerUnit(
        Cell position,
        PlayerClass cls,
        Unit? forceUnit = null,
        IReadOnlyList<Ability>? forceAbilities = null,
        Item? mainHand = null,
        Item? offHand = null,
        Item? armor = null)
    {
        if (!position.IsOnGrid || Scene.Slots.IsOccupied(UnitTypes.Friendly, position)) return null;

        // A copy takes its class from the model, so cls counts only for a recruit. Without
        // forceAbilities the copy has no abilities at all.
        var hero = Place(forceUnit is null ? Recruit(cls) : Copy(forceUnit, forceAbilities ?? []), position);
        // The item parameters are read only for a copy; a recruit gets what its class starts with
        // and an empty off hand.
        if (forceUnit is null) Equip(hero, StartingItem(ItemTypes.MainHand, cls), offHand: null, StartingItem(ItemTypes.Armor, cls));
        else Equip(hero, mainHand, offHand, armor);

        Enlist(hero);
        return hero;
    }

    /// <summary>Whether the records make a party: on distinct cells, with nothing that this game does not know.</summary>
    public bool CanLoad(SavedUnitData[]? savedUnitsData) =>
        savedUnitsData is { Length: > 0 }
        && Array.TrueForAll(savedUnitsData, CanLoad)
        && savedUnitsData.DistinctBy(CellOf).Count() == savedUnitsData.Length;

    /// <summary>
    /// Checks nothing itself: call CanLoad on the same records first. Heroes are placed one by one,
    /// so a failure halfway would leave the earlier ones on the field.
    /// </summary>
    public void LoadUnits(SavedUnitData[] savedUnitsData)
    {
        foreach (var data in savedUnitsData) Load(data);
    }

    /// <summary>
    /// A null item leaves its slot as it is. The slot is named here rather than read from the item,
    /// and PvPBattles dresses its opponents through this method too.
    /// </summary>
    internal static void Equip(UnitActions figure, Item? mainHand, Item? offHand, Item? armor)
    {
        if (mainHand is not null) figure.Equipment.EquipItem(mainHand, ItemTypes.MainHand);
        if (offHand is not null) figure.Equipment.EquipItem(offHand, ItemTypes.Offhand, offhand: true);
        if (armor is not null) figure.Equipment.EquipItem(armor, ItemTypes.Armor);
    }

    /// <summary>
    /// Every hero is built on the same FighterBase, whatever its class. Recruits and loaded heroes
    /// pass no stats; only a copy brings its own.
    /// </summary>
    Unit NewHero(PlayerClass? cls, CustomUnitStats? stats = null) =>
        new(Scene, Scene.Combat.FighterBase, UnitTypes.Friendly, stats) { Class = cls };

    Unit Recruit(PlayerClass cls)
    {
        var unit = NewHero(cls);
        unit.CreateAbilies();
        SetAutoAttribute(unit, cls.ClassName);
        return unit;
    }

    /// <summary>
    /// Carries over the maximum health, the three base attributes, the name, the level and the
    /// class. Current health, experience, unspent points and gear stay behind. The list of
    /// abilities is new, but the ability objects in it are the caller's.
    /// </summary>
    Unit Copy(Unit model, IReadOnlyList<Ability> abilities)
    {
        var stats = new CustomUnitStats(
            BaseDamage: 0, model.MaxHealth, BaseAttackSpeed: 0f, model.BaseStrength, model.BaseAgility, model.BaseIntellect);
        var unit = NewHero(model.Class, stats with { Name = model.Name, Level = model.Level });
        unit.Abilities = [.. abilities];
        return unit;
    }

    /// <summary>
    /// Null when the class starts with nothing of this type, which Equip then skips.
    /// </summary>
    Item? StartingItem(ItemTypes type, PlayerClass cls) =>
        Scene.Items.GetStartingItem(type, cls.ClassName) is { } itemBase ? Scene.Items.CreateBaseItem(itemBase) : null;

    UnitActions Place(Unit unit, Cell cell)
    {
        unit.Figure.HasResourceBars = true;
        return Scene.Units.Place(unit.Figure, cell);
    }

    /// <summary>
    /// Needs a placed hero whose SkillPoints are already set, as they decide whether the level-up
    /// icon shows. Load therefore fills them in before it comes here.
    /// </summary>
    void Enlist(UnitActions hero)
    {
        hero.EnableResourceBars();
        if (hero.Unit.SkillPoints > 0) hero.ShowLevelUpIcon();
        Scene.Inventory.EquipRelicsOnNewUnit(hero);
        Scene.StatsPanel.SetPanelData();
    }

    void Load(SavedUnitData data)
    {
        var className = (ClassNames)data.Class;
        var unit = NewHero(Scene.Classes.GetClass(className));
        unit.Subclass = data.Subclass == None ? null : Scene.Classes.GetClass((ClassNames)data.Subclass);
        unit.Abilities = [.. data.Abilities.Select(LoadAbility)];
        unit.AttributePoints = data.AttributePoints;
        unit.SkillPoints = data.SkillPoints;
        unit.SetAttributes(data.Strength, data.Agility, data.Intellect);
        // Goes by the base class, because the saved class may be a promoted one. That would match
        // none of the three starting classes and leave every automatic attribute off.
        SetAutoAttribute(unit, Scene.Classes.GetBaseClassName(className));

        var hero = Place(unit, CellOf(data));
        hero.NextTimeToAttack = data.NextTimeToAttack;
        // Only curses come back; other saved effects are dropped, which is why CanLoad lets them
        // pass unread.
        foreach (var curse in data.Effects.Where(IsCurse))
            unit.ApplyEffect(new ActiveEffect(Scene.Curses.GetCurse((EffectIDs)curse.EffectName), curse.EffectLevel));

        Enlist(hero);
        LoadItem(hero, data.MainHand);
        LoadItem(hero, data.Armor);
        // A main-hand weapon may be carried in the off hand, and its own type would not tell the
        // two hands apart, so the flag does.
        LoadItem(hero, data.Offhand, offhand: true);

        // Last, or the saved health would be cut to the maximum of a hero without its gear.
        unit.SetLoadedUnitData(data.Name, data.CurrentHealth, data.XP, data.Level, data.SkillPoints);
    }

    /// <summary>
    /// Name, values and options come from the game's content; the record supplies only the level,
    /// the cooldown, the chosen option and where the ability came from.
    /// </summary>
    Ability LoadAbility(SavedAbilityData data) =>
        new(Scene, Scene.Classes.GetAbility((AbilityNames)data.AbilityName), data.AbilityLevel, external: data.External)
        {
            CurrentCooldown = data.CurrentCooldown,
            FromSubclass = data.FromSubclass,
            CurrentAscendedAbility =
                data.AscendedAbility == None ? null : Scene.Classes.GetAscendedAbility((OptionNames)data.AscendedAbility),
        };

    void LoadItem(UnitActions hero, SavedItemData? data, bool offhand = false)
    {
        if (data is null) return;

        var item = Item.Load(Scene, data);
        hero.Equipment.EquipItem(item, item.ItemType, offhand);
    }

    // The record comes from a file, so even what its type promises may be missing.
    bool CanLoad(SavedUnitData? data) =>
        data is { Name: not null, Abilities: not null, Effects: not null }
        && data is { CurrentHealth: >= 0, XP: >= 0, Level: >= 0, SkillPoints: >= 0, AttributePoints: >= 0 }
        && CellOf(data).IsOnGrid
        && float.IsFinite(data.NextTimeToAttack)
        && IsClass(data.Class)
        && (data.Subclass == None || IsClass(data.Subclass))
        && Array.TrueForAll(data.Abilities, CanLoad)
        && Array.TrueForAll(data.Effects, CanLoad)
        && Fits(data.MainHand, ItemTypes.MainHand)
        && Fits(data.Armor, ItemTypes.Armor)
        && (Fits(data.Offhand, ItemTypes.Offhand) || Fits(data.Offhand, ItemTypes.MainHand));

    /// <summary>
    /// The cast to uint checks both ends at once, since a negative level turns into a huge number.
    /// With three primary values, levels 0 to 3 pass, while 4 and -1 (4294967295) fail. A chosen
    /// option must be one of this very ability's options.
    /// </summary>
    bool CanLoad(SavedAbilityData? data) =>
        data is not null
        && Array.Find(Content.Abilities, ability => (int)ability.AbilityName == data.AbilityName) is { } definition
        && (uint)data.AbilityLevel <= definition.PrimaryValues.Length
        && float.IsFinite(data.CurrentCooldown)
        && (data.AscendedAbility == None || definition.AscendedAbilities.Any(option => (int)option.AbilityName == data.AscendedAbility));

    static bool CanLoad(SavedEffectData? data) =>
        data is not null && (!IsCurse(data) || (Enum.IsDefined((EffectIDs)data.EffectName) && data.EffectLevel >= 0));

    /// <summary>
    /// An empty slot fits. Otherwise the type in the record and the type of the item known by that
    /// ID must both match the slot, so an unknown ID fails as well.
    /// </summary>
    bool Fits(SavedItemData? data, ItemTypes slot) =>
        data is null || (Item.CanLoad(Scene, data) && data.ItemType == (int)slot && Scene.Items.GetItemWithID(data.ID)?.ItemType == slot);

    bool IsClass(int name) => Content.Classes.Any(cls => (int)cls.ClassName == name);

    static bool IsCurse(SavedEffectData data) => data.EffectType == (int)EffectTypes.Curse;

    static Cell CellOf(SavedUnitData data) => new(data.posX, data.posY);

    /// <summary>
    /// Writes all three flags, so at most one is on afterwards, and a class other than these three
    /// turns them all off.
    /// </summary>
    static void SetAutoAttribute(Unit unit, ClassNames startingClass)
    {
        unit.AutoStrength = startingClass == ClassNames.Fighter;
        unit.AutoAgility = startingClass == ClassNames.Rogue;
        unit.AutoIntellect = startingClass == ClassNames.Mystic;
    }
}
