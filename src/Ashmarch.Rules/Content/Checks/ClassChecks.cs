using System.Text.RegularExpressions;
using static Ashmarch.Rules.Units.AbilityBase.AbilityNames;

namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of classes, abilities and their options.</summary>
static class ClassChecks
{
    const int TopTier = 2;

    static readonly string[] Placeholders = ["<i>", "<v>", "<v2>", "<a>", "<c>", "<w>", "<s>"];

    static readonly AbilityNames[] ActByPresence =
    [
        IntangibleBeing, SpiritPhoenix, RepulsingArmor, SoulExplosions, SecretReagent, VoicesOfTheOldOnes, AncientImbuement,
        SeeingTheInevitable, Oppressor, PlayWithFire, TheyTalk,
    ];

    /// <summary>The highest level at which a rule makes each ability. Levels that items ask for are checked with the items.</summary>
    static readonly (AbilityNames Ability, int Level)[] MadeAtAFixedLevel =
    [
        (Fireball, 1), (ArcaneBolt, 1), (HolySmite, 1), (HolyShock, 1), (TumorAttack, 1), (BloodRage, 1), (ShroomMinefield, 1),
        (Bite, 1), (Howl, 1), (DemonicPresence, 1), (FireballFlat, 1), (YouthHeal, 1),
        (FlameStrike, Reflections.DragonsShieldLevel),
        (SkeletonWarrior, OnKillEffects.FeastSkeletonLevel),
        (SkeletonMage, OnKillEffects.FeastSkeletonLevel),
        (ConjuredSwords, EncounterResult.BestConjuredSwordsLevel),
    ];

    static readonly AbilityNames[] OnNoClass = [UltimateDefense, RiseUndead, InfectGround, InfectLife, SeedPoison, SeedBurn];

    /// <summary>Their value is a count, seconds or a chance, which magic scaling would multiply.</summary>
    static readonly AbilityNames[] Unscaled =
    [
        Taunt, ShieldSlam, MedusaDance, ConcussiveShot, Fear, Infantuation, NoResponsibility, Purify, Renew, Stealth,
        ExperimentalPotion, RestoringLight, ShadowWrath, VoidShards, BladeWrath,
    ];

    static readonly (AbilityNames Ability, AbilityTypes Tag)[] ForbiddenTags =
    [
        (LesserHeal, AbilityTypes.Nature), (FasteringWounds, AbilityTypes.Nature), (SecretReagent, AbilityTypes.Nature),
        (LeavesOfTheDeadTree, AbilityTypes.Nature), (DriningStrike, AbilityTypes.Healing), (DrainLife, AbilityTypes.Healing),
    ];

    static readonly OptionNames[] SecondsOffCooldown =
    [
        OptionNames.BldFrlCD, OptionNames.DriStrCD, OptionNames.DraLifCD, OptionNames.AffCD, OptionNames.RefWavCD, OptionNames.TriShoCD,
        OptionNames.ArcBarCD, OptionNames.PoiTraCD, OptionNames.VerTrapCD, OptionNames.ShaBolCD, OptionNames.DarkArrCD, OptionNames.AwaCD,
        OptionNames.JudCD, OptionNames.DSCD, OptionNames.FirLancCD, OptionNames.DesBolCooldown,
    ];

    /// <summary>
    /// The words of each target line. The sheet shows the line beside the description, so a description says whom it reaches in
    /// the line's own words, and uses no other line's words. Self has none: the description speaks of the caster.
    /// </summary>
    static readonly (TargetTypes Type, Regex Words)[] LineWords =
    [
        (TargetTypes.AllAllies, Words("all allies")),
        (TargetTypes.AllEnemies, Words("all enemies")),
        (TargetTypes.RandomAlly, Words("random ally|another ally")),
        (TargetTypes.RandomEnemy, Words("random enemy")),
        (TargetTypes.RandomMeleeEnemy, Words("random melee enemy|melee enem(y|ies)")),
        (TargetTypes.RandomEnemyRow, Words("random row")),
        (TargetTypes.FirstColumn, Words("first column")),
        (TargetTypes.SelfAndNeigbors, Words("neighbors")),
        (TargetTypes.TargetAndNeighbors, Words("neighbors")),
    ];

