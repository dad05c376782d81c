/*
 * Checks the three item catalogues in two passes, then the rules that concern the items as a
 * whole. CheckCatalogue takes items, gems and runes separately for size, type and shape; Run then
 * joins them to look for missing effects, shared sprites and faulty effect values.
 * CheckFixedPositions, CheckPools and CheckSettings cover entries that the rules address by
 * number, the random pools and the inventory settings. Failures go to the shared report and do not
 * stop the run, so later steps must cope with content that earlier ones have already rejected.
 */
using static Ashmarch.Rules.Items.ItemBase.SpecialItemNames;

namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of items, gems and runes.</summary>
static class ItemChecks
{
    /// <summary>Uploaded teams tell gems and runes from items by adding thousands to their IDs.</summary>
    const int MostEntries = 1000;

    /// <summary>Effects whose value is the level at which they cast an ability.</summary>
    static readonly (SpecialItemNames Effect, AbilityNames Ability)[] CastsAtItsValue =
    [
        (DivisionWand, AbilityNames.Fireball), (DivisionWand, AbilityNames.ArcaneBolt), (Shadowflame, AbilityNames.FlameStrike),
        (GladeStaff, AbilityNames.LesserHeal), (LeechingHorn, AbilityNames.DrainLife), (Nightmare, AbilityNames.Affliction),
        (Nightmare, AbilityNames.Fear), (HolyArmor, AbilityNames.BlessingOfMight), (UnendingGlory, AbilityNames.BlessingOfMight),
        (UnendingGlory, AbilityNames.HammerOfWrath), (Skyshard, AbilityNames.ArcaneDesintegration),
    ];

    public static void Run(GameContent content, ContentReport report)
    {
        // The predicate decides which types may stand in the catalogue; relics share the one of
        // the equipment.
        CheckCatalogue("items", content.Items, item => item.IsEquipment || item.ItemType == ItemTypes.Relic, report);
        CheckCatalogue("gems", content.Gems, gem => gem.ItemType == ItemTypes.Gem, report);
        CheckCatalogue("runes", content.Runes, rune => rune.IsRune, report);

        // Joined because an effect may come from any catalogue, and a gem that looks like a rune
        // is as confusing as two equal swords.
        ItemBase[] all = [.. content.Items, .. content.Gems, .. content.Runes];
        // The names after the selector are exempt: no entry has to carry them.
        report.RequireEach("items", all.Select(item => item.SpecialName), None, DemonHeadGem, RoyalImp, Kazzak, ScrollWeapon);
        // The first of a group passes and the others are reported, so three items with one sprite
        // give two problems.
        foreach (var twin in all.GroupBy(item => item.Sprite).SelectMany(alike => alike.Skip(1)))
            report.Require(false, twin, "looks the same as another item");
        foreach (var item in all) CheckEffect(item, content, report);

        CheckFixedPositions(content.Items, report);
        CheckPools(content, report);
        CheckSettings(content.Inventory, report);
    }

    static void CheckCatalogue(string file, ItemBase[] catalogue, Predicate<ItemBase> belongs, ContentReport report)
    {
        report.RequirePositions(catalogue, item => item.ID);
        // Exactly 1000 entries still pass: their positions 0 to 999 stay below the first added
        // thousand.
        report.Require(catalogue.Length <= MostEntries, file, $"has more than {MostEntries} entries");
        foreach (var item in catalogue)
        {
            report.Require(belongs(item), item, $"a {item.ItemType} does not belong among the {file}");
            CheckShape(item, report);
        }
    }

