namespace Ashmarch.Rules.Abilities;

/// <summary>A trinket that helps the whole team for the rest of the run.</summary>
public sealed class TeamKeepsake
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum ID
    {
        AllStats2, Dmg10, Def7, LS5, CastSpd15, AtkSpd5, FireCrit20, FireBurn, PoisonSlow, PoisonHeal, ShadowDefRed,
        BuffsDur, BuffsTwice, DebuffsHeal, DebuffsDur, DebuffRes, DeathHeal, AddSummon, ReduceSummonCD, AllStats20,
        KillsCD, CritHeal, MoreGold, EliteRoom, DmgToBosses, SummonHealth, Always2Sockets, AllUnits50Thors,
        ShadoAttackAffliction, FireConsumeBurn, NatureAgi, HolyInt, PhysicalStr, ArcaneCDs, DeathDoubleStats,
        BurnAllEnemies, AllStats50, OneMoreAp, ReduceBuffCDs, ReduceFireCDs, ReduceArcaneDSs, ReduceShadowCDs,
        MoreFireDust, Thorns100, AllElite, BossAlwaysLegendary, MaxHP50, MaxHP20, AttackingCastTwice, BuffMorePowerful,
        DebuffMorePowerfull, DodgeResetCD, Crit5Bleed, ScrollsExtraLevel,
    }

    [ContentKey] public required ID Id { get; init; }
    public required string Name { get; init; }
    public Rarities Rarity { get; init; }
    public required float Value { get; init; }
    public required string DescriptionBase { get; init; }
    public required Icon Sprite { get; init; }

    /// <summary>Taken at least once on this account.</summary>
    public bool Collected { get; set; }

    public string Description(GameContent content) => content.Describe(DescriptionBase, Utils.Number(Value));
}
