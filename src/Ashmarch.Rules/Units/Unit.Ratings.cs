/*
 * Works out a unit's combat ratings from its stats, buffs, abilities, ascended options,
 * guidelines, keepsakes and gear. Each getter adds flat shares to a running total and takes
 * percentages of that total along the way, so moving a line changes the result. Some ratings feed
 * others: casting speed can read attack speed, critical damage can read dodge, and the damage
 * reductions read the defences. A rating must therefore not read one that depends on it, or the
 * getters would call each other without end. Reading CastingSpeedBonus or PhysicalDefense also
 * raises an event for an achievement.
 */
using Abl = Ashmarch.Rules.Units.AbilityBase.AbilityNames;
using Guide = Ashmarch.Rules.Abilities.TeamGuideline.GuidelineNames;
using Opt = Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Units;

public partial class Unit
{
    const float GreatestAttackSpeed = 10_000f;
    /// <summary>
    /// The ceiling for both critical chance and dodge, so neither is ever certain.
    /// </summary>
    const int GreatestChance = 90;
    /// <summary>
    /// The limit that the curve in DamageReduction approaches as defence grows.
    /// </summary>
    const float GreatestReduction = 80f;

    /// <summary>Always a whole number.</summary>
    public float AttackSpeed
    {
        get
        {
            var speed = MathF.Round(Stats.AttackSpeed.Value + Agility) + Whole(KeepsakeIDs.AtkSpd5);
            // Only what has been added so far is halved. With 100 here and a mastered dagger in
            // hand, the result is 50 + 10 = 60, not 55.
            if (DoesUnitHaveBuff(BuffTypes.Affliction)) speed -= speed * 0.5f;
            if (MastersDaggers) speed += 10f;
            speed += Guideline(Guide.AtkSpd) + Guideline(Guide.AgiAtkSpd) + Guideline(Guide.PofAtkSpd) + Guideline(Guide.PofAtkSpd2);
            speed = FireProficiency(speed);
            if (Masters(Abl.PolearmMastery, WeaponTypes.Polearm)) speed += 10f;
            // The slow works on the whole sum: a value of 30 turns 200 into 140. Without the buff
            // the value is 0 and nothing changes. A value above 100 makes the speed negative,
            // which the clamp below lifts to 0.
            speed += speed * GetBuffValue(BuffTypes.Slow) / -100f;
            return MathF.Round(Math.Clamp(speed, 0f, GreatestAttackSpeed));
        }
    }

    /// <summary>By how many percent cooldowns run faster.</summary>
    public int CastingSpeedBonus
    {
        get
        {
            var speed = Intellect + Whole(Stats.CastingSpeedBonus) + Whole(KeepsakeIDs.CastSpd15) + Whole(Abl.QuickThinking);
            // The option works as a switch: its value is only tested, and what is added is the
            // full attack speed.
            if (Option(Abl.QuickThinking, Opt.QuiThiAtkSpd) > 0f) speed += (int)AttackSpeed;
            speed += Whole(Abl.AncestralSpirit) + (int)AnyOption(Opt.ASCastDodge) + (int)AnyOption(Opt.ArcPowCastSpd);
            if (Option(Abl.ArcaneKnowledge, Opt.ArcKnoCastSpd) is not 0f and var ofMagic) speed += Percent(MagicDamage, ofMagic);
            speed += Percent(speed, Option(Abl.QuickThinking, Opt.QuiThiCast));
            // Percentages compound, because each takes its share of the total so far: 100 with 10
            // percent from the option above and 10 percent here becomes 110 and then 121.
            speed += Percent(speed, GetAbilityPrimaryValue(Abl.Savant));
            speed += Whole(Guide.CastSpd) + Whole(Guide.PofCastSpd) + Whole(Guide.CastSpd2);
            if (Guideline(Guide.AttacksSpeedAddedToCasting) is not 0f and var ofAttack) speed += Percent((int)AttackSpeed, ofAttack);
            if (Option(Abl.FireProf, Opt.FirProfCastMdmg) > 0f) speed += Percent(MagicDamage, GetAbilityPrimaryValue(Abl.FireProf));
            speed += Percent(speed, Whole(Guide.PctCastSpd));
            if (DoesUnitHaveBuff(BuffTypes.Affliction)) speed -= speed / 2;
            // The event gets the figure after Affliction has halved it, so it matches the value
            // returned. It is raised on every read, even one made only for display.
            Scene.Events.CastSpeed.Raise(AchievementNames.CastSpeed100, Narrow(speed));
            return Narrow(speed);
        }
    }