    static void CheckShape(ItemBase item, ContentReport report)
    {
        // Comparing the two answers catches both mistakes: a main-hand item without a weapon type,
        // and any other item that has one. The offhand rule below works alike.
        Require((item.ItemType == ItemTypes.MainHand) == (item.WeaponType != WeaponTypes.None), "WeaponType does not suit ItemType");
        Require((item.ItemType == ItemTypes.Offhand) == (item.OffhandType != OffhandTypes.None), "OffhandType does not suit ItemType");
        Require(item.ItemType != ItemTypes.Armor || item.SpriteCategory.Length > 0, "armour needs a SpriteCategory");
        // A product of 0 means that at least one factor is 0. Physical damage with magical defence
        // passes, while 5 physical damage with 3 physical defence gives 15 and fails.
        Require(item.PDamage * item.PDefense == 0 && item.MDamage * item.Mdefense == 0, "has damage and defence of one school");
        // Equal bounds pass, as a fixed value.
        Require(item.Enchantments.All(template => template.Values.X <= template.Values.Y), "an enchantment's range is inverted");
        Require(!item.IsEquipment || !ContentChecks.LeadingArticle.IsMatch(item.Name), "begins with an article, which would follow \"Ancient\"");
        string[] texts = [item.Description, item.SpecialDescription, item.SpecialDescriptionUpgraded, item.SpecialDescriptionUpgrade];
        foreach (var text in texts)
        {
            // Match finds the first hit, so a text with several such words is reported once, with
            // the first of them.
            var says = ClassChecks.RowWords.Match(text);
            Require(!says.Success, $"says \"{says.Value}\": the ranks from back to front are columns, and no item reaches a row");
        }

        if (item.ItemType == ItemTypes.TriggerRune)
            Require(item.TriggerRunePower.Length == Enum.GetValues<Rarities>().Length, "needs a trigger power for each rarity");
        if (item.IsRune) Require(item.Base, "must be a Base, since the unlocks of runes are not saved");
        // What follows holds for relics alone; a rule for other types must stand above this
        // return.
        if (item.ItemType != ItemTypes.Relic) return;

        // A malus needs a stat that none of the bonuses has taken.
        Require(item.Enchantments.Length > 0 && item.Enchantments.Length < EnchantmentBase.StatTypes.Count, "needs 1-13 templates");
        // All holds for an empty list too, which is why the length is required separately above.
        // That upper bound is exclusive: with 14 stat types, 13 templates pass and 14 fail.
        Require(item.Enchantments.All(template => template.EnchantmentType == EnchantmentTypes.Random), "needs random templates");
        Require(item.SpecialName == None, "no rule reads the unique effect of a relic");

        void Require(bool holds, string problem) => report.Require(holds, item, problem);
    }

    static void CheckEffect(ItemBase item, GameContent content, ContentReport report)
    {
        // Without a unique effect there is neither a description nor a value to check.
        if (item.SpecialName == None) return;

        report.Require(item.SpecialDescription.Length > 0, item, "does not describe its unique effect");
        // Special values are required of equipment alone; for the rest, a description is enough.
        if (!item.IsEquipment) return;

        int[] values = [item.SpecialValue, item.SpecialValueUpgraded];
        report.Require(values.Min() > 0, item, "needs both special values");
        // Both sides must agree: values 2 and 3 need a hint, and values 2 and 2 must have none.
        report.Require((values[0] != values[1]) == (item.SpecialDescriptionUpgrade.Length > 0), item,
            "has a +6 hint exactly if its value changes");

        // These effects are tied to particular numbers, listed as base value, then upgraded value.
        // Fireblade is held to its base value alone, and effects not named here pass with any
        // value. Changing such a number in the content means changing the rule and this table
        // together.
        var comparedExactly = item.SpecialName switch
        {
            PyroArmor => values is [2, 2],
            BowArmor or Beast or Hatred or KillingStaff => values is [1, 2],
            Fireblade => values[0] == 30,
            _ => true,
        };
        report.Require(comparedExactly, item, "its rule acts on other values");

        // An effect can have several rows, and each is checked. The higher value counts, since the
        // upgraded item casts at it: with values 3 and 5, the ability must support level 5.
        foreach (var (_, name) in CastsAtItsValue.Where(cast => cast.Effect == item.SpecialName))
            ClassChecks.RequireLevel(name, values.Max(), item.Name, content, report);
    }

