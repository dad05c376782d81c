/*
 * Checks the drawing side of the battlefield without opening a window: that shipped content has
 * looks that can be drawn, that the projection and the layout of figures and bars hold up in full
 * grids, and that shake, glow and strike give the expected numbers. The tests share the content
 * and art loaded once in the static fields. Tests over content use Assert.All, which goes through
 * the whole collection and reports each entry that fails or throws.
 */
using Ashmarch.Desktop.Art;
using Ashmarch.Desktop.Battlefield;
using Ashmarch.Desktop.Battlefield.Effects;
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Tests;

public sealed class BattlefieldTests
{
    static readonly GameContent Content = ContentSource.Shipped.Load();
    static readonly ArtLibrary Art = new();

    [Fact]
    public void Every_effect_has_a_look_that_flies_exactly_when_it_is_a_projectile() => Assert.All(Content.Effects, effect =>
        Assert.Equal(effect.UseType == EffectUseTypes.Projectile, EffectBook.Of(effect.EffectName).Missile is not null));

    [Fact]
    public void Every_look_that_content_names_can_be_drawn()
    {
        Assert.All(Enum.GetValues<Shape>(), shape => Assert.True(Art.Has(shape.Key())));
        // The auras and rigs are built for their exceptions alone: a name that cannot be resolved
        // has to throw here to fail the test.
        Assert.All(Content.Buffs.Where(buff => buff.Visual != ""), buff => Aura.Of(buff));
        Assert.All(Content.Items.Where(item => item.ParticleSystem != ""), item => Aura.Of(item.ParticleSystem));
        Assert.All(Content.Items.Where(item => item.SpriteCategory != ""), item => _ = new HeroRig(Art, new Outfit(item.SpriteCategory)));
        Assert.All(Content.Classes, cls => _ = new HeroRig(Art, new Outfit("leather").InColoursOf(cls)));
    }

    [Theory]
    [InlineData("enemies")]
    [InlineData("bosses")]
    [InlineData("summons")]
    public void Creatures_move_only_in_known_ways(string folder) => Assert.All(Art.KeysIn(folder), key =>
    {
        Assert.NotEmpty(Art[key].Layers);
        Assert.All(Art[key].Layers, layer => CreatureRig.Animate(default, layer, new Acting(), phase: 0));
    });

    [Fact]
    public void A_point_on_the_canvas_leads_back_to_its_place_in_the_world()
    {
        var cells = Cell.All.SelectMany(cell => Enum.GetValues<UnitTypes>().Select(side => SlotsController.WorldPositionOf(side, cell)));
        // Goes from world to canvas and back, with a tolerance of 0.01 world units for rounding.
        // The point (-30, 45) is tried besides the cells' own places.
        Assert.All(cells.Append(new(-30, 45)), place =>
            Assert.InRange((FieldProjection.ToWorld(FieldProjection.ToCanvas(place)) - place).Length(), 0, 0.01f));
    }

    [Fact]
    public void In_a_full_grid_no_hero_or_its_bars_hide_another_hero_and_all_stand_on_the_canvas()
    {
        // A hero's body, and just above its head its health bar, which is wider.
        var rig = new HeroRig(Art, new Outfit("chain"));
        var heroes = Cell.All.Select(cell =>
        {
            var feet = FieldProjection.ToCanvas(SlotsController.WorldPositionOf(UnitTypes.Friendly, cell));
            var size = new Microsoft.Xna.Framework.Vector2(rig.Width, rig.Height) * FieldProjection.ScaleAt(feet.Y);
            // The feet are the middle of the bottom edge, so the body reaches half its width to
            // either side and its full height upwards. Its size depends on the scale at the feet's
            // height on the canvas.
            var body = new Box(feet.X - size.X / 2, feet.Y - size.Y, size.X, size.Y);
            return (Cell: cell, Body: body, Bars: Box.Around(body.At(0.5f, 0) - new Microsoft.Xna.Framework.Vector2(0, 14), 96, 21));
        }).ToList();

        Assert.All(heroes, hero => Assert.True(hero.Body.X >= 0 && hero.Body.Right <= Box.Canvas.Width / 2, $"{hero.Cell} stands off its half"));
        foreach (var (cell, body, bars) in heroes)
        {
            // Each pair is met in both orders, which the bars need: those of one hero may cover
            // the other's body while the reverse does not hold.
            foreach (var other in heroes.Where(other => other.Cell != cell))
            {
                Assert.False(Overlaps(body, other.Body), $"The hero in {cell} hides the one in {other.Cell}");
                Assert.False(Overlaps(bars, other.Body), $"The bars of the hero in {cell} lie over the one in {other.Cell}");
            }
        }

        // Boxes that merely touch share no area and do not count as overlapping.
        static bool Overlaps(Box one, Box other) => one.Intersect(other) is { Width: > 0, Height: > 0 };
    }

