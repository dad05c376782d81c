/*
 * Defines an option that strengthens an ability once chosen. The choice is stored in
 * Ability.CurrentAscendedAbility, and rules ask that Ability for an option by name:
 * GetAscendedAbilityValue returns AbilityValue if the names match and 0 if they do not. Callers
 * can therefore add the result without first checking what was chosen.
 * ClassController.GetAscendedAbility finds an option by searching the definitions of all
 * abilities.
 */
namespace Ashmarch.Rules.Units;

/// <summary>One of the two ways in which a mastered ability can ascend.</summary>
public sealed class AscendedAbility
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum AbilityNames
    {
        /// <summary>
        /// This nested enum names options and is a different type from AbilityBase.AbilityNames,
        /// which names abilities; signatures elsewhere call it OptionNames. Values count up from 0,
        /// so PyroDmg is 8. A name inserted before it would make a saved 8 load as RunSpelCastSpd.
        /// </summary>
        DesBolCooldown, DesBolMDmg, ArcShiAtkSpd, ArcShiPDef, ConSwoAtkSpd, ConSwoKillsCD, RunSpelDur, RunSpelCastSpd,
        PyroDmg, PyroRecast, BurnDur, BurnRedMdef, CriPoiCrit, CriPoiCD, IncAllCD, IncCD, BckStbTarget, BckStbStun,
        BldFlrBleed, BldFrlCD, SthCrit, SthDbfRes, DthStcStack, DthStcHeal, FurSwiBleed, FurSwiDamage, IgnPainDebuff,
        IgnPainDodge, BloodDur, BloodCrit, BonkPdef, BonkDebuff, DriStrDmg, DriStrCD, VampDanDouble, VampDanVal,
        MedDanDouble, MedDanDur, WouDanPdefRed, WouDanVal, DraLifCD, DraLifDmg, AffCD, AffVal, DeImbVal, DeImbHeal,
        BonArmHP, BonArmReflect, StaAtkSpeed, StaDmg, BarArmPdef, BarArmMdef, TanRooBleed, TanRooDur, RefWavTrigger,
        RefWavCD, HowSlow, HowDmg, HBTarget, HBVal, BomTarget, BomVal, PAVal, PADebuffRes, HexVal, HexDur, FTHP, FTDmg,
        YTHP, YTHeal, ASHP, ASCastDodge, TriShoTarget, TriShoCD, ConShoDur, ConShoRecast, CriReVal, CriReReset,
        ImpKSDmg, ImpKSStun, SteshoProc, SteShoDmg, WilArrChance, WilArrHeal, HawkRow, HawkDmg, NatProHeal, NatProCDs,
        StrWilPdef, StrWilMdef, TauntAtkSpd, TauntCastSpd, ShiSlaDur, ShiSlaTarget, ConAurVal, ConAurOnly, HolSmiStun,
        HolSmiDmg, RenDur, RenAbi, PurEffects, PurAtkSpd, MasHealVal, MasHealSelf, KidShoDmg, KidShoPdefAtkSpd,
        HealBooHeal, HealBooNoEffect, RipTrigger, RipWhenAttacked, InsVal, InsAtkSpd, FireBallDouble, FireBallTrigger,
        ArcBarBolts, ArcBarCD, FlamOneTarget, FlamDmg, ArcPowVal, ArcPowCastSpd, DouSlaProcs, DouSlaBleed, WarCryDur,
        WarCryVal, LifeSteVal, LifeSteSpellVamp, HamDmg, HamSlow, PowStrDmg, PowStrPdef, RestHeal, RestCDs, WeaKnoPDmg,
        WeaKnoMDmg, VigHP, VigDmg, ThrKniBleed, ThrKniTrigger, WeakPoiCrit, WeakPoiCritDmg, EvaVal, EvaHeal, DeaPoiSlow,
        DeaPoiCastSpeed, ArcBolMdmg, ArcBolCrit, LesHealExtraTarget, LesHealTotalHealing, ArcKnoMdmg, ArcKnoCastSpd,
        QuiThiCast, QuiThiAtkSpd, HunMarDmg, HunMarTarget, SerShoDmg, SerShoPoison, KilComCrit, KilComCritDmg, FeeHeal,
        FeeAtkSpd, PoiTraTrigger, PoiTraCD, FasWouChance, FasWouDebuff, NasTriDmg, NasTriReset, HelCocChance, HelCocDmg,
        ClvDmg, ClvHeal, WhrBurn, WhrPoison, VitVal, VitDex, EmpMovDodge, EmpMovRes, GrabStriDmg, GrabStriDur,
        WatThemHeal, WatThemAgi, ImpVitHP, ImpVitDebRes, ThoVal, ThoHeal, ImpRecast, ImpBleed, CovVal, CovDur,
        ImpClvBleed, ImpClvStun, SwiMovProc, SwiMovAtk, DawWraDef, DawWraDur, RadWarTarget, RadWarDef, ResLigUnit,
        ResLigDef, BlaSpeBurn, BlaSpeChance, SodPdef, SodMdef, ShaBolCD, ShaBolMdef, FeaDur, FeaTarget, SypLifLs,
        SypLifInt, BloRitLowHP, BloRitCasSpd, LasTarg, LasHeal, DemGifLS, DemGifDmg, LifLinDmg, LifLinHealChance,
        BonLancProj, BonLancDmg, SkeWarSTR, SkeWarAgi, SkeSorAgi, SkeSorInt, ExpCorTrigger, ExpCorSlow, CurKniBleed,
        CurKniStun, WowInt, WowDef, RofTarget, RofPoison, LodtAff, LodtBurn, ArcSlaRow, ArcSlaInt, ImbSwoBurn,
        ImbSwoPower, ArcSteMdmg, ArcSteCast, PowTraFire, PowTraArc, DarkArrMdmg, DarkArrCD, ShaSenValue, ShaSenSelf,
        ShaCloDef, ShaCloDodge, ArcEssVal, ArcEssCrit, SpeDagTime, SpeDagHeal, LifForSelf, LifForHeal, PeaMinVal,
        PeaMinTarget, GlaWotValue, GlaWotCastS, EyeChance, EyeTarget, DivDagTarget, DivDagStun, EquTarget, EquStun,
        WarSigSelf, WarSigValue, SwiPdmg, SwiMdmg, SpeakHeal, SpeakDmg, ShaWraTargets, ShaWraAffliction, CubeAdditional,
        CubeValue, ZealotVal, ZealDef, ExpMixInitDmg, ExpMixBurnDmg, ExpBuff, ExpDebuff, TraExtra, TraBuff, ImpDeaDmg,
        ImpDeaDuration, RooDmg, RooDur, RejStr, RejRegen, NatValue, NatBuff, WinAgi, WinHP, DivTouDef, DivTouDRD,
        HeaAurHP, HeaAurHeal, AfbNegative, AfbValue, DesPraHeal, DesPraStun, ArcExePercent, ArcExeDmg, AwaCD, AwaAbiCD,
        ArcSpaDmg, ArcSpaCast, ForFieAtkSped, ForFieValue, JudCD, JudDmg, DSCD, DSValue, BodSlaDmg, BodSlaStun,
        BlaWraProc, BlaWraBleed, EvisDamage, EvisBleed, PatTrigger, PatValue, BornLeadVal, BornLeadMdmg, SunAurSelf,
        SunAurValue, FirLancTarget, FirLancCD, ArcExpTrigger, ArcExpDmg, FirProfCastMdmg, FirProfPdmg, HellfireDmg,
        HellfireNoDmg, CurUndVal, CurUndAgi, MarkTrigger, MarkValue, HeartseekVal, HeartseekDur, HatVal, HatReset,
        LeftVal, LeftTrigger, OppArrVal, OppArrHeal, PacSurVal, PacSurMDmg, VoidShaVal, VoidShaPhy, AbsKnoTrigger,
        AbsKnoOther, MotVal, MotDmg, IntVal, IntFire, NatWraPoison, NatWraMdef, LavSurFireDmg, LavSurCastTwice,
        HealBoltChance, HealBoltVal, ArgEndStun, ArgEndTrig, InfDur, InfValue, KissChance, KissVal, RespVal, RespDouble,
        VerbTrapTrigger, VerTrapCD,
    }

    /// <summary>
    /// Should be unique across all abilities, not just within one, because the catalogue search
    /// stops at the first match and would never reach a second option of the same name.
    /// </summary>
    public required AbilityNames AbilityName { get; init; }

    /// <summary>"&lt;v&gt;" and "&lt;v2&gt;" stand for the two values.</summary>
    public required string DescriptionBase { get; init; }

    /// <summary>
    /// Added to the ability's primary value by Ability.ValueWith and Ability.WholeValueWith. With a
    /// primary value of 10.6 and an option of 5.6, the first gives 16.2, while the second truncates
    /// each and gives 10 plus 5, which is 15. If the option is not chosen they give 10.6 and 10. An
    /// option whose value is 0 looks the same as one not chosen, so a pure on or off effect needs a
    /// value other than 0 to be noticed this way.
    /// </summary>
    public required float AbilityValue { get; init; }

    /// <summary>A second number, for the rare option that needs one, such as a duration.</summary>
    public float AbilityValue2 { get; init; }

    /// <summary>
    /// The first replacement cannot damage the second marker, because it matches the closing
    /// bracket straight after the v. A marker missing from the text is simply skipped, so an option
    /// with one value can leave AbilityValue2 at 0 without it showing.
    /// </summary>
    public string Description => DescriptionBase.Replace("<v>", Utils.Number(AbilityValue)).Replace("<v2>", Utils.Number(AbilityValue2));
}