    public int CriticalChance
    {
        get
        {
            var chance = Agility + Whole(Stats.CriticalChance) + Whole(Abl.WeakPoints);
            if (Masters(Abl.BowMastery, WeaponTypes.Bow)) chance += 20;
            // The spores take a quarter of what is there, including the bow's 20 but not the
            // dagger's 10 or the polearm's 15 added below. Integer division rounds the loss down:
            // 50 loses 12 and leaves 38.
            if (DoesUnitHaveBuff(BuffTypes.DeadlySpores)) chance -= chance / 4;
            if (MastersDaggers) chance += 10;
            if (Masters(Abl.PolearmMastery, WeaponTypes.Polearm)) chance += 15;
            chance += (int)Option(Abl.ArcaneEssence, Opt.ArcEssCrit) + Whole(Guide.CritCh) + Whole(Guide.PofCritCh);
            chance += Percent(chance, Guideline(Guide.CritChance));
            chance += Percent(chance, (int)Option(Abl.WeakPoints, Opt.WeakPoiCrit));
            return (int)Math.Clamp(chance, 0, GreatestChance);
        }
    }

    /// <summary>A critical hit in percent of an ordinary one.</summary>
    public float CriticalDamage
    {
        get
        {
            var damage = Whole(Stats.CriticalDamage) + Option(Abl.WeakPoints, Opt.WeakPoiCritDmg);
            if (Masters(Abl.BowMastery, WeaponTypes.Bow)) damage += 50f;
            damage += ItemValue(SpecialItemNames.DarkSteelDagger) + ItemValue(SpecialItemNames.DarkSteelBow);
            damage += ValueWithOption(Abl.CalculatedShots, Opt.CriReVal);
            damage += Whole(Guide.CritDmg) + Whole(Guide.PofCridDmg);
            // Dodge is read through its own getter, so at most 90 is added here.
            return Guideline(Guide.DodgeAddedToCritDmg) > 0f ? damage + DodgeChance : damage;
        }
    }

    public int DodgeChance
    {
        get
        {
            var chance = Whole(Abl.AncestralSpirit) + (int)AnyOption(Opt.ASCastDodge);
            // A quarter of agility counts as dodge. MathF.Round sends halves to the even number,
            // so 10 agility gives 2 and 14 gives 4.
            chance += Whole(Stats.DodgeChance) + (int)MathF.Round(Agility * 0.25f) + Whole(Abl.Evasion);
            chance += Percent(chance, (int)Option(Abl.Evasion, Opt.EvaVal));
            chance += Whole(Abl.EmpoweredMovement) + (int)Option(Abl.EmpoweredMovement, Opt.EmpMovDodge);
            chance += (int)ValueWithOption(Abl.ShadowCloak, Opt.ShaCloDodge);
            chance += Whole(Guide.PODDodge) + Whole(Guide.Dodge);
            chance += Percent(chance, Whole(Guide.UltDebuffResDodge));
            return (int)Math.Clamp(chance, 0, GreatestChance);
        }
    }

    public int PhysicalDefense
    {
        get
        {
            var guidelines = Whole(Guide.Pdef) + Whole(Guide.Pdef2) + Whole(Guide.PDef) + ForEachAlly(Guide.PdefForUnits);
            var defense = Defense(Stats.PhysicalDefense, Opt.StrWilPdef, guidelines);
            // Raised before the dark arrow, the sacrifices and the tactic have their say, so the
            // achievement sees a different figure from the one returned whenever one of those
            // applies.
            Scene.Events.PDefense.Raise(AchievementNames.PhysicalDefense50, Narrow(defense));
            // With the dark arrow the defence is 0 and stays 0 when tripled below.
            defense = DoesUnitHaveBuff(BuffTypes.DarkArrowBuff) ? 0 : Motivation(WithDefenseSacrifices(defense));
            return Narrow(FollowsTactic(TacticNames.OverExhausting) ? 3 * defense : defense);
        }
    }

    public int MagicDefense
    {
        get
        {
            var guidelines = Whole(Guide.Mdef) + Whole(Guide.MDef2) + ForEachAlly(Guide.MdefForUnits);
            var defense = Defense(Stats.MagicDefense, Opt.StrWilMdef, guidelines);
            // Here the tripling comes before the spores and the sacrifices, while physical defence
            // is tripled last. The spores then take a quarter of the tripled figure.
            if (FollowsTactic(TacticNames.OverExhausting)) defense *= 3;
            if (DoesUnitHaveBuff(BuffTypes.DeadlySpores)) defense -= defense / 4;
            return Narrow(Motivation(WithDefenseSacrifices(defense)));
        }
    }

    /// <summary>
    /// The defence goes through a curve that flattens: 50 gives 31 percent and 100 gives 51.
    /// </summary>
    public int PhysicalDamageReduction => DamageReduction(PhysicalDefense);

    public int MagicDamageReduction => DamageReduction(MagicDefense);

    public int HealingPower
    {
        get
        {
            // Magic damage is the base, so whatever raises it raises healing too, and the
            // percentages below apply to both parts.
            var power = MagicDamage + Whole(Stats.HealingPower);
            power += Percent(power, GetAbilityPrimaryValue(Abl.PathOfLight));
            power += Percent(power, (int)Option(Abl.LesserHeal, Opt.LesHealTotalHealing));
            // The guideline and the buffs come after the percentages and are not scaled by them.
            // Several healing buffs add up, unlike a slow, where only the first one counts.
            return Narrow(power + Whole(Guide.Healing) + (int)GetTotalBuffsValue(BuffTypes.HealingPower));
        }
    }

