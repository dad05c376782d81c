using static Ashmarch.Rules.Units.AbilityBase.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>The effect of each ability, listed by what it needs from the ability's target type.</summary>
static class AbilityEffects
{
    /// <summary>What a cast of the ability does; none for the abilities that only other rules read.</summary>
    public static Action<Cast>? Of(AbilityNames name) => OnOneTarget(name) ?? OnAGroup(name) ?? Unaimed(name);

    /// <summary>Effects that do nothing without a single target.</summary>
    public static Action<Cast>? OnOneTarget(AbilityNames name) => name switch
    {
        PowerStrike => PhysicalStrikes.PowerStrike,
        DoubleStrike => PhysicalStrikes.DoubleStrike,
        Hamstring => PhysicalStrikes.Hamstring,
        ThrowingKnife => PhysicalStrikes.ThrowingKnife,
        KidneyShot => PhysicalStrikes.KidneyShot,
        SteadyShot => PhysicalStrikes.SteadyShot,
        KillShot => PhysicalStrikes.KillShot,
        SerpentShot => PhysicalStrikes.SerpentShot,
        Root => PhysicalStrikes.Root,
        HellCocktail => PhysicalStrikes.HellCocktail,
        DarkArrow => PhysicalStrikes.DarkArrow,
        BodySlam => PhysicalStrikes.BodySlam,
        Eviscerate => PhysicalStrikes.Eviscerate,
        Judgement => PhysicalStrikes.Judgement,
        DeathStrike => PhysicalStrikes.DeathStrike,

        ArcaneBolt => Spells.ArcaneBolt,
        Fireball => Spells.Fireball,
        HolySmite => Spells.HolySmite,
        HammerOfWrath => Spells.HammerOfWrath,
        Pyroblast => Spells.Pyroblast,
        DesintegretingBolt => Spells.DesintegretingBolt,
        FireballFlat => Spells.FireballFlat,
        ArcaneDesintegration => Spells.ArcaneDesintegration,
        HolyShock => Spells.HolyShock,
        Shadowbolt => Spells.Shadowbolt,
        SpectralDagger => Spells.SpectralDagger,
        SparkCast => Spells.SparkCast,
        AncientAnchor => Spells.AncientAnchor,
        LavaSurge => Spells.LavaSurge,
        ArgumentEnder => Spells.ArgumentEnder,
        NatureWrath => Spells.NatureWrath,
        MyTimeToSpeak => Spells.MyTimeToSpeak,

        LesserHeal => Restoration.LesserHeal,
        YouthHeal => Restoration.YouthHeal,
        HealingBolt => Restoration.HealingBolt,
        RefreshingWave => Restoration.RefreshingWave,
        DesperatePrayer => Restoration.DesperatePrayer,
        DriningStrike => Restoration.DriningStrike,
        DrainLife => Restoration.DrainLife,

        BlessingOfMight => Blessings.BlessingOfMight,
        BarkArmor => Blessings.BarkArmor,
        Rejuvenate => Blessings.Rejuvenate,
        DivineTouch => Blessings.DivineTouch,
        AskForBlessings => Blessings.AskForBlessings,
        Heartseek => Blessings.Heartseek,
        BornLeader => Blessings.BornLeader,
        PackSurvival => Blessings.PackSurvival,
        ProphecyOfPower => Blessings.ProphecyOfPower,

        ShieldSlam => Hindrances.ShieldSlam,
        ConcussiveShot => Hindrances.ConcussiveShot,
        Fear => Hindrances.Fear,
        HuntersMark => Hindrances.HuntersMark,
        Affliction => Hindrances.Affliction,
        Web => Hindrances.Web,
        TanglingRoots => Hindrances.TanglingRoots,
        Hex => Hindrances.Hex,
        BlindingLight => Hindrances.BlindingLight,
        SeedPoison => Hindrances.SeedPoison,
        SeedBurn => Hindrances.SeedBurn,
        CurseUndead => Hindrances.CurseUndead,
        TheMark => Hindrances.TheMark,
        TurnToDust => Hindrances.TurnToDust,
        Bite => Hindrances.Bite,
        PoisonBolt => Hindrances.PoisonBolt,

        _ => null,
    };

