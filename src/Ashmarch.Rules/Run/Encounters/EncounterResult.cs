/*
 * Carries out an encounter's outcome while the object is being constructed. Apply picks the case
 * by the outcome's name; its helpers change inventory, equipment, heroes and curses and return
 * coloured text, which is filled into the description or appended to it. Along the way they
 * collect the items and abilities concerned for display. Creating a second result for the same
 * outcome would roll and apply everything again.
 */
using static Ashmarch.Rules.Run.EncounterOutcome.OutcomeNames;

namespace Ashmarch.Rules.Run;

/// <summary>An outcome as it befell one hero. Creating it does whatever happens at once; fights and lessons wait for the panel.</summary>
public sealed class EncounterResult
{
    internal const int BestConjuredSwordsLevel = 4;

    /// <summary>
    /// The places that the upgrades of whole outfits go through, in the order in which the items
    /// are then listed.
    /// </summary>
    static readonly ItemTypes[] WornPlaces = [ItemTypes.Armor, ItemTypes.MainHand, ItemTypes.Offhand];

    readonly Scene _scene;
    readonly List<Item> _items = [];
    readonly List<Ability> _abilities = [];

    internal EncounterResult(Scene scene, EncounterOutcome outcome, UnitActions hero)
    {
        (_scene, Outcome, Hero, Text) = (scene, outcome, hero, outcome.Description);
        // Comes last, because the helpers read the scene and the hero and rewrite Text, which
        // starts as the raw description.
        Apply();
    }

    public EncounterOutcome Outcome { get; }

    public UnitActions Hero { get; }

    /// <summary>The outcome's description with its placeholders filled.</summary>
    public string Text { get; private set; }

    /// <summary>What was found or improved.</summary>
    public IReadOnlyList<Item> Items => _items;

    /// <summary>
    /// For LearnWarriorAbility and ConjuredWeapon these are not yet the hero's: EncounterPanel adds
    /// them on confirmation. In the other cases they have already been applied, so adding them
    /// again would double them.
    /// </summary>
    public IReadOnlyList<Ability> Abilities => _abilities;

    RandomSource Random => _scene.Random;

    ItemController Catalogue => _scene.Items;

    ClassController Classes => _scene.Classes;

    UnitActions[] Party => _scene.Units.GetUnits(UnitTypes.Friendly);

    /// <summary>The placeholders that an outcome fills.</summary>
    internal static string[] PlaceholdersOf(OutcomeNames outcome) => outcome switch
    {
        LearnWarriorAbility or ArcanistSigns or ConjuredWeapon or AddAugmentationToUser => ["<a>"],
        GetWeapon or LockpickOpenChest or OpenChest or BreakDoor or OpenDoorTreasure or OpenDoorScrolls => ["<w>"],
        SignsBablingCurse or OpenDoorCurses or OpenDoorUnitCurse => ["<c>"],
        CreateOneGoodArmorAndShield or CreateMutipleArmors => ["<i>"],
        RitualCompleted => ["<a>", "<c>"],
        RitualInterrupted or RitualShadowsAttack or RitualHalfCompleted => ["<i>", "<c>"],
        _ => [],
    };

    void Apply()
    {
        // An outcome without a case here keeps its description unchanged and has no immediate
        // effect.
        switch (Outcome.OutcomeName)
        {
            case LearnWarriorAbility:
                Fill("<a>", Show(Classes.GetRandomClassAbility(ClassNames.Warrior, ClassNames.Guard), ClassNames.Warrior));
                break;
            case GetWeapon: Fill("<w>", Give(GuardsWeapon())); break;
            case ArcanistSigns: ReadTheSigns(); break;
            case SignsBablingCurse:
                // Building the text is what applies the curse: Curse puts it on the hero and
                // returns its name.
                Fill("<c>", Cursed(Curse(Hero, Random.Between(1, 3), _scene.Curses.GetCurse(EffectIDs.Mumbling))));
                break;
            case ConjuredWeapon: Fill("<a>", Show(ConjuredSwords(), ClassNames.Arcanist)); break;
            // Outcomes that append to Text need no placeholder in their description.
            case EnchantScroll: Text += GiveScrolls(3, Rarities.Epic); break;
            case EnchantAllWeapons1: UpgradeEverything(1); break;
            case EnchantsWeapons2: UpgradeEverything(2); break;
            case EchantsUsersItems: UpgradeHerosItems(); break;
            case AddAugmentationToUser: Fill("<a>", AugmentWeapons()); break;
            // The count is rolled once, while the function is called for each item, so every find
            // has its own rarity.
            case LockpickOpenChest: Fill("<w>", Give(Random.Between(1, 5), () => Find(50, 10))); break;
            case OpenChest: Fill("<w>", Give(Find(50, 10))); break;
            case BreakDoor: Fill("<w>", PlunderStoreroom()); break;
            case OpenDoorTreasure: Fill("<w>", Give(Random.Between(1, 2), () => Find(50, 50))); break;
            case OpenDoorScrolls: Fill("<w>", GiveScrolls(Random.Between(2, 5))); break;
            case OpenDoorCurses: Fill("<c>", CurseEach(Party)); break;
            // The same hero is listed three times and so suffers three separate draws, which may
            // bring the same curse twice.
            case OpenDoorUnitCurse: Fill("<c>", CurseEach([Hero, Hero, Hero])); break;
            case CreateOneGoodArmorAndShield:
                Fill("<i>", $"{Give(CreateEncounterItem(ItemTypes.Armor))}, {Give(CreateEncounterItem(ItemTypes.Offhand))}");
                break;
            case CreateMutipleArmors: Fill("<i>", Give(Random.Between(1, 3), () => CreateEncounterItem(ItemTypes.Armor))); break;
            case UpgradeOneArmor: UpgradeArmor([Hero], "your armor"); break;
            case UpgradeAllArmors: UpgradeArmor(Party, "all armors"); break;
            case RitualCompleted: Ritual("<a>", string.Join(", ", Party.Select(Empower))); break;
            case RitualInterrupted: Ritual("<i>", Give(Random.Between(5, 10), Catalogue.CreateGemOutOfBase)); break;
            case RitualShadowsAttack: Ritual("<i>", Give(CreateEncounterItem(ItemTypes.MainHand))); break;
            case RitualHalfCompleted: Ritual("<i>", PerfectBagItem()); break;
        }
    }

