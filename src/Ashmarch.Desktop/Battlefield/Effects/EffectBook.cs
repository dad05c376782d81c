/*
 * Keeps one ready-made look for each effect name it knows. The table is filled when the class is
 * first used, and Of reads from it. Entries are written in a small vocabulary: colours and spray
 * recipes come from the static imports, At wraps an effect that appears on the spot, Flying one
 * that starts with a missile, and Jaw is a recipe that only DeathTrap needs. Recipes are adjusted
 * in place by with expressions, which change a copy, and by After, Moved and Turned, so tuning one
 * entry leaves the others as they are.
 */
using static Ashmarch.Desktop.Battlefield.Effects.Hue;
using static Ashmarch.Desktop.Battlefield.Effects.Sprays;

namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>The look of every named effect.</summary>
public static class EffectBook
{
    /// <summary>
    /// Sprays of one effect are timed against each other by their delays. HellCocktail lets the
    /// flask plunge first and holds burst, shards and flames back by the same 0.2, and DeathTrap
    /// holds its blood back by 0.16 while the jaws close, so change such delays together. A with
    /// expression overrides single settings of a recipe: Thorns keeps the motion of Sparks but
    /// swaps shape, colour and size, and Scatter = default sets the scatter to zero. The
    /// initialiser assigns through the indexer, so a name entered twice raises no error and the
    /// later entry wins.
    /// </summary>
    static readonly Dictionary<EffectNames, EffectLook> Looks = new()
    {
        // Steel
        [EffectNames.PowerStrike] = At(Slash(Steel * 0.85f, 116), Burst(Amber, 44).After(0.05f), Sparks(Amber).After(0.05f)),
        [EffectNames.Riposte] = At(Cut(Steel, -38, 120), Cut(Steel, 38, 120).After(0.08f), Sparks(Amber, 4).After(0.08f)),
        [EffectNames.BladeFlurry] = At(
            Cut(Steel, 0, 150) with { Count = 6, AngleSpread = 360, Stagger = 0.05f, Scatter = new(26) },
            Sparks(Rose, 6) with { Stagger = 0.05f }),
        [EffectNames.NastyTricks] = At(Smoke(Soot, 7), Debris(Shape.Dagger, Steel, 4, 48), Debris(Shape.Star, Amber, 3)),
        [EffectNames.DeathTrap] = At(Jaw(90, 70), Jaw(-90, -70), Burst(Blood).After(0.16f), Debris(Shape.Drop, Blood).After(0.16f)),
        [EffectNames.AncientAnchor] = Flying(
            new(Shape.Anchor, White, 104, Trail(Shape.Bubble, Frost)) { Spin = 620, Arc = 0.25f },
            Shockwave(Soul, 280),
            Burst(Soul),
            Debris(Shape.Drop, Frost, 10)),
        [EffectNames.AncientAttack] = Flying(
            new(Shape.Wave, Soul.Lit(), 120, Trail(Shape.Bubble, Soul)),
            Ring(Soul),
            Debris(Shape.Drop, Soul)),

        // Arrows and thrown blades
        [EffectNames.Arrow] = Flying(new(Shape.Arrow, White, 78) { Arc = 0.14f }, Burst(Bone, 70), Sparks(Bone, 4, 340)),
        [EffectNames.KillShot] = Flying(
            new(Shape.Arrow, Rose, 116) { Halo = Blood, Ray = 12 },
            Emblem(Shape.Mark, Blood, 130) with { Growth = (1.6f, 0.8f), Speed = 0, Life = 0.5f },
            Sparks(Blood, 10, 800) with { Heading = 0, Spread = 50 }),
        [EffectNames.SerpentShot] = Flying(
            new(Shape.Arrow, Venom, 84, Trail(Shape.Dot, Venom.Lit(), 16)) { Weave = 24 },
            Emblem(Shape.Jaws, Venom, 76),
            Debris(Shape.Drop, Venom)),
        [EffectNames.DarkArrow] = Flying(
            new(Shape.Arrow, Shade, 92, Trail(Shape.Smoke, Gloom, 36)) { Halo = Shade, Arc = 0.08f },
            Smoke(Gloom, 4),
            Sparks(Shade)),
        [EffectNames.SpectralDagger] = Flying(
            new(Shape.Dagger, Soul.Lit(), 78, Trail(Shape.Glow, Soul.Lit(), 44)) { Spin = 1300 },
            Cut(Soul, 60, 150),
            Motes(Soul, 4)),
        [EffectNames.HolyDagger] = Flying(
            new(Shape.Dagger, Holy, 80, Trail(Shape.Spark, Holy.Lit())) { Halo = Amber },
            Cut(Holy, 90, 160),
            Cut(Holy, 0, 110).Moved(0, -18)),
        [EffectNames.BoneLance] = Flying(
            new(Shape.Bone, White, 140, Trail(Shape.Shard, Bone, 16)),
            Debris(Shape.Shard, Bone, 10, 28),
            Burst(Bone)),

        // Fire
        [EffectNames.Fireball] = Flying(
            new(Shape.Comet, Amber, 104, Trail(Shape.Flame, Fire.Lit(), 40)) { Halo = Fire },
            Flash(Fire),
            Burst(Amber),
            Flames(Fire, 6, 50)),
        [EffectNames.Pyroblast] = Flying(
            new(Shape.Comet, Amber, 190, Trail(Shape.Flame, Fire.Lit(), 76)) { Halo = Fire, Arc = 0.3f },
            Smoke(Soot, 7, 100),
            Flash(Fire, 300),
            Shockwave(Fire, 330),
            Burst(Amber, 250),
            Debris(Shape.Flame, Amber.Lit(), 10, 40)),
        [EffectNames.FireLance] = Flying(
            new(Shape.Lance, Amber, 190, Trail(Shape.Dot, Fire.Lit(), 14)) { Halo = Fire },
            Cut(Fire, 0, 260),
            Sparks(Fire, 10, 760) with { Heading = 0, Spread = 70 }),
        [EffectNames.Flamestrike] = At(Shockwave(Fire), Pillar(Fire, 130, 260), Flames(Fire, 10, 80), Flames(Amber, 6, 48)),
        [EffectNames.HellCocktail] = At(
            Plunge(Shape.Flask, White, 54) with { Spin = 900 },
            Burst(Fire).After(0.2f),
            Debris(Shape.Shard, Amber).After(0.2f),
            Flames(Fire, 12, 48) with { Delay = 0.2f, Scatter = new(80, 18), Speed = 90 }),
        [EffectNames.SpiritPhoenix] = At(
            Shockwave(Amber, 300),
            Flames(Fire, 12),
            Flash(Fire, 280),
            Emblem(Shape.Phoenix, Amber.Lit(), 260) with { Life = 1.3f, Speed = 110 }),

        // Light
        [EffectNames.LesserHeal] = At(Shockwave(Life, 170), Flash(Life, 150), Rising(Shape.Cross, Life.Lit(), 7)),
        [EffectNames.HealingBolt] = Flying(
            new(Shape.Cross, Life, 40, Trail(Shape.Spark, Life.Lit())) { Halo = Life, Spin = 360, Arc = 0.4f },
            Ring(Life, 140),
            Rising(Shape.Cross, Life.Lit(), 4)),
        [EffectNames.HealingBeam] = Flying(new(Shape.Spark, Life.Lit(), 80) { Ray = 34 }, Flash(Life), Motes(Life)),
        [EffectNames.RestoringLight] = At(Runes(Holy), Pillar(Life, 130), Rising(Shape.Heart, Holy, 5)),
        [EffectNames.Purify] = At(
            Shockwave(Frost, 150) with { Count = 3, Stagger = 0.13f, Speed = 230, Spread = 0, OnGround = false },
            Rising(Shape.Bubble, Steel, 8),
            Motes(White, 5)),
        [EffectNames.HolySmite] = At(
            Pillar(Holy, 80, 440),
            Plunge(Shape.Lance, Holy.Lit(), 200).Turned(90),
            Burst(Holy, 170).After(0.15f),
            Shockwave(Holy).After(0.15f)),
        [EffectNames.HolyShock] = At(
            Flash(Holy),
            Ring(Holy),
            new Spray(Shape.Lightning, Holy.Lit(), 78, 0.2f) { Count = 7, Scatter = new(46), AngleSpread = 200, Stagger = 0.04f }),
        [EffectNames.HammerOfWrath] = Flying(
            new(Shape.Hammer, White, 84, Trail(Shape.Spark, Holy.Lit(), 32)) { Halo = Amber, Spin = 1000, Arc = 0.16f },
            Burst(Holy, 170),
            Shockwave(Amber),
            Debris(Shape.Star, Holy, 4)),
        [EffectNames.Equality] = Flying(
            new(Shape.Ring, Holy.Lit(), 56, Trail(Shape.Ring, Arcane.Lit(), 40)),
            Flash(Steel),
            Emblem(Shape.Scales, Holy, 96)),
        [EffectNames.LevelUp] = At(
            Shockwave(Amber, 260),
            Pillar(Amber, 140, 360),
            Rising(Shape.Chevron, Holy, 4, 52) with { Scatter = default, Stagger = 0.13f, Speed = 220 },
            Debris(Shape.Star, Holy, 8)),

        // Arcane
        [EffectNames.ArcaneBolt] = Flying(
            new(Shape.Spark, Frost, 66, Trail(Shape.Spark, Arcane.Lit(), 34)) { Halo = Arcane, Spin = 540 },
            Ring(Arcane, 120),
            Sparks(Arcane, 6)),
        [EffectNames.DesingBolt] = Flying(
            new(Shape.Shard, Magenta, 40, Trail(Shape.Block, Magenta.Lit(), 13)) { Halo = Magenta, Spin = 900, Weave = 14 },
            Flash(Magenta, 120),
            Rising(Shape.Block, Magenta.Lit(), 8, 13)),
        [EffectNames.ArcaneDesintegration] = Flying(
            new(Shape.Burst, Magenta.Lit(), 110) { Ray = 56, Spin = 700 },
            Flash(Magenta, 220),
            Debris(Shape.Block, Magenta.Lit(), 14, 14) with { Gravity = 0, Heading = 0, Spread = 80, Stagger = 0.02f }),
        [EffectNames.ArcaneSlash] = Flying(
            new(Shape.Slash, Arcane.Highlight().Lit(), 150, Trail(Shape.Spark, Magenta.Lit())),
            Cut(Arcane, 70),
            Sparks(Magenta)),
        [EffectNames.ArcaneExe] = At(
            Runes(Magenta),
            Plunge(Shape.Dagger, Frost.Lit(), 210).Turned(90),
            Cut(Magenta, 90, 300).After(0.16f),
            Debris(Shape.Shard, Arcane).After(0.18f)),
        [EffectNames.ArcaneExplosion] = At(
            Gather(Arcane) with { Life = 0.2f },
            Emblem(Shape.Runes, Frost.Lit(), 190) with { Speed = 0, Spin = 200, Life = 0.55f },
            Ring(Magenta, 270).After(0.16f),
            Flash(Arcane, 240).After(0.16f)),
        [EffectNames.Summon] = At(Runes(Shade), Smoke(Soot, 5).Moved(0, 44), Motes(Magenta, 6)),

        // Shadow and blood
        [EffectNames.Shadowbolt] = Flying(
            new(Shape.Comet, Shade, 110, Trail(Shape.Smoke, Gloom, 44)) { Halo = Shade },
            Smoke(Gloom),
            Emblem(Shape.Skull, Shade.Highlight(), 56)),
        [EffectNames.ShadowWrath] = At(
            Smoke(Gloom, 6, 84),
            Flames(Shade, 8),
            Emblem(Shape.Claws, Magenta.Lit(), 170) with { Life = 0.4f, Speed = 0 }),
        [EffectNames.LashOfPain] = Flying(
            new(Shape.Spark, Rose.Lit(), 44) { Ray = 16, Weave = 40 },
            Slash(Magenta, 130).Turned(40),
            Sparks(Rose, 5)),
        [EffectNames.DrainLife] = Flying(
            new(Shape.Heart, Blood, 36, Trail(Shape.Dot, Blood.Lit(), 18, 0.5f)) { Halo = Shade, Weave = 28, Spin = 1 },
            Gather(Blood),
            Flash(Blood, 130)),
        [EffectNames.Bloodbolt] = Flying(
            new(Shape.Comet, Blood, 92, Trail(Shape.Drop, Blood, 18, 0.45f) with { Gravity = 700, AngleSpread = 0 }),
            Burst(Blood),
            Debris(Shape.Drop, Blood, 10)),
        [EffectNames.BloodWrath] = At(Shockwave(Blood), Whirl(Blood), Flames(Blood, 7), Emblem(Shape.Anger, Blood, 56).Moved(24, -70)),
        [EffectNames.ExplodingCorpses] = At(
            Smoke(Moss, 7, 84),
            Burst(Venom, 200),
            Debris(Shape.Bone, White, 5, 50),
            Debris(Shape.Skull, Bone, 1, 40),
            Debris(Shape.Drop, Blood)),
        [EffectNames.TumorAttack] = At(
            Shockwave(Shade, 190),
            Erupt(Shape.Tentacle, Shade, 4, 64),
            Emblem(Shape.Eye, Rose, 60).Moved(0, -70)),
        [EffectNames.Speak] = Flying(
            new(Shape.Wave, Shade.Highlight().Lit(), 84,
                Trail(Shape.Ring, Shade.Lit(), 44) with { Growth = (0.5f, 1.5f), Scatter = default }),
            Ring(Shade) with { Count = 3, Stagger = 0.1f },
            Emblem(Shape.Eye, Magenta)),
        [EffectNames.GratyanExplosion] = At(
            Smoke(Gloom, 10, 170) with { Speed = 620 },
            Flash(Blood, 560),
            Pillar(Blood, 220, 620),
            Shockwave(Amber, 900),
            Burst(Fire, 460),
            Sparks(Fire, 24, 1500),
            Debris(Shape.Shard, Soot, 12, 48) with { Speed = 720, Life = 1 }),

        // Souls
        [EffectNames.SoulAuto] = At(Ring(Soul, 120), Flames(Soul, 4, 40)),
        [EffectNames.SoulCleave] = At(Slash(Soul, 270), Slash(White, 190).After(0.05f), Motes(Soul, 5)),
        [EffectNames.SoulWhirlwind] = At(
            Whirl(Soul, 220),
            Slash(Soul, 170) with { Count = 3, AngleSpread = 360, Spin = 900, Stagger = 0.1f, Offset = default }),
        [EffectNames.SoulImapale] = At(Shockwave(Soul, 190), Erupt(Shape.Spike, Soul, 3, 76), Motes(Soul, 5)),
        [EffectNames.SoulOther] = At(Flash(Soul), Rising(Shape.Skull, Soul.Lit(), 4, 44) with { Stagger = 0.09f }),

        // Nature
        [EffectNames.PoisonBolt] = Flying(
            new(Shape.Comet, Venom, 76, Trail(Shape.Bubble, Venom)) { Halo = Moss, Arc = 0.22f },
            Smoke(Moss, 4),
            Rising(Shape.Bubble, Venom, 6)),
        [EffectNames.FlowerAttack] = Flying(
            new(Shape.Flower, Rose, 54, Trail(Shape.Leaf, Moss, 20)) { Spin = 700, Weave = 16 },
            Debris(Shape.Leaf, Rose, 9) with { Gravity = 200, Drag = 3, Spread = 360 },
            Smoke(Venom, 3, 48)),
        [EffectNames.Thorns] = At(
            Sparks(Moss, 9, 420) with { Shape = Shape.Lance, Colour = Venom, Size = 96 },
            Debris(Shape.Leaf, Moss, 4)),
        [EffectNames.Root] = Flying(
            new(Shape.Leaf, Moss, 36, Trail(Shape.Leaf, Bark, 18)) { Spin = 800, Arc = 0.2f },
            Erupt(Shape.Tentacle, Bark, 5, 46) with { Life = 1.1f },
            Debris(Shape.Leaf, Moss, 5)),
        [EffectNames.ShroomStew] = At(
            Erupt(Shape.Mushroom, White, 4, 46) with { Life = 1 },
            Smoke(Rose, 4),
            Rising(Shape.Bubble, Amber, 7)),
    };