    /// <summary>
    /// A share of all enemies or all allies told as a count of random ones, which says the same as the line's own words: "three random
    /// enemies", "one random ally", "up to <i> random allies". A count of one is written out, with one figure. A value that may be 1
    /// can follow in the same sentence, where it needs no plural: "random allies who have one, up to <i> of them".
    /// </summary>
    static readonly (TargetTypes Type, Regex Words)[] RandomShares =
    [
        (TargetTypes.AllAllies, RandomShare("ally", "allies")),
        (TargetTypes.AllEnemies, RandomShare("enemy", "enemies")),
    ];

    /// <summary>The lines that name one figure, beside which no description may count several.</summary>
    static readonly TargetTypes[] OneFigure = [TargetTypes.RandomAlly, TargetTypes.RandomEnemy, TargetTypes.RandomMeleeEnemy, TargetTypes.Self];

    /// <summary>A number of figures: "two random enemies", "<i> allies", "three heroes".</summary>
    static readonly Regex FigureCount =
        Words(@"(two|three|four|five|six|seven|eight|nine|ten|\d+|<i>)\s+(more\s+)?(random\s+)?([\w-]+\s+)?(enemies|allies|foes|heroes)");

    /// <summary>A share of a group, which is told as a share of the whole that the line names: "up to three of all enemies".</summary>
    static readonly Regex UpTo = Words("up to");

    static readonly Regex ShareOfAll = Words(@"up to [^.]*\bof all (enemies|allies)");

    /// <summary>The columns stand one behind the other and a row runs across them; the game has no lanes. "In a row" is no place.</summary>
    public static readonly Regex RowWords = Words(@"(?<!\bin a )rows?|lanes?");

    /// <summary>How a description says that magic scaling adds a share of magic damage or healing power.</summary>
    static readonly Dictionary<float, string> ScalingShares = new() { [1f] = "", [0.5f] = "half of " };

    public static void Run(GameContent content, ContentReport report)
    {
        report.RequireEach("classes", content.Classes.Select(cls => cls.ClassName));
        report.RequireEach("abilities", content.Abilities.Select(ability => ability.AbilityName));
        report.RequireEach("abilities", content.Abilities.SelectMany(a => a.AscendedAbilities).Select(option => option.AbilityName));

        foreach (var type in content.AbilityTypes)
            report.Require(type.Code.Contains('<') && !Placeholders.Contains(type.Code), type, "needs a <code> that is no placeholder");

        foreach (var cls in content.Classes) CheckClass(cls, content, report);

        var holders = content.Classes.SelectMany(cls => cls.Abilities).CountBy(ability => ability).ToDictionary();
        foreach (var ability in content.Abilities)
        {
            CheckAbility(ability, report);
            CheckEffect(ability, report);
            CheckDescription(ability, report);
            CheckOwnership(ability, holders.GetValueOrDefault(ability), report);
            foreach (var option in ability.AscendedAbilities) CheckOption(option, ability, report);
        }

        foreach (var (name, level) in MadeAtAFixedLevel) RequireLevel(name, level, "a rule", content, report);
        CheckSpark(content, report);
        var isComplete = content.Spawns is { RiseUndeadBase: not null, InfectingFlowerAdds: not null, Mushrooms.Length: > 0 };
        report.Require(isComplete, "spawns", "needs the undead, the infection and at least one mushroom");
    }

    /// <summary>A class ability always comes at its last level, whichever is asked for.</summary>
    public static void RequireLevel(AbilityNames name, int level, string asker, GameContent content, ContentReport report)
    {
        if (Array.Find(content.Abilities, ability => ability.AbilityName == name) is not { } ability) return;

        var demand = $"{asker} asks for level {level}";
        report.Require(level <= ability.PrimaryValues.Length, ability, $"has too few values: {demand}");
        report.Require(!ability.ClassAbility, ability, $"cannot be a class ability: {demand}");
    }

    static void CheckClass(PlayerClass cls, GameContent content, ContentReport report)
    {
        var isRoot = cls.ClassName is ClassNames.Fighter or ClassNames.Mystic or ClassNames.Rogue;
        report.Require(isRoot == cls.BaseClass is null, cls, "only Fighter, Mystic and Rogue have no base class");
        report.Require(cls.ClassTier == (cls.BaseClass?.ClassTier + 1 ?? 0) && cls.ClassTier <= TopTier, cls, "has the wrong tier");
        report.Require(cls.Abilities.Length > 0, cls, "has no abilities");

        var promotions = content.Classes.Where(next => next.BaseClass == cls);
        var canAdvance = promotions.Any(next => next.StartingClass || !cls.StartingClass);
        report.Require(cls.ClassTier == TopTier || canAdvance, cls, "has no promotion that is open when it is");

        bool Has(AbilityNames name) => cls.Abilities.Any(ability => ability.AbilityName == name);
        report.Require(!Has(ComboPoints) || Has(DeathSentence), cls, "has ComboPoints without DeathSentence");
    }

