namespace Ashmarch.Rules.Tests;

/// <summary>
/// A tiny fight staged from a test's own numbers, in an ordinary room of an ordinary stage.
/// Figures neither attack nor cast until the test tells them to.
/// </summary>
sealed class Skirmish
{
    /// <summary>A wait that no test sits out.</summary>
    public const float Never = 100_000f;

    public Skirmish(StageNames stage = StageNames.Ruins, RoomTypes room = RoomTypes.Normal, RandomSource? random = null)
    {
        Game = TestGame.Create(new GameEnvironment { Random = random ?? Dice });
        foreach (var panel in Scene.Panels.ToArray()) panel.Hide();
        Scene.Map.CurrentStage = Stage(stage);
        Scene.Map.CurrentRoom = new MapSlot { RoomType = room };
    }

    public LoadedDice Dice { get; } = new();

    public Game Game { get; }

    public Scene Scene => Game.Scene;

    public static StageBase Stage(StageNames name, EnemyBase[]? enemies = null, EnemyBase[]? bosses = null) => new()
    {
        StageName = name,
        Name = $"{name}",
        Sprite = "",
        Icon = TeamSetup.NoIcon,
        DropRates = [100, 0, 0, 0, 0],
        Enemies = enemies ?? [],
        Bosses = bosses ?? [],
    };

    /// <summary>Without a cell, figures fill the front row first, from lane 0.</summary>
    public UnitActions Hero(int health = 1000, int physical = 0, int magic = 0, int speed = 0, Cell? at = null) =>
        Hero(Stats(health, physical, magic, speed), at);

    public UnitActions Hero(UnitBase stats, Cell? at = null) => Place(new Unit(Scene, stats, UnitTypes.Friendly), at);

    /// <inheritdoc cref="Hero(int, int, int, int, Cell?)"/>
    public UnitActions Foe(int health = 1000, int physical = 0, int magic = 0, int speed = 0, Cell? at = null) =>
        Foe(Stats(health, physical, magic, speed), at);

    public UnitActions Foe(UnitBase stats, Cell? at = null) => Place(new Unit(Scene, stats, UnitTypes.Enemy), at);

    public UnitActions Foe(EnemyBase kind, EliteTypes elite = EliteTypes.None, Cell? at = null) =>
        Place(new EnemyUnit(Scene, kind, elite), at);

    /// <summary>
    /// Gives a figure an ability at level 1 with the test's numbers and no magic scaling.
    /// Its use type, targets and tags are the shipped ones unless they are given.
    /// </summary>
    public Ability Teach(
        UnitActions figure,
        AbilityNames name,
        float value = 1f,
        float duration = 5f,
        float cooldown = 10f,
        OptionNames? option = null,
        float optionValue = 1f,
        TargetTypes? target = null,
        AbilityTypes[]? tags = null,
        UseTypes? use = null,
        float magicScaling = 0f)
    {
        var shipped = Array.Find(Game.Content.Abilities, ability => ability.AbilityName == name);
        var chosen = option is { } optionName
            ? new AscendedAbility { AbilityName = optionName, AbilityValue = optionValue, DescriptionBase = $"{optionName}" }
            : null;
        var definition = new AbilityBase
        {
            AbilityName = name,
            Name = $"{name}",
            Description = "",
            Sprite = TeamSetup.NoIcon,
            PrimaryValues = [value],
            Duration = duration,
            Cooldown = cooldown,
            MagicDamageScaling = magicScaling,
            UseType = use ?? shipped?.UseType ?? UseTypes.Active,
            DamageScaling = shipped?.DamageScaling ?? DamageScalings.Percent,
            TargetType = target ?? shipped?.TargetType ?? TargetTypes.RandomEnemy,
            AbilityTypes = tags is null
                ? shipped?.AbilityTypes ?? []
                : [.. Game.Content.AbilityTypes.Where(tag => tags.Contains(tag.Type))],
            AscendedAbilities = chosen is null ? [] : [chosen],
        };
        var taught = new Ability(Scene, definition, level: 1) { CurrentCooldown = Never, CurrentAscendedAbility = chosen };
        figure.Unit.Abilities.Add(taught);
        return taught;
    }

    /// <summary>Equips an item that has nothing but its special effect.</summary>
    public Item Wear(
        UnitActions figure,
        SpecialItemNames special,
        int value = 1,
        ItemTypes slot = ItemTypes.Armor,
        WeaponTypes weapon = WeaponTypes.None)
    {
        var definition = new ItemBase
        {
            ID = 0,
            Name = $"{special}",
            Sprite = "",
            ItemType = slot,
            WeaponType = weapon,
            SpecialName = special,
            SpecialValue = value,
            SpecialValueUpgraded = value,
        };
        var item = new Item(Scene, definition, baseItem: true);
        figure.Equipment.EquipItem(item, slot, offhand: slot == ItemTypes.Offhand);
        return item;
    }

    public Item Wield(UnitActions figure, WeaponTypes weapon, SpecialItemNames special = SpecialItemNames.None, int value = 1) =>
        Wear(figure, special, value, ItemTypes.MainHand, weapon);

    /// <summary>Raises a shipped guideline to its first level, and tells its value there.</summary>
    public float Follow(GuidelineNames name)
    {
        var guideline = Scene.Shipped(name);
        guideline.LoadLevel(1);
        return guideline.CurrentValue;
    }

    public void Keep(KeepsakeIDs id, float value) => Scene.Keepsakes.AddKeepsakeToCurrent(TeamSetup.Keepsake(id, value));

    public void Start() => Scene.Combat.StartCombat();

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>Casts at once, as the figure would when the cooldown ends.</summary>
    public void Cast(UnitActions caster, Ability ability) => Scene.Abilities.UseAbility(ability, caster, repeated: false);

    /// <summary>Lets a figure make one auto-attack, and runs until its hit has landed.</summary>
    public void AttackOnce(UnitActions figure)
    {
        figure.NextTimeToAttack = 0f;
        Game.Step();
        figure.NextTimeToAttack = Never;
        Run(0.6f);
    }

    /// <summary>Damage from nowhere, which passes defence.</summary>
    public static void Hurt(UnitActions figure, int amount) =>
        Attack.Resolve(figure, amount, DamageTypes.Physical, source: null, attacker: null, skipDef: true);

    public static void Kill(UnitActions figure) => Hurt(figure, 1_000_000);

    public static int DamageTaken(UnitActions figure) => figure.Unit.MaxHealth - figure.Unit.CurrentHealth;

    UnitActions Place(Unit unit, Cell? at)
    {
        var cell = at ?? Cell.All.OrderByDescending(cell => cell.Row).First(cell => !Scene.Slots.IsOccupied(unit.UnitType, cell));
        unit.Figure.NextTimeToAttack = Never;
        unit.Figure.HasResourceBars = unit is not EnemyUnit;
        return Scene.Units.Place(unit.Figure, cell);
    }

    static UnitBase Stats(int health, int physical, int magic, int speed) =>
        new() { BaseHealth = health, BasePhysicalDamage = physical, BaseMagicDamage = magic, BaseAttackSpeed = speed };
}