    public int LifeSteal
    {
        get
        {
            var steal = Whole(Stats.Lifesteal) + Whole(KeepsakeIDs.LS5) + Whole(Guide.Lifesteal) + Whole(Guide.PouLifesteal);
            steal += Percent(steal, Guideline(Guide.LifestealSpellVampForUnits));
            // Added after the guideline's percentage, so the ability's share is not raised by it.
            steal += Whole(Abl.Lifesteal) + (int)Option(Abl.Lifesteal, Opt.LifeSteVal);
            return Narrow(Option(Abl.SyphonLife, Opt.SypLifLs) > 0f ? steal + Whole(Abl.SyphonLife) : steal);
        }
    }

    public int SpellVamp
    {
        get
        {
            var vamp = Whole(Guide.Spellvamp) + Whole(KeepsakeIDs.LS5) + Whole(Guide.SpellVamp);
            vamp += Percent(vamp, Guideline(Guide.LifestealSpellVampForUnits));
            // The option lets the life steal ability count for spell vamp as well; its own value
            // is only tested.
            if (Option(Abl.Lifesteal, Opt.LifeSteSpellVamp) > 0f) vamp += Whole(Abl.Lifesteal);
            return Narrow(vamp + Whole(Abl.SyphonLife) + Whole(Stats.SpellVamp));
        }
    }

    public int DebuffResist
    {
        get
        {
            var resist = Whole(Stats.DebuffResist) + Whole(KeepsakeIDs.DebuffRes);
            resist += Whole(Guide.DebuffRes) + Whole(Guide.PouDebuffRes) + Whole(Guide.DebuffRes2);
            resist += Whole(Abl.EmpoweredMovement) + (int)Option(Abl.EmpoweredMovement, Opt.EmpMovRes);
            resist += (int)Option(Abl.ImprovedVitality, Opt.ImpVitDebRes);
            return Narrow(resist + Percent(resist, Whole(Guide.UltDebuffResDodge)));
        }
    }

    /// <summary>
    /// A dagger in either hand is enough, whereas Masters looks at the main hand alone. An empty
    /// hand gives null, which equals no weapon type.
    /// </summary>
    bool MastersDaggers =>
        GetAbilityPrimaryValue(Abl.DaggerMastery) > 0f
        && (Figure.MainHand?.WeaponType == WeaponTypes.Dagger || Figure.Offhand?.WeaponType == WeaponTypes.Dagger);

    /// <summary>The percentage of a hit that a defence absorbs, on top of coming off it flat.</summary>
    public static int DamageReduction(int defense) => (int)MathF.Round(GreatestReduction * (1f - MathF.Exp(-0.01f * defense)));

    bool Masters(Abl mastery, WeaponTypes weapon) => GetAbilityPrimaryValue(mastery) > 0f && Figure.MainHand?.WeaponType == weapon;

    /// <summary>
    /// A unit without the ability keeps its speed unchanged. With 40 magic damage and a primary
    /// value of 25, it gains 10 plus the option's value.
    /// </summary>
    float FireProficiency(float speed) => GetAbility(Abl.FireProf) is { } proficiency
        ? speed + MagicDamage * proficiency.PrimaryValue / 100f + proficiency.GetAscendedAbilityValue(Opt.FirProfPdmg)
        : speed;

    /// <summary>
    /// The count is of living players, whichever side this unit is on, and it falls as they die.
    /// </summary>
    long ForEachAlly(Guide guideline) => Scene.Units.AlivePlayersCount * Whole(guideline);

    /// <summary>
    /// The part that both defences share. The total percentage comes last, so it also raises the
    /// guidelines that the caller passes in.
    /// </summary>
    long Defense(UnitStat stat, Opt strongWillOption, long schoolGuidelines)
    {
        var defense = Whole(stat) + Whole(KeepsakeIDs.Def7) + Whole(Abl.StrongWill) + (int)Option(Abl.StrongWill, strongWillOption);
        defense += (int)ValueWithOption(Abl.ShadowCloak, Opt.ShaCloDef) + Whole(Guide.PdefMdef) + schoolGuidelines;
        return defense + Percent(defense, Guideline(Guide.UltTotalDef));
    }

    /// <summary>What the zealot's aura and the glass staff take in return for their damage.</summary>
    long WithDefenseSacrifices(long defense)
    {
        // The aura takes its share first and the staff halves the rest: 100 with an aura of 20
        // becomes 80 and then 40.
        defense -= Percent(defense, GetBuffValue(BuffTypes.ZealotAura));
        return Carries(SpecialItemNames.GlassStaff, out _) ? defense - Percent(defense, 50) : defense;
    }
}