    static void CheckAbility(AbilityBase ability, ContentReport report)
    {
        var name = ability.AbilityName;
        var isActive = ability.UseType == UseTypes.Active;
        report.Require(ability.PrimaryValues.Length > 0 && ability.PrimaryValues.All(v => v > 0), ability, "needs values above 0");
        report.Require(!isActive || ability.Cooldown > 0, ability, "is active but has no cooldown");
        report.Require(ability.MagicDamageScaling == 0 || isActive && !Unscaled.Contains(name), ability, "must have no magic scaling");
        report.Require(ability.AscendedAbilities.Length is 0 or 2, ability, "needs two options or none");
        report.Require(!ability.ClassAbility || ability.AscendedAbilities.Length == 0, ability, "is a class ability and cannot ascend");
        report.Require(ability.ClassAbility || !ActByPresence.Contains(name), ability, "acts unlearned, so it must be a class ability");
        var ascends = ability.AscendedAbilities.Length > 0;
        report.Require(!ascends || !ContentChecks.LeadingArticle.IsMatch(ability.Name), ability,
            "begins with an article, which would follow \"Ascended\"");

        foreach (var tag in ability.AbilityTypes)
            report.Require(!ForbiddenTags.Contains((name, tag.Type)), ability, $"must not have the {tag.Type} tag");

        if (name == WildArrow)
        {
            var bestOption = ability.AscendedAbilities.Select(option => option.AbilityValue).DefaultIfEmpty().Max();
            report.Require(ability.PrimaryValues.All(chance => chance + bestOption <= 75), ability, "would fire almost without end");
        }
    }

    static void CheckEffect(AbilityBase ability, ContentReport report)
    {
        var name = ability.AbilityName;
        var picksOne = ability.TargetType is TargetTypes.Self or TargetTypes.RandomAlly or TargetTypes.RandomEnemy
            or TargetTypes.RandomMeleeEnemy;
        var hasEffect = AbilityEffects.Of(name) is not null;
        report.Require(hasEffect || ability.UseType == UseTypes.Passive, ability, "has no effect to cast, so it must be passive");
        report.Require(picksOne || AbilityEffects.OnOneTarget(name) is null, ability, "needs a target type that picks one figure");
        report.Require(!picksOne || AbilityEffects.OnAGroup(name) is null, ability, "needs a target type that picks a group");
    }

    /// <summary>
    /// The description must say what the target line, the targeting picture and the scaling beside it show: whom the ability reaches,
    /// in the line's words and with no count that the line denies; that a heal aimed at one ally turns to the most wounded; and that
    /// magic scaling raises the value by its share and adds that share of magic damage or healing power.
    /// </summary>
    static void CheckDescription(AbilityBase ability, ContentReport report)
    {
        var text = ability.Description;
        CheckRows(text, ability, ability, report);
        foreach (var option in ability.AscendedAbilities) CheckRows(option.DescriptionBase, ability, option, report);
        if (ability.UseType != UseTypes.Active) return;

        var target = ability.TargetType;
        var ownWords = Array.Find(LineWords, line => line.Type == target).Words;
        var randomShare = Array.Find(RandomShares, line => line.Type == target).Words;
        var saysSo = ownWords is null || ownWords.IsMatch(text) || randomShare?.IsMatch(text) == true;
        report.Require(saysSo, ability, $"targets {target} but its description does not say so");

        // Beyond the share, which is the line's own, the text must name no other line and count no other figures.
        var rest = randomShare?.Replace(text, share => $" {share.Groups["between"].Value} ") ?? text;
        foreach (var (_, words) in LineWords.Where(line => line.Words.ToString() != ownWords?.ToString()))
        {
            var says = words.Match(rest);
            report.Require(!says.Success, ability, $"says \"{says.Value}\" but targets {target}");
        }

        var count = FigureCount.Match(rest);
        var upTo = UpTo.Match(rest);
        if (OneFigure.Contains(target))
        {
            report.Require(!count.Success, ability, $"says \"{count.Value}\" but targets {target}, one figure");
            report.Require(!upTo.Success, ability, $"says \"{upTo.Value}\" but targets {target}, one figure");
        }
        else
        {
            report.Require(!count.Success, ability, $"says \"{count.Value}\" but targets {target}: count them as a share of whom it names");
            report.Require(!upTo.Success || ShareOfAll.IsMatch(rest), ability, $"says \"up to\" but not of all whom {target} names");
        }

        var turnsToTheWounded = ability.AbilityTypes.Any(tag => tag.Type == AbilityTypes.Healing) && AbilityEffects.OnOneTarget(ability.AbilityName) is not null;
        report.Require(!turnsToTheWounded || text.Contains("most wounded", StringComparison.Ordinal), ability, "heals the most wounded ally, so it must say so");

        var scaling = ability.MagicDamageScaling;
        report.Require(!text.Contains("<i> ×", StringComparison.Ordinal) || scaling != 0, ability, "multiplies <i> in its description but has no magic scaling");
        if (scaling == 0) return;

        var share = ScalingShares.GetValueOrDefault(scaling);
        var describesIt = text.Contains($"<i> × {Utils.Number(1 + scaling)}", StringComparison.Ordinal) && share is not null
            && (text.Contains($"plus {share}magic damage", StringComparison.Ordinal) || text.Contains($"plus {share}healing power", StringComparison.Ordinal));
        report.Require(describesIt, ability, $"has a magic scaling of {Utils.Number(scaling)} that its description does not show");
    }