    // Texts

    void Fill(string placeholder, string text) => Text = Text.Replace(placeholder, text);

    /// <summary>
    /// The rarity's numeric value is the index, so the colours must stand in the order of the enum.
    /// </summary>
    string InColorOf(Rarities rarity, string text) => Utils.AddColor(text, Catalogue.RarityColors[(int)rarity]);

    string Legendary(string text) => InColorOf(Rarities.Legendary, text);

    string Cursed(string text) => Utils.AddColor(text, _scene.Content.Interface.CurseColor);

    string Show(Item item)
    {
        // Showing an item also records it in Items, so calling this only for its text would add an
        // entry.
        _items.Add(item);
        return InColorOf(item.Rarity, item.Name);
    }

    /// <summary>
    /// Records and names the ability without giving it to anyone; that is left to the caller.
    /// Without a class to take the colour from, the ability's own is used.
    /// </summary>
    string Show(Ability ability, ClassNames? colorOf = null)
    {
        _abilities.Add(ability);
        return Utils.AddColor(ability.Name, colorOf is { } name ? Classes.GetClassColor(name) : ability.ClassColor);
    }

    // Finds

    string Give(Item item)
    {
        _scene.Inventory.AddItemToInventory(item);
        return Show(item);
    }

    /// <summary>
    /// The query is lazy, and it is Join that runs it and so creates the items. A count of 0 gives
    /// an empty string.
    /// </summary>
    string Give(int count, Func<Item> create) => string.Join(", ", Enumerable.Range(0, count).Select(_ => Give(create())));

    string GiveScrolls(int count, Rarities? rarity = null)
    {
        // The joined names are discarded, as the text gives only the number, but the scrolls still
        // reach the inventory and Items. Without a rarity the catalogue is passed null and the
        // text takes the legendary colour.
        Give(count, () => Catalogue.CreateScrollOutOfBase(rarity));
        return InColorOf(rarity ?? Rarities.Legendary, $" (+{count} upgrade scrolls)");
    }

    string PlunderStoreroom()
    {
        var text = Give(Random.Between(1, 3), () => Find(50, 10)) + GiveScrolls(Random.Between(2, 5));
        // Kept in a variable because the same number must create the gems and appear in the text.
        var gems = Random.Between(2, 5);
        Give(gems, Catalogue.CreateGemOutOfBase);
        return text + Legendary($" (+{gems} gems)");
    }

    /// <summary>The stage's rarity, with two chances of a step up.</summary>
    Rarities LuckyTier(int firstChance, int secondChance, Rarities best) =>
        Catalogue.RollTier().Raised((Random.Roll100(firstChance) ? 1 : 0) + (Random.Roll100(secondChance) ? 1 : 0), best);

    /// <summary>
    /// Both chances are rolled regardless of each other, so a find is raised by 0, 1 or 2 steps,
    /// with Epic as the best. Find(50, 10) thus passes 2 only when both rolls succeed.
    /// </summary>
    Item Find(int firstChance, int secondChance) => Catalogue.Create(LuckyTier(firstChance, secondChance, Rarities.Epic));

    /// <summary>
    /// No steps are added here; the roll only decides whether Epic or Legendary is passed as the
    /// best rarity.
    /// </summary>
    Item GuardsWeapon() =>
        Catalogue.Create(Catalogue.RollTier().Raised(0, best: Random.Roll100(50) ? Rarities.Epic : Rarities.Legendary), ItemTypes.MainHand);

