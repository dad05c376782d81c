/*
 * Holds the numbers and texts of an ability that do not depend on who has it. Ability keeps a
 * reference to its definition, copies some values from it at construction and reads others through
 * it, while level, cooldown left and chosen option live on the Ability. ClassController finds
 * definitions by AbilityName and draws random gifts from them. An enemy's ability goes through
 * EnemyAbilityBase, which replaces the primary values, cooldown and duration.
 */
namespace Ashmarch.Rules.Units;

/// <summary>The definition of an ability; <see cref="Ability"/> is one that a unit holds.</summary>
public sealed class AbilityBase
{
    /// <summary>
    /// Ability.ReduceAbilityCooldown acts on Active abilities and leaves Passive ones alone. Active
    /// is 0, so it applies where content sets nothing.
    /// </summary>
    public enum UseTypes { Active, Passive }

    /// <summary>
    /// Chooses how Ability.CalculateAbilityDamage treats a non-physical hit; physical hits use the
    /// percent rule either way. Take a PrimaryValue of 75, a MagicDamageScaling of 0.5 and a damage
    /// rating of 200. Percent gives 75% of 200 plus 0.5 times 200, which is 250. Flat gives 75 plus
    /// 100, which is 175. A physical hit gives 150.
    /// </summary>
    public enum DamageScalings { Percent, Flat }

    public enum TargetTypes
    {
        RandomAlly, RandomEnemy, RandomMeleeEnemy, AllAllies, AllEnemies, Self, SelfAndNeigbors, TargetAndNeighbors,
        RandomEnemyRow, FirstColumn,
    }

    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum AbilityNames
    {
        /// <summary>
        /// AbilityList uses these values as array indexes, with an array as long as the number of
        /// names, so they must also stay free of gaps and explicit numbers.
        /// </summary>
        PowerStrike, Rest, WeaponKnowledge, Vigor, ArcaneBolt, LesserHeal, ArcaneKnowledge, QuickThinking, ShieldSlam,
        Taunt, UltimateDefense, ShieldKnowledge, StrongWill, ConcentrationAura, Fireball, ArcaneBarrage, FlameStrike,
        ArcanePower, Savant, Affliction, RiseUndead, InfectGround, InfectLife, PoisonBolt, Web, DualWielding, WarCry,
        DoubleStrike, Lifesteal, Hamstring, HolySmite, Purify, Renew, PathOfLight, MassHeal, BlessingOfMight,
        HealingBeam, SpiritPhoenix, HammerOfWrath, ProtectionAura, Pyroblast, Burn, PlayWithFire, CriticalPoint,
        Incineration, Starfall, BarkArmor, TanglingRoots, RefreshingWave, OneWithTheNature, DriningStrike, VampireDance,
        MedusaDance, MoodToDance, WoundDance, FuriousSwipe, IgnorePain, Bloodlust, MeBonkTheySleep, BerserkerSpirit,
        DesintegretingBolt, ArcaneShield, ConjuredSwords, RuneOfSpelling, IntangibleBeing, DrainLife, DeathImbue,
        BoneArmor, GhoulServant, Hex, FlameTongueTotem, TotemOfYouth, AncestralSpirit, AncientRitual, FireballFlat,
        YouthHeal, ThrowingKnife, WeakPoints, Evasion, DeadlyPoison, KidneyShot, HealingBooze, Riposte, Insult,
        DaggerMastery, Backstab, BladeFlurry, Stealth, DeathSentence, ComboPoints, SteadyShot, WildArrow, Hawkeye,
        NatureProtection, BowMastery, TripleShot, ConcussiveShot, CalculatedShots, ImprovedKillShot, KillShot,
        AncientAnchor, MercilessStrike, SerpentShot, HuntersMark, KillCommand, FeedThePet, WolfCompanion, Bite, Howl,
        PoisonTrap, FasteringWounds, NastyTricks, HellCocktail, DeathTrap, BloodRage, Cleave, Whirlwind, Vitality,
        EmpoweredMovement, PolearmMastery, GrabbingStrike, WatchThemFall, ImprovedVitality, Thorns, RepulsingArmor,
        Impale, CallOfVictory, ImprovedCleave, SwiftMoves, SoulExplosions, SeedPoison, SeedBurn, BlindingLight,
        ShroomStew, ShroomMinefield, ShroomPlant, CorruptedStrike, ArcaneDesintegration, DawnsWrath, RestoringLight,
        RadiantWard, BlazingSpear, BurningLight, HolyShock, Shadowbolt, Fear, SyphonLife, BloodRitual, DarkesSource,
        SigilOfDeath, LashOfPain, ServantGift, LifeLink, SummonDemon, BoneLance, SkeletonWarrior, SkeletonMage,
        ExplodingCorpses, FeastOnCorpses, DemonicPresence, CursedKnife, WordsOfWisdom, RiteOfTheForgotten,
        LeavesOfTheDeadTree, VoicesOfTheOldOnes, ArcaneSlash, ImbueWithFire, ArcaneSteel, PowerTransfer,
        AncientImbuement, DarkArrow, ShadowSense, ShadowCloak, ArcaneEssence, VoidTumors, TumorAttack, SpectralDagger,
        LifeForce, PeaceOfMind, GlassOfWater, EyeForAnEye, DivineDaggers, Equality, WarningSigns, Swiftness,
        SeeingTheInevitable, MyTimeToSpeak, ShadowWrath, AuraOfZealot, RevengeCube, Oppressor, ExplosiveMixture,
        ExperimentalPotion, Transfusion, ImprovedDeadlyPoison, SecretReagent, Root, Rejuvenate, NatureHealing,
        WindsOfSpring, TurnToDust, DivineTouch, HealingAura, AskForBlessings, DesperatePrayer, ProphecyOfPower,
        ArcaneExecution, ArcaneAwakening, ArcaneSpark, Forcefield, ArcaneAnnihilation, SparkCast, Judgement,
        DeathStrike, BodySlam, BladeWrath, Eviscerate, Patience, BornLeader, SunAura, FireLance, ArcaneExplosion,
        FireProf, Hellfire, CurseUndead, TheMark, Heartseek, OneHat, AffLeftovers, OppressionArrows, PackSurvival,
        VoidShards, AbsorbedKnowledge, Motivation, Intervention, NatureWrath, LavaSurge, HealingBolt, ArgumentEnder,
        Infantuation, ReadyForKisses, NoResponsibility, TheyTalk, VerbalTrap,
    }