    [Fact]
    public void In_two_full_grids_no_figure_s_bars_cover_another_s_and_the_nearest_stay_put()
    {
        // Tall and short figures side by side, each with a full row of buffs and two rows of pips: the worst a crowd brings.
        var feet = Cell.All.SelectMany(cell => Enum.GetValues<UnitTypes>().Select(side =>
                (Spot: FieldProjection.ToCanvas(SlotsController.WorldPositionOf(side, cell)), Tall: (cell.Row + cell.Lane) % 3)))
            .OrderByDescending(figure => figure.Spot.Y).ToList();
        // Each block is 170 by 80. Its lower edge is 150 above the feet for Tall 0 and 290 for
        // Tall 2, where its top is at 370.
        var blocks = feet.Select(figure => new Box(figure.Spot.X - 85, figure.Spot.Y - 150 - 70 * figure.Tall - 80, 170, 80)).ToList();

        var lifts = BarStack.Lifts(blocks, ceiling: 96);

        var raised = blocks.Select((block, i) => block.Offset(0, -lifts[i])).ToList();
        Assert.All(raised, block => Assert.True(block.Y >= 96));
        for (var i = 0; i < raised.Count; i++)
        {
            for (var j = 0; j < i; j++) Assert.False(BarStack.Overlap(raised[i], raised[j]), $"{raised[i]} covers {raised[j]}");
        }

        // The first block belongs to a nearest figure and must not move. At least one other must
        // stay too, so lifting all the rest would fail.
        Assert.Equal(0, lifts[0]);
        Assert.Contains(0, lifts.Skip(1));
    }

    [Theory]
    [InlineData(100, -20, 100, 0)] // side by side, touching: nothing moves
    [InlineData(50, -20, 100, 22)] // the farther figure's bars rise just clear of the nearer one's
    [InlineData(150, -20, 100, 0)] // far enough apart already
    [InlineData(50, -20, 170, 10)] // held down by the ceiling rather than pushed off the field
    public void Bars_rise_only_as_far_as_they_must(float across, float up, float ceiling, float lift)
    {
        // The near box spans 200 to 240 in height. Moved by 50 and -20, the far one spans 180 to
        // 220, and a lift of 22 brings its lower edge to 198, 2 clear of the near one. Under a
        // ceiling of 170 its top can go from 180 to 170 at most, hence a lift of 10 although the
        // two still overlap.
        Box near = new(100, 200, 100, 40), far = near.Offset(across, up);

        Assert.Equal([0, lift], BarStack.Lifts([near, far], ceiling));
    }

    [Fact]
    public void A_shake_dies_away_and_yields_only_to_a_stronger_one()
    {
        var shake = new CameraShake();
        shake.ShakeCamera(40, time: 1);
        shake.Advance(0.5f);
        // Half of the time has gone, so 40 has faded to 20. The new shake of 30 is above what is
        // left but below the 40 that the running one began with, and is ignored.
        shake.ShakeCamera(30, time: 1);
        Assert.Equal(20, shake.Amplitude);

        shake.ShakeCamera(900, time: 1);
        // The strength is capped at 50, however large the request.
        Assert.Equal(50, shake.Amplitude);

        shake.Advance(1);
        shake.ShakeCamera(2, time: 1);
        // Once the earlier shake has run out, even one of 2 is taken.
        Assert.Equal(2, shake.Amplitude);
    }

    [Theory]
    [InlineData(1, 0, 0.044f)]
    [InlineData(7, 3, 0.068f)]
    [InlineData(8, 3, 0.144f)]
    [InlineData(14, 4, 0.16f)]
    public void An_upgraded_weapon_glows_by_its_level(int level, int rarity, float alpha)
    {
        // Levels 7 and 8 share the colour of rarity 3, but the alpha more than doubles between
        // them, from 0.068 to 0.144.
        var glow = Outfit.UpgradeGlow(level, Content.Interface.RarityColors);
        Assert.Equal(Content.Interface.RarityColors[rarity].Hex, glow.Hex);
        Assert.Equal(alpha, glow.A, precision: 4);
    }

    [Fact]
    public void A_quick_fighter_is_at_its_target_with_the_blade_down_when_the_hit_lands()
    {
        var acting = new Acting();
        acting.TryStart(Move.Strike, speed: 3);
        for (var step = 0; step < 36; step++) acting.Advance(Clock.DeltaTime);
        // After 36 steps both values must be exactly 1; nearly there is a failure.
        Assert.Equal((1, 1), (acting.Dash, acting.Strike));
    }
}
