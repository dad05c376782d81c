namespace Ashmarch.Rules.Abilities;

/// <summary>A standing order that the account equips for its runs.</summary>
public sealed class TeamTacticBase
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum TacticNames
    {
        LongerRest, Nutrition, Deposit, Scavenging, Focus, Firefeeding, Challenging, NoSelfReflection, EmptyBlades,
        ChainedMediocrity, GoldHunting, OverExhausting,
    }

    [ContentKey] public required TacticNames TacticName { get; init; }
    public required string Name { get; init; }
    public required string DescriptionBase { get; init; }
    public required Icon Sprite { get; init; }
    public int Value { get; init; }
    public bool Cursed { get; init; }

    /// <summary>The permanent upgrade that makes it available.</summary>
    public required UpgradeNames Upgrade { get; init; }

    public bool Unlocked { get; set; }

    public string Description(GameContent content) => content.Describe(DescriptionBase, Utils.Number(Value));
}