    [ContentKey] public required AbilityNames AbilityName { get; init; }
    public required string Name { get; init; }

    /// <summary>"&lt;i&gt;" stands for the value at the current level.</summary>
    public required string Description { get; init; }

    public required Icon Sprite { get; init; }

    /// <summary>One value for each level.</summary>
    public required float[] PrimaryValues { get; init; }

    public UseTypes UseType { get; init; }
    /// <summary>
    /// Copied to the Ability without starting it, so a unit's ability is ready at once, whereas an
    /// enemy's begins with its full override cooldown.
    /// </summary>
    public float Cooldown { get; init; }
    public float Duration { get; init; }
    /// <summary>
    /// A fraction that Ability also applies to the primary value: a table value of 50 with a
    /// scaling of 0.5 gives a PrimaryValue of 75. The level description still shows 50, as it reads
    /// the table directly.
    /// </summary>
    public float MagicDamageScaling { get; init; }

    /// <summary>Comes with the class at its last level and is never learned with points.</summary>
    public bool ClassAbility { get; init; }

    public AttackRange Range { get; init; }
    public DamageScalings DamageScaling { get; init; }
    public TargetTypes TargetType { get; init; }
    /// <summary>
    /// Ability packs these into the bits of an int, so a repeated tag changes nothing and a tag's
    /// value must stay below 32. With no tags, checks such as IsFire are false.
    /// </summary>
    public AbilityType[] AbilityTypes { get; init; } = [];
    public AscendedAbility[] AscendedAbilities { get; init; } = [];
}