    Item CreateEncounterItem(ItemTypes type)
    {
        var rarity = LuckyTier(80, 30, Rarities.Legendary);
        // An offhand from an encounter is a shield, so it is chosen by its offhand type as well as
        // its rarity.
        if (type == ItemTypes.Offhand)
            return Catalogue.CreateItemOutOfBase(Catalogue.GetOffhandWithRarityAndType(rarity, OffhandTypes.Shield));

        var item = Catalogue.Create(rarity, type);
        // Needs no Rework, since the new item is not worn by anyone yet.
        if (type == ItemTypes.MainHand) item.UpgradeItem(Random.Between(1, 6));
        return item;
    }

    // Improvements

    /// <summary>The item comes off while it changes, so that its wearer keeps nothing of what it was.</summary>
    void Rework(Item item, Action change) => _scene.Inventory.Rework(item, () =>
    {
        // The item is changed in place and handed back as its own replacement.
        change();
        return item;
    });

    void Upgrade(Item? worn, int levels)
    {
        // An empty place is skipped and leaves no entry in Items.
        if (worn is null) return;

        Rework(worn, () => worn.UpgradeItem(levels));
        _items.Add(worn);
    }

    void UpgradeEverything(int levels)
    {
        foreach (var worn in Party.SelectMany(hero => WornPlaces.Select(place => hero.Equipment[place]))) Upgrade(worn, levels);
        Text += Legendary($" (all items +{levels})");
    }

    void UpgradeHerosItems()
    {
        // Each place has its own roll, and one is drawn even where nothing is worn, because the
        // argument is evaluated before Upgrade checks for null.
        foreach (var place in WornPlaces) Upgrade(Hero.Equipment[place], Random.Between(1, 4));
        Text += Legendary(" (unit items upgraded)");
    }

    void UpgradeArmor(UnitActions[] wearers, string whose)
    {
        // Rolled once for all wearers, so that the single number in the text is true of each
        // armor.
        var levels = Random.Between(1, 5);
        foreach (var wearer in wearers) Upgrade(wearer.Armor, levels);
        Text += Legendary($" ({whose} +{levels})");
    }

    /// <summary>
    /// An offhand counts only when it is itself a main-hand weapon, so a shield is passed over. A
    /// hero without weapons yields an empty text.
    /// </summary>
    string AugmentWeapons() =>
        (Hero.MainHand is { } mainHand ? Augment(mainHand) : "")
        + (Hero.Offhand is { ItemType: ItemTypes.MainHand } offhand ? " " + Augment(offhand) : "");

    string Augment(Item weapon)
    {
        var ability = Classes.GetRandomAugmentationAbility(weapon);
        // The assignment replaces whatever augmentation the weapon had.
        Rework(weapon, () => weapon.Augmentation = ability);
        return Show(ability);
    }

    string PerfectBagItem()
    {
        var equipment = Array.FindAll(_scene.Inventory.GetInventoryItems(), item => item.Definition.IsEquipment);
        // With no equipment to choose from, the empty string simply removes the placeholder.
        if (Random.PickOrNone(equipment) is not { } chosen) return "";

        chosen.UpgradeItem(Item.MaxUpgradeLevel);
        return Show(chosen);
    }

    // Lessons

    void ReadTheSigns()
    {
        var points = Random.Between(3, 6);
        Hero.Unit.AddSkillpoint(points);
        Fill("<a>", Utils.AddColor($"{points}", Classes.GetClassColor(ClassNames.Arcanist)));
    }

    /// <summary>
    /// Being external, the ability stays out of the groups of LevelUpPanel and so cannot be raised
    /// there with skill points.
    /// </summary>
    Ability ConjuredSwords() =>
        new(_scene, Classes.GetAbility(AbilityNames.ConjuredSwords), Random.Between(1, BestConjuredSwordsLevel), external: true);

    string Empower(UnitActions hero)
    {
        // No weapon is involved: the augmentation goes straight into the hero's own abilities.
        var ability = Classes.GetRandomAugmentationAbility(item: null);
        hero.Unit.Abilities.Add(ability);
        return Show(ability);
    }

    // Curses

    void Ritual(string placeholder, string gift)
    {
        // The gift was already granted when the argument was evaluated, so the party receives it
        // before the curses fall.
        Fill(placeholder, gift);
        Fill("<c>", ApplyCurseToAllUnits());
    }

    string ApplyCurseToAllUnits() => string.Join(", ", Party.Select(hero => Cursed($"({CurseAtRandom(hero)})")));

    /// <summary>
    /// Works through the list as given, so a hero who is in it several times is cursed as often.
    /// </summary>
    string CurseEach(UnitActions[] victims) => string.Concat(victims.Select(hero => Cursed($"({CurseAtRandom(hero)}) ")));

    string CurseAtRandom(UnitActions hero) => Curse(hero, Random.Between(1, 3), _scene.Curses.GetRandomCurse());

    string Curse(UnitActions hero, int level, CurseBase curse)
    {
        // Returns the bare name, leaving brackets and colour to the callers.
        _scene.Curses.ApplyEffectOnUnit(hero.Unit, curse.EffectName, EffectTypes.Curse, level);
        return curse.Name;
    }
}