    /// <summary>Only an ability that reaches a random row may speak of rows, and no text of lanes.</summary>
    static void CheckRows(string text, AbilityBase ability, object entry, ContentReport report)
    {
        var reachesARow = ability is { UseType: UseTypes.Active, TargetType: TargetTypes.RandomEnemyRow };
        foreach (var says in RowWords.Matches(text).Select(match => match.Value))
        {
            var allowed = reachesARow && says.StartsWith("row", StringComparison.OrdinalIgnoreCase);
            report.Require(allowed, entry, $"says \"{says}\": a row runs across the columns, and only a RandomEnemyRow ability reaches one");
        }
    }

    static Regex RandomShare(string one, string several)
    {
        const string Several = @"(two|three|four|five|six|seven|eight|nine|ten|(?!1\b)\d+|<i>)";
        return Words($@"one\s+random\s+{one}|(up\s+to\s+)?{Several}\s+random\s+{several}"
            + $@"|random\s+{several}(?<between>[^.]*?),\s+up\s+to\s+(one|{Several})\s+of\s+them");
    }

    /// <summary>The pattern as whole words. A placeholder such as "<i>" counts as a word, which <c>\b</c> would not see beside a space.</summary>
    static Regex Words(string pattern) => new($@"(?<!\w)({pattern})(?!\w)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    static void CheckOwnership(AbilityBase ability, int classes, ContentReport report)
    {
        var allowed = OnNoClass.Contains(ability.AbilityName) ? 0 : 1;
        report.Require(classes <= allowed, ability, $"belongs to {classes} classes; at most {allowed} may have it");
        report.Require(classes > 0 || ability.AscendedAbilities.Length == 0, ability, "has options but belongs to no class");
    }

    static void CheckOption(AscendedAbility option, AbilityBase ability, ContentReport report)
    {
        var limit = option.AbilityName switch
        {
            OptionNames.ArcExePercent => 0.5f,
            OptionNames.DeImbHeal or OptionNames.CriPoiCD => 50f,
            var name when SecondsOffCooldown.Contains(name) => ability.Cooldown / 2,
            _ => float.MaxValue,
        };
        report.Require(option.AbilityValue > 0, option, $"{option.AbilityName} needs a value above 0");
        report.Require(option.AbilityValue <= limit, option, $"{option.AbilityName} may be at most {limit}");

        var isPercentage = option.DescriptionBase.Contains("<v>% chance", StringComparison.Ordinal);
        report.Require(!isPercentage || option.AbilityValue >= 1, option, $"{option.AbilityName} is a chance and needs at least 1");
    }

    /// <summary>The passive shows the numbers, but it is the spark, cast at the passive's level, that deals them.</summary>
    static void CheckSpark(GameContent content, ContentReport report)
    {
        if (content.Abilities.Where(a => a.AbilityName is ArcaneSpark or SparkCast).ToArray() is not [var first, var second]) return;

        report.Require(first.PrimaryValues.SequenceEqual(second.PrimaryValues), first, "ArcaneSpark and SparkCast need the same values");
        RequireLevel(SparkCast, first.PrimaryValues.Length, nameof(ArcaneSpark), content, report);
    }
}
