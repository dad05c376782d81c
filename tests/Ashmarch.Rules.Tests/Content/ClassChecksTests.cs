using System.Text.RegularExpressions;

namespace Ashmarch.Rules.Tests;

public sealed class ClassChecksTests
{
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
    [InlineData("abilities/priest.yaml", "Draws <i> times from the abilities of all allies but the caster", "Cuts the cooldown of another ally", "says \"another ally\" but targets AllAllies")]
    [InlineData("abilities/warrior.yaml", "Strikes two random front-row enemies", "Strikes the front row", "says \"front row\" but targets RandomMeleeEnemy")]
    [InlineData("abilities/pilgrim.yaml", "it turns to the most wounded and heals it", "it heals", "heals the most wounded ally, so it must say so")]
    [InlineData("abilities/mystic.yaml", "MagicDamageScaling: 1", "MagicDamageScaling: 0", "multiplies <i> in its description but has no magic scaling")]
    [InlineData("abilities/mystic.yaml", "TargetType: RandomEnemy", "$0\n  MagicDamageScaling: 0.5", "has a magic scaling of 0.5 that its description does not show")]
    public void FaultyContentIsRefused(string file, string pattern, string replacement, string problem)
    {
        var texts = ContentSource.ReadFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        texts[file] = Regex.Replace(texts[file], pattern, replacement);

        Assert.Contains(problem, Assert.Throws<ContentException>(new ContentSource(texts).Load).Message);
    }
}