    /// <summary>
    /// Code refers to these entries by their index, so inserting or reordering items can put a
    /// different item in their place. The checks compare type or effect, not name, so renaming an
    /// entry is harmless here.
    /// </summary>
    static void CheckFixedPositions(ItemBase[] items, ContentReport report)
    {
        RequireWeaponPair(ItemController.StartingSword, WeaponTypes.Sword);
        RequireWeaponPair(ItemController.StartingStaff, WeaponTypes.Staff);
        RequireWeaponPair(ItemController.StartingDagger, WeaponTypes.Dagger);
        Require(ItemController.FighterArmor, item => item.ItemType == ItemTypes.Armor, "starting armour");
        Require(ItemController.MysticArmor, item => item.ItemType == ItemTypes.Armor, "starting armour");
        Require(SocketRunes.SkyshardID, item => item.SpecialName == Skyshard, "the Skyshard");
        foreach (var position in ItemController.LibraryItems) Require(position, item => !item.Base, "locked, for the Library to unlock");

        void RequireWeaponPair(int position, WeaponTypes type)
        {
            // The upgraded weapon must directly follow the plain one, as the pair is addressed by
            // a single position.
            Require(position, item => item.WeaponType == type, $"a starting {type}");
            Require(position + 1, item => item.WeaponType == type, $"an upgraded starting {type}");
        }

        // The length is tested first, so a catalogue that is too short is reported instead of
        // throwing.
        void Require(int position, Predicate<ItemBase> holds, string what) =>
            report.Require(position < items.Length && holds(items[position]), "items", $"entry {position} must be {what}");
    }

    /// <summary>Random queries fall back to one rarity, which even a new account must have.</summary>
    static void CheckPools(GameContent content, ContentReport report)
    {
        // Holds what a new account can draw: unlocked from the start and not excluded. A lookup
        // gives an empty sequence for a rarity it lacks, so the queries below need no test for
        // that.
        var pool = content.Items.Where(item => item is { Base: true, ExcludeFromPool: false }).ToLookup(item => item.Rarity);
        // Kinds are taken from the whole catalogue, locked and excluded items included. A kind
        // that has nothing but locked items therefore still needs a rare one in the pool.
        foreach (var kind in content.Items.GroupBy(KindOf))
        {
            report.Require(pool[Rarities.Rare].Any(item => KindOf(item) == kind.Key), "items", $"a new account has no rare {kind.Key}");
            // Unlike the rule above, this one counts locked items too: the rarity must exist,
            // though a new account may not have it yet.
            foreach (var rarity in Enum.GetValues<Rarities>())
                report.Require(kind.Any(item => item.Rarity == rarity), "items", $"there is no {rarity} {kind.Key}");
        }

        report.Require(pool[Rarities.Epic].Any(), "items", "a new account has no epic item");
        report.Require(content.Gems.Any(gem => gem is { Base: true, Rarity: Rarities.Epic }), "gems", "a new account has no epic gem");

        // Weapons and offhands are split by their subtype, so a rare sword does not make up for a
        // missing rare staff. Other types, such as armour or relics, form one kind each.
        static string KindOf(ItemBase item) => item.ItemType switch
        {
            ItemTypes.MainHand => $"{item.WeaponType}",
            ItemTypes.Offhand => $"{item.OffhandType}",
            _ => $"{item.ItemType}",
        };
    }

    static void CheckSettings(InventorySettings settings, ContentReport report)
    {
        report.Require(settings.BagSlots > 0, "inventory", "the bag has no slots");
        // Sorting lets the scrolls stand in any order in the settings, while a missing or doubled
        // one still breaks the equality. The expected list must keep the order of the enum values.
        report.Require(
            settings.Scrolls.Select(scroll => scroll.ItemType).Order()
                .SequenceEqual([ItemTypes.ScrollWeapon, ItemTypes.ScrollArmor, ItemTypes.ScrollOffhand]),
            "inventory", "needs one scroll each for weapons, armour and offhands");
        // Random is exempt from needing a colour.
        report.RequireEach("inventory", settings.EnchantmentColors.Keys, EnchantmentTypes.Random);
    }
}