    /// <summary>
    /// Returns the entry that was built with the table, without creating sprays again. A name that
    /// has no entry throws KeyNotFoundException, and the compiler does not compare the enum with
    /// the table, so a new member of EffectNames builds without complaint and fails only when it is
    /// first asked for; add its entry in the same change. The first use of the class builds the
    /// table, and an exception in any entry then surfaces as a TypeInitializationException, which
    /// makes every effect unavailable and not just that one.
    /// </summary>
    public static EffectLook Of(EffectNames name) => Looks[name];

    /// <summary>
    /// Builds a look without a missile, which the null stands for, so the sprays are all there is
    /// to see. The params array takes them as separate arguments in the order written: Flamestrike
    /// becomes a null missile and four sprays, Shockwave, Pillar and two Flames. Nothing is timed
    /// here; a spray that should come later carries its own delay, as the Burst in PowerStrike does
    /// with After(0.05f). An effect that needs a flight first belongs in Flying, which differs from
    /// this method only in the missile.
    /// </summary>
    static EffectLook At(params Spray[] impact) => new(null, impact);

    /// <summary>
    /// Builds a look from a missile and the sprays of its impact. The parameter type is what lets
    /// entries write a bare new(...) for the missile: shape, colour, size and, if wanted, a trail,
    /// with Halo, Spin, Arc, Weave or Ray in the braces. Fireball, for example, gives a comet of
    /// size 104 trailing flames of 40, then Flash, Burst and Flames as impact. The trail is a spray
    /// as well, so one placed after the missile's closing bracket would still compile, but it would
    /// join the impact and the missile would fly bare.
    /// </summary>
    static EffectLook Flying(Missile missile, params Spray[] impact) => new(missile, impact);

    /// <summary>
    /// One half of a trap that snaps shut sideways. A heading of 90 points down, as for the falling
    /// looks in Aura, so adding the angle turns it level: Jaw(90, 70) starts 70 to the right with
    /// heading 180 and moves left, while Jaw(-90, -70) starts 70 to the left with heading 0 and
    /// moves right. Angle and x therefore need the same sign, or the halves would fly apart. A
    /// spread of 0 keeps both on one line. Changing speed or drag shifts the closing against
    /// DeathTrap's blood, which waits 0.16.
    /// </summary>
    static Spray Jaw(float angle, float x) => new(Shape.Jaws, Steel, 130, 0.5f)
    {
        Angle = angle,
        Offset = new Vector2(x, 10),
        Speed = 560,
        Drag = 9,
        Heading = 90 + angle,
        Spread = 0,
    };
}
