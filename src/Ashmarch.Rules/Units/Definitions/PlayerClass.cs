namespace Ashmarch.Rules.Units;

/// <summary>A class of hero, and its place in a chain of promotions.</summary>
public sealed class PlayerClass
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum ClassNames
    {
        Fighter, Mystic, Knight, Sorcerer, Warrior, Priest, Paladin, BladeDancer, Druid, Pyromancer, Berserker,
        Arcanist, Shaman, DeathKnight, Rogue, Scoundrel, Assassin, Archer, SharpShooter, BeastMaster, Trickster, Guard,
        Dreadnought, Warlord, Templar, Theurgist, Warlock, Necromancer, Ritualist, Spellblade, Soulbow, Hermit, Oracle,
        DarkAvenger, Alchemist, Protector, Pilgrim, ArcaneChampion, SilverTongue,
    }

    [ContentKey] public required ClassNames ClassName { get; init; }
    public required string Name { get; init; }
    public PlayerClass? BaseClass { get; init; }
    public required AbilityBase[] Abilities { get; init; }
    public required Rgba ClassColor { get; init; }
    public int ClassTier { get; init; }

    /// <summary>Open without any upgrade.</summary>
    public bool StartingClass { get; init; }

    public bool Unlocked { get; set; }

    /// <summary>The classes through which a hero comes to this one, from the first tier on.</summary>
    public PlayerClass[] Chain() => [.. BaseClass?.Chain() ?? [], this];
}
