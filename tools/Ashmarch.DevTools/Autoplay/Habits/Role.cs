using static Ashmarch.Rules.Run.AttributesUnitPanel;
using static Ashmarch.Rules.Units.PlayerClass.ClassNames;

namespace Ashmarch.DevTools.Autoplay;

/// <summary>What a hero is for: where it stands, what it trains, and how much it cares for blows, spells and staying alive.</summary>
sealed record Role(Rows Row, Attributes Attribute, float Blows, float Spells, float Toughness)
{
    static readonly Role Tank = new(Rows.First, Attributes.Strength, Blows: 0.8f, Spells: 0.2f, Toughness: 1.5f);
    static readonly Role Brawler = new(Rows.First, Attributes.Strength, Blows: 1f, Spells: 0.1f, Toughness: 1f);
    static readonly Role Battlemage = new(Rows.First, Attributes.Strength, Blows: 0.8f, Spells: 0.6f, Toughness: 1.2f);
    static readonly Role Skirmisher = new(Rows.Second, Attributes.Agility, Blows: 1f, Spells: 0.1f, Toughness: 0.6f);
    static readonly Role Marksman = new(Rows.Third, Attributes.Agility, Blows: 1f, Spells: 0.1f, Toughness: 0.5f);
    static readonly Role Caster = new(Rows.Third, Attributes.Intellect, Blows: 0.1f, Spells: 1f, Toughness: 0.5f);

    /// <summary>A promotion keeps the role of the class before it, unless it is named here.</summary>
    public static Role Of(PlayerClass held) => held.ClassName switch
    {
        Knight or Guard => Tank,
        Fighter or Warlord => Brawler,
        Paladin or DeathKnight or Templar or Protector or Spellblade => Battlemage,
        Rogue => Skirmisher,
        Archer => Marksman,
        Mystic => Caster,
        _ => Of(held.BaseClass!),
    };

    public static Role Of(Unit hero) => Of(hero.Class!);
}
