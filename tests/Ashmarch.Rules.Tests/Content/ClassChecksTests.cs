/*
 * Checks that the loader refuses content whose abilities, classes, items and descriptions
 * contradict each other, and that it accepts descriptions which word a target in a permitted way.
 * The content shipped with the tests is read into a dictionary of texts by file, one text is
 * altered in memory, and the whole is loaded again. FaultyContentIsRefused alters it by a pattern
 * of its own, while the other two tests let Describe exchange the description of one ability. The
 * files on disk are not touched, and since each case reads them afresh, no alteration carries
 * over.
 */
using System.Text.RegularExpressions;

namespace Ashmarch.Rules.Tests;

public sealed class ClassChecksTests
{
    /// <summary>
    /// Each row names the file, the pattern to look for, its replacement and a part of the expected
    /// message. Where a digit would follow a group, as in "$1 99", the space is needed, because
    /// "$199" would be read as group 199. "$0" keeps the matched line so that another can be added
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("abilities/fighter.yaml", "TargetType: RandomMeleeEnemy", "TargetType: AllEnemies", "picks one figure")]
    [InlineData("abilities/guard.yaml", "TargetType: AllEnemies", "TargetType: Self", "picks a group")]
    [InlineData("abilities/fighter.yaml", "UseType: Passive", "Cooldown: 5", "must be passive")]
    [InlineData("abilities/paladin.yaml", "ClassAbility: true", "ClassAbility: false", "acts unlearned")]
    [InlineData("abilities/sorcerer.yaml", @"ArcBarCD, AbilityValue: [\d.]+", "ArcBarCD, AbilityValue: 99", "may be at most")]
    [InlineData("classes.yaml", "ClassTier: 2", "ClassTier: 1", "wrong tier")]
    [InlineData("classes.yaml", "DeathSentence, ", "", "without DeathSentence")]
    [InlineData("abilities/necromancer.yaml", @"PrimaryValues: \[.*\]", "PrimaryValues: [1, 2, 3]", "a rule asks for level 4")]
    [InlineData("abilities/creatures.yaml", "Name: Skyfall Ray", "$0\n  ClassAbility: true", "cannot be a class ability: Skyshard")]
    [InlineData("items/6-offhands.yaml", @"(SpecialName: Skyshard\n.*\n\s*SpecialValueUpgraded:) \d+", "$1 99", "asks for level 99")]
    [InlineData("abilities/fighter.yaml", "Sprite: .*", "Sprite: sword steel", "has the icon of an earlier entry")]
    [InlineData("abilities/mystic.yaml", "Aimed at a random ally, it turns to the most wounded and heals it", "Heals the most wounded ally", "targets RandomAlly but its description does not say so")]
    [InlineData("abilities/priest.yaml", "Draws from the abilities of all allies but the caster", "Cuts the cooldown of another ally", "says \"another ally\" but targets AllAllies")]
    [InlineData("abilities/archer.yaml", @"(HawkRow, AbilityValue: [\d.]+, DescriptionBase:) "".*""", @"$1 ""Also applies to the middle row.""", "says \"row\": a row runs across the columns")]
    [InlineData("items/6-offhands.yaml", @"(- ID: 86\n  Name:) .*", "$1 The Unfallen Gate", "(The Unfallen Gate): begins with an article")]
    [InlineData("items/8-armor.yaml", "Hits on the back and middle columns", "Hits on the back and middle rows", "says \"rows\": the ranks from back to front are columns")]
    [InlineData("abilities/silver-tongue.yaml", @"(AbilityName: ArgumentEnder\n  Name:) .*", "$1 The Last Word", "(ArgumentEnder): begins with an article")]
    [InlineData("abilities/pilgrim.yaml", "it turns to the most wounded and heals it", "it heals", "heals the most wounded ally, so it must say so")]
    [InlineData("abilities/mystic.yaml", "MagicDamageScaling: 1", "MagicDamageScaling: 0", "multiplies <i> in its description but has no magic scaling")]
    [InlineData("abilities/mystic.yaml", "TargetType: RandomEnemy", "$0\n  MagicDamageScaling: 0.5", "has a magic scaling of 0.5 that its description does not show")]
    public void FaultyContentIsRefused(string file, string pattern, string replacement, string problem)
    {
        // The keys are paths relative to the content folder with forward slashes, as the rows
        // write them.
        var texts = ContentSource.ReadFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        // All matches in the file are replaced, so a short pattern such as "ClassTier: 2" changes
        // many entries at once. A pattern that matches nothing leaves the content sound, and the
        // test then fails because nothing is thrown, so a change of the content's wording may call
        // for a new pattern here.
        texts[file] = Regex.Replace(texts[file], pattern, replacement);

        // The source is built outside the checked call, so only Load may throw. The message can
        // name further problems caused by the same change, which is why only a part of it is
        // compared.
        Assert.Contains(problem, Assert.Throws<ContentException>(new ContentSource(texts).Load).Message);
    }

    /// <summary>Descriptions that the sheet would show beside a target line and a picture that say otherwise.</summary>
    [Theory]
    [InlineData("DoubleStrike", "Strikes two random front-row enemies, or one of them twice, each time for <i>% of physical damage.", "says \"two random front-row enemies\" but targets RandomMeleeEnemy, one figure")]
    [InlineData("PowerStrike", "Strikes a front-row enemy for <i>% of physical damage.", "targets RandomMeleeEnemy but its description does not say so")]
    [InlineData("PowerStrike", "Strikes a random enemy of the first column for <i>% of physical damage.", "says \"first column\" but targets RandomMeleeEnemy")]
    [InlineData("Taunt", "Forces up to <i> of the enemy to attack the caster for 8 s.", "says \"up to\" but not of all whom AllEnemies names")]
    [InlineData("FuriousSwipe", "Strikes up to three enemies for <i>% of physical damage each.", "says \"three enemies\" but targets AllEnemies")]
    [InlineData("FuriousSwipe", "Strikes a random enemy and two more for <i>% of physical damage each.", "says \"random enemy\" but targets AllEnemies")]
    [InlineData("Purify", "Lifts one debuff each from up to <i> of the team.", "targets AllAllies but its description does not say so")]
    [InlineData("FlameStrike", "Scorches the enemy front row for <i>% of magic damage.", "says \"row\": a row runs across the columns")]
    [InlineData("Impale", "Runs through a lane of enemies for <i>% of physical damage.", "says \"lane\": a row runs across the columns")]
    [InlineData("Hawkeye", "Deals <i>% more damage to enemies in the back row.", "says \"row\": a row runs across the columns")]
    [InlineData("ShieldSlam", "Stuns a random melee enemy and up to <i> more.", "says \"up to\" but targets RandomMeleeEnemy, one figure")]
    [InlineData("TripleShot", "Shoots random enemies for <i>% of physical damage each.", "targets AllEnemies but its description does not say so")]
    [InlineData("TripleShot", "Shoots three random allies for <i>% of physical damage each.", "says \"three random allies\" but targets AllEnemies")]
    [InlineData("Purify", "Lifts one debuff each from up to <i> random enemies.", "targets AllAllies but its description does not say so")]
    [InlineData("RiteOfTheForgotten", "Hits 1 random enemy for <i>% of magic damage.", "says \"random enemy\" but targets AllEnemies")]
    [InlineData("RiteOfTheForgotten", "Hits one random enemies for <i>% of magic damage.", "targets AllEnemies but its description does not say so")]
    [InlineData("FuriousSwipe", "Strikes up to three random enemies and two more heroes for <i>% of physical damage each.", "says \"two more heroes\" but targets AllEnemies")]
    [InlineData("FuriousSwipe", "Strikes one random enemy of the first column for <i>% of physical damage.", "says \"first column\" but targets AllEnemies")]
    [InlineData("Cleave", "Cuts two random enemies of the first column for <i>% of their maximum health.", "says \"two random enemies\" but targets FirstColumn")]
    [InlineData("ArcaneBolt", "Hits three random enemies for <i>% of magic damage.", "says \"three random enemies\" but targets RandomEnemy, one figure")]
    [InlineData("PowerStrike", "Strikes one random enemy for <i>% of physical damage.", "says \"random enemy\" but targets RandomMeleeEnemy")]
    [InlineData("Taunt", "Forces random enemies of the first column to attack the caster, up to <i> of them.", "says \"first column\" but targets AllEnemies")]
    [InlineData("Taunt", "Forces random enemies to attack the caster. It lasts 8 s, up to <i> of them.", "targets AllEnemies but its description does not say so")]
    [InlineData("ArcaneBolt", "Hits a random enemy and then <i> other enemies for <i>% of magic damage.", "says \"<i> other enemies\" but targets RandomEnemy, one figure")]
    public void ADescriptionSaysWhatTheTargetLineShows(string ability, string description, string problem) =>
        Assert.Contains(problem, Assert.Throws<ContentException>(Describe(ability, description).Load).Message);

    /// <summary>A count of random ones tells a share of all enemies or all allies as well as the line's own words do.</summary>
    [Theory]
    [InlineData("TripleShot", "Shoots three random enemies for <i>% of physical damage each.")]
    [InlineData("FuriousSwipe", "Strikes up to three random enemies once each for <i>% of physical damage.")]
    [InlineData("RiteOfTheForgotten", "Hits one random enemy for <i>% of magic damage.")]
    [InlineData("ArcaneBarrage", "Fires 5 darts, each at one random enemy, for <i>% of magic damage.")]
    [InlineData("Infantuation", "Charms one random enemy and <i> more, who turn their abilities on their own side.")]
    [InlineData("Taunt", "Forces up to <i> random enemies to attack the caster for 8 s.")]
    [InlineData("ShadowWrath", "Fires a bolt at each of <i> random enemies for <i> magic damage.")]
    [InlineData("Purify", "Lifts one debuff each from up to <i> random allies who have one.")]
    [InlineData("Purify", "Lifts one debuff each from random allies who have one, up to <i> of them.")]
    [InlineData("HealingBeam", "Sends two rays, each to one random ally other than the caster, healing for <i> × 2 plus healing power.")]
    public void ADescriptionMayCountRandomOnesOfAllWhomTheLineNames(string ability, string description) =>
        Describe(ability, description).Load();

    /// <summary>
    /// Returns a source that has not been loaded yet, so that one test can expect Load to throw and
    /// the other can simply let it pass. The description goes into a regex replacement and then
    /// into YAML as plain text on one line, so it must not contain a dollar sign, a colon followed
    /// by a space, or a space followed by a hash.
    /// </summary>
    static ContentSource Describe(string ability, string description)
    {
        var texts = ContentSource.ReadFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        // The first group keeps the lines up to "Description:", which must follow directly after
        // the name. The second takes the old text in either of its forms, a folded block with its
        // indented lines or the rest of a single line. The line break after the ability's name
        // prevents a match on a longer name that begins the same way.
        var entry = new Regex($@"(- AbilityName: {ability}\n  Name: .*\n  Description:) (>-\n(    .*\n)+|.*)");
        // Single fails when no file or more than one has the entry, so a misspelt or renamed
        // ability cannot pass unnoticed as unchanged content.
        var file = texts.Single(text => entry.IsMatch(text.Value)).Key;
        // A folded block is matched together with its last line break, so a new one has to be
        // added or the next key would run into the description. After a description on a single
        // line this only leaves an empty line, which YAML ignores.
        texts[file] = entry.Replace(texts[file], $"$1 {description}\n");
        return new ContentSource(texts);
    }
}
