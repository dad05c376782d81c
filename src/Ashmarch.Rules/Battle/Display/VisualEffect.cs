/*
 * Defines one visual effect as content: the name it is looked up by, the manner of its use and how
 * long it lasts.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>A short-lived sight on the battlefield.</summary>
public sealed class VisualEffect
{
    /// <summary>
    /// Buff comes first and so is the default for a definition that sets no use type; AutoAttack
    /// starts such an effect at the target when the attacker holds no weapon.
    /// </summary>
    public enum UseTypes { Buff, Projectile, Melee }

    public enum EffectNames
    {
        None, PowerStrike, Arrow, Fireball, LesserHeal, ArcaneBolt, Flamestrike, PoisonBolt, FlowerAttack, HolySmite,
        Purify, HammerOfWrath, HealingBeam, SpiritPhoenix, Pyroblast, DesingBolt, DrainLife, Riposte, BladeFlurry,
        KillShot, LevelUp, AncientAnchor, AncientAttack, SerpentShot, NastyTricks, HellCocktail, DeathTrap, BloodWrath,
        Thorns, SoulAuto, SoulCleave, SoulWhirlwind, SoulOther, SoulImapale, GratyanExplosion, ShroomStew,
        ArcaneDesintegration, RestoringLight, HolyShock, Summon, Shadowbolt, LashOfPain, BoneLance, ExplodingCorpses,
        Bloodbolt, ArcaneSlash, DarkArrow, TumorAttack, SpectralDagger, HolyDagger, Equality, Speak, ShadowWrath, Root,
        ArcaneExe, FireLance, ArcaneExplosion, HealingBolt,
    }

    [ContentKey] public required EffectNames EffectName { get; init; }
    public UseTypes UseType { get; init; }
    public required float Lifetime { get; init; }
}