    /// <summary>Effects that do nothing without a group.</summary>
    public static Action<Cast>? OnAGroup(AbilityNames name) => name switch
    {
        MassHeal => Restoration.MassHeal,
        ArcaneAwakening => Restoration.ArcaneAwakening,
        Purify => Restoration.Purify,
        Renew => Restoration.Renew,

        MedusaDance => Hindrances.MedusaDance,
        Infantuation => Hindrances.Infantuation,
        Insult => Hindrances.Insult,
        CorruptedStrike => Hindrances.CorruptedStrike,
        ShroomStew => Hindrances.ShroomStew,
        Forcefield => Hindrances.Forcefield,
        NoResponsibility => Hindrances.NoResponsibility,

        FlameStrike => AreaSpells.FlameStrike,
        Starfall => AreaSpells.Starfall,
        CursedKnife => AreaSpells.CursedKnife,
        RiteOfTheForgotten => AreaSpells.RiteOfTheForgotten,
        ArcaneSlash => AreaSpells.ArcaneSlash,
        TumorAttack => AreaSpells.TumorAttack,
        ExplosiveMixture => AreaSpells.ExplosiveMixture,
        ArcaneExecution => AreaSpells.ArcaneExecution,
        ArcaneExplosion => AreaSpells.ArcaneExplosion,
        Hellfire => AreaSpells.Hellfire,
        DivineDaggers => AreaSpells.DivineDaggers,
        FireLance => AreaSpells.FireLance,
        LashOfPain => AreaSpells.LashOfPain,

        ConcentrationAura => Auras.ConcentrationAura,
        ShadowSense => Auras.ShadowSense,
        WarningSigns => Auras.WarningSigns,
        AncientRitual => Auras.AncientRitual,
        Howl => Auras.Howl,
        DemonicPresence => Auras.DemonicPresence,
        ProtectionAura => Auras.ProtectionAura,
        VampireDance => Auras.VampireDance,
        WordsOfWisdom => Auras.WordsOfWisdom,
        CallOfVictory => Auras.CallOfVictory,
        AuraOfZealot => Auras.AuraOfZealot,
        WindsOfSpring => Auras.WindsOfSpring,
        HealingAura => Auras.HealingAura,
        SunAura => Auras.SunAura,
        RadiantWard => Auras.RadiantWard,

        Cleave => Sweeps.Cleave,
        FuriousSwipe => Sweeps.FuriousSwipe,
        TripleShot => Sweeps.TripleShot,
        BladeFlurry => Sweeps.BladeFlurry,
        MercilessStrike => Sweeps.MercilessStrike,
        Whirlwind => Sweeps.Whirlwind,
        GrabbingStrike => Sweeps.GrabbingStrike,
        Impale => Sweeps.Impale,
        BoneLance => Sweeps.BoneLance,
        DawnsWrath => Sweeps.DawnsWrath,

        ArcaneBarrage => Volleys.ArcaneBarrage,
        RestoringLight => Volleys.RestoringLight,
        BloodRage => Volleys.BloodRage,
        ShadowWrath => Volleys.ShadowWrath,
        VoidShards => Volleys.VoidShards,
        BladeWrath => Volleys.BladeWrath,

        _ => null,
    };

    /// <summary>Effects that act on the caster, or find their own targets.</summary>
    static Action<Cast>? Unaimed(AbilityNames name) => name switch
    {
        Backstab => PhysicalStrikes.Backstab,

        HealingBeam => Restoration.HealingBeam,
        HealingBooze => Restoration.HealingBooze,
        FeedThePet => Restoration.FeedThePet,
        LifeForce => Restoration.LifeForce,

        WarCry => Blessings.WarCry,
        CriticalPoint => Blessings.CriticalPoint,
        ArcaneShield => Blessings.ArcaneShield,
        ConjuredSwords => Blessings.ConjuredSwords,
        BoneArmor => Blessings.BoneArmor,
        Stealth => Blessings.Stealth,
        BloodRitual => Blessings.BloodRitual,
        ExperimentalPotion => Blessings.ExperimentalPotion,
        KillCommand => Blessings.KillCommand,
        ServantGift => Blessings.ServantGift,

        Taunt => Hindrances.Taunt,
        SigilOfDeath => Hindrances.SigilOfDeath,
        InfectLife => Hindrances.InfectLife,

        WolfCompanion => Summonings.WolfCompanion,
        GhoulServant => Summonings.GhoulServant,
        SummonDemon => Summonings.SummonDemon,
        SkeletonWarrior => Summonings.SkeletonWarrior,
        SkeletonMage => Summonings.SkeletonMage,
        PoisonTrap => Summonings.PoisonTrap,
        DeathTrap => Summonings.DeathTrap,
        VerbalTrap => Summonings.VerbalTrap,
        RevengeCube => Summonings.RevengeCube,
        FlameTongueTotem => Summonings.FlameTongueTotem,
        TotemOfYouth => Summonings.TotemOfYouth,
        ShroomMinefield => Summonings.ShroomMinefield,
        ShroomPlant => Summonings.ShroomPlant,
        RiseUndead => Summonings.RiseUndead,
        InfectGround => Summonings.InfectGround,

        _ => null,
    };
}
