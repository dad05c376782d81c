/*
 * Stages fights in a given scene: Party loads the stage, clears the panels and adds heroes, then
 * Start begins combat and adds the enemies, so Party has to come first. Crowd does both and fills
 * each cell. Subclasses, gear and enemy kinds are drawn from the scene's own random source, so an
 * added or moved draw changes those that follow.
 */
namespace Ashmarch.DevTools.Gallery;

/// <summary>Puts parties and enemies straight onto the field, without walking the map.</summary>
static class StagedFight
{
    /// <summary>
    /// Hero takes these in turn, so a sixth hero is a Fighter with sword and shield again. Weapon
    /// and offhand count only beyond level 1.
    /// </summary>
    static readonly (ClassNames Class, WeaponTypes Weapon, OffhandTypes Offhand)[] Roles =
    [
        (ClassNames.Fighter, WeaponTypes.Sword, OffhandTypes.Shield),
        (ClassNames.Rogue, WeaponTypes.Bow, OffhandTypes.None),
        (ClassNames.Mystic, WeaponTypes.Staff, OffhandTypes.Book),
        (ClassNames.Fighter, WeaponTypes.Polearm, OffhandTypes.None),
        (ClassNames.Rogue, WeaponTypes.Dagger, OffhandTypes.None),
    ];

    /// <summary>
    /// Union keeps the order and drops repeats: the five chosen cells come first, then the rest. A
    /// hero's index picks its cell, so a party cannot outgrow this list.
    /// </summary>
    static readonly Cell[] Formation = [.. new Cell[] { new(2, 2), new(1, 1), new(0, 3), new(2, 4), new(2, 0) }.Union(Cell.All)];

    /// <summary>Beyond the first level heroes get fine gear, a subclass and all their abilities.</summary>
    public static UnitActions[] Party(Scene scene, StageNames stage, int size, int level)
    {
        // The loop below ends only because hiding a panel changes what TopPanel returns.
        scene.Map.LoadNewStage(stage);
        while (scene.TopPanel is { } panel) panel.Hide();
        scene.Flow.SetMapButtonText("Start combat");
        return [.. Enumerable.Range(0, size).Select(index => Hero(scene, index, level))];
    }

    public static void Start(Scene scene, IEnumerable<EnemyBase> enemies)
    {
        scene.Combat.StartCombat();
        scene.Flow.DisableMapButton();
        foreach (var enemy in enemies) scene.Enemies.CreateEnemyUnit(enemy);
    }

    /// <summary>Fifteen against fifteen, with health enough for a long fight.</summary>
    public static void Crowd(Scene scene)
    {
        foreach (var hero in Party(scene, StageNames.Corvale, Cell.All.Count, level: 12)) hero.Unit.IncreaseStrength(60);
        // Started without enemies, as Start cannot pass on the stats and cell that each one gets
        // below.
        Start(scene, []);
        var stats = new CustomUnitStats(
            BaseDamage: 4, BaseHealth: 30_000, BaseAttackSpeed: 20, BaseStrength: 2, BaseAgility: 2, BaseIntellect: 2);
        var kinds = scene.Map.GetAllEnemies();
        foreach (var cell in Cell.All) scene.Enemies.CreateEnemyUnit(scene.Random.Pick(kinds), stats, cell);
    }

    static UnitActions Hero(Scene scene, int index, int level)
    {
        var (cls, weapon, offhand) = Roles[index % Roles.Length];
        var hero = scene.Party.AddNewPlayerUnit(Formation[index], scene.Classes.GetClass(cls))!;
        if (level == 1) return hero;

        while (hero.Unit.Level < level) hero.Unit.IncreaseUnitXP(hero.Unit.XpToNextLevel);
        hero.Unit.AddNewSubclass(scene.Random.Pick([.. scene.Content.Classes.Where(next => next.BaseClass?.ClassName == cls)]));
        // A random point in each cooldown keeps the abilities from all coming ready together.
        foreach (var ability in hero.Unit.Abilities) (ability.Level, ability.CurrentCooldown) = (1, scene.Random.Real(0, ability.Cooldown));
        hero.Unit.SkillPoints = 0;
        hero.HideLevelUpIcon();

        Equip(item => item.WeaponType == weapon);
        Equip(item => item.ItemType == ItemTypes.Armor);
        if (offhand != OffhandTypes.None) Equip(item => item.OffhandType == offhand);
        // Comes after levels and gear, so that the finished hero is the one healed.
        hero.Unit.HealUnitForPercent(100, healer: null, source: null);
        return hero;

        void Equip(Func<ItemBase, bool> fits)
        {
            // At level 12 the upgrade is 0 to 11. Pick needs at least one item that fits.
            var item = new Item(scene, scene.Random.Pick([.. scene.Content.Items.Where(fits)]), upgradeLevel: scene.Random.Below(level));
            hero.Equipment.EquipItem(item, item.ItemType);
        }
    }
}
