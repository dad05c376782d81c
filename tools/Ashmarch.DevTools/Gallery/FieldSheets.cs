/*
 * Paints grids of heroes, creatures, effects and auras, each caught at a chosen moment of its
 * animation. The public methods say what goes in a cell and hand that to Sheet, which divides the
 * canvas, calls back with the point where the feet belong, and adds the caption. Nothing is kept
 * between calls: poses, particles and random sources are made anew in the cell and advanced by
 * fixed times, so a sheet looks the same however often it is painted.
 */
using Ashmarch.Desktop.Battlefield.Effects;
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.DevTools.Gallery;

/// <summary>Contact sheets of everything that the battlefield animates, each filling the canvas.</summary>
static class FieldSheets
{
    const float Step = Clock.DeltaTime;

    /// <summary>
    /// One column of the hero sheet per entry, so a new entry also narrows the other columns. A
    /// null hand is empty.
    /// </summary>
    static readonly (HeldItem? Main, HeldItem? Off)[] Hands =
    [
        (null, null),
        (new("items/sword-knight", WeaponTypes.Sword), new("items/shield-heater", WeaponTypes.None)),
        (new("items/staff-crystal", WeaponTypes.Staff), new("items/book-arcane", WeaponTypes.None)),
        (new("items/bow-long", WeaponTypes.Bow), null),
        (new("items/dagger-kris", WeaponTypes.Dagger), new("items/dagger-fang", WeaponTypes.Dagger)),
        (new("items/axe-bearded", WeaponTypes.Axe) { Glow = new Rgba(0.7f, 0.3f, 1, 0.144f) }, new("items/axe-hatchet", WeaponTypes.Axe)),
        (new("items/polearm-halberd", WeaponTypes.Polearm) { Finish = Finish.Ancient }, null),
        (
            new("items/sword-runic", WeaponTypes.Sword) { Finish = Finish.Mastercrafted },
            new("items/wand-star", WeaponTypes.None, OffhandTypes.Wand)),
    ];

    /// <summary>A column for each way to be armed; the rows rest, wind up, strike and cast.</summary>
    public static void Heroes(Painter painter)
    {
        var looks = painter.Art.KeysIn("heroes").Select(Path.GetFileName).ToArray();
        // Eight ways to be armed in four rows make 32 cells. Index 19 is row 2, column 3: the bow
        // at the moment of its shot.
        Sheet(painter, Enumerable.Range(0, 4 * Hands.Length).ToArray(), Hands.Length, _ => "", (index, feet) =>
        {
            var (row, (main, off)) = (index / Hands.Length, Hands[index % Hands.Length]);
            // Empty hands have no weapon type and fall through to Strike. The bottom row casts
            // whatever is held.
            var move = row == 3 ? Move.Cast : main?.WeaponType is WeaponTypes.Bow or WeaponTypes.Staff ? Move.Shoot : Move.Strike;
            var acting = row == 0 ? new Acting() : Posed(move, row switch { 1 => 0.35f, 2 => 0.58f, _ => 0.3f });
            // The looks shift by three each time the list has been used up, so that columns don't
            // repeat one look. With ten looks, index 9 takes look 9 and index 10 takes look (10 +
            // 3) % 10 = 3.
            var outfit = new Outfit(
                looks[(index + index / looks.Length * 3) % looks.Length]!, main, off, row == 3 ? main?.Finish ?? default : default);
            new HeroRig(painter.Art, outfit).Draw(painter, new Placement(feet, new Vector2(1.1f), Color.White, 1.1f), acting);
        });
    }

    /// <summary>Every creature of a folder in mid-strike, when its joints are furthest apart.</summary>
    public static void Creatures(Painter painter, string folder, int columns, float scale) =>
        Sheet(painter, [.. painter.Art.KeysIn(folder)], columns, key => Path.GetFileName(key), (key, feet) =>
            new CreatureRig(painter.Art[key]).Draw(
                painter, new Placement(feet, new Vector2(scale), Color.White, scale), Posed(Move.Strike, 0.58f)));

    /// <summary>Each effect with a missile in flight and the previous one landing.</summary>
    public static void Effects(Painter painter, VisualEffect[] effects) =>
        Sheet(painter, effects, 6, effect => $"{effect.EffectName}", (effect, feet) =>
        {
            // A fixed seed for each cell keeps its particles the same from one painting to the
            // next, and unaffected by the effects in other cells.
            var random = new RandomSource(seed: 1);
            var particles = new Particles(random);
            var player = new EffectPlayer(particles, random);
            var flies = effect.UseType == EffectUseTypes.Projectile;
            var cue = new EffectCue { Effect = effect };
            var (from, to) = flies ? (feet - new Vector2(190, 0), feet + new Vector2(70, 0)) : (feet, feet);
            // A projectile is played at step 0 and again at step 25. After 33 steps the first has
            // had 33 advances and the second 8, which shows one at its target and one still on its
            // way. Other effects are played once and stopped after 16 steps.
            for (var step = 0; step < (flies ? 33 : 16); step++)
            {
                if (step == 0 || (flies && step == 25)) player.Play(cue, from, new Spot(to));
                player.Advance(Step);
                particles.Advance(Step);
            }

            // Ground particles go beneath the effect and the rest above it, so the order of these
            // three calls is the depth of the picture.
            particles.Draw(painter, onGround: true);
            player.Draw(painter);
            particles.Draw(painter, onGround: false);
        });

    public static void Auras(Painter painter) => Sheet(painter, [.. Aura.Names], 9, name => name, (name, feet) =>
    {
        var (aura, random) = (Aura.Of(name), new RandomSource(seed: 1));
        var particles = new Particles(random);
        // The feet are the middle of the box's lower edge: 42 to either side, 160 upwards.
        var body = new Box(feet.X - 42, feet.Y - 160, 84, 160);
        // An aura builds up its particles over time, so it runs for 60 steps before it is painted.
        for (var step = 0; step < 60; step++)
        {
            aura.Advance(particles, random, body, Step);
            particles.Advance(Step);
        }

        // The hero is drawn between the two halves of the aura, which then seems to surround the
        // body.
        aura.Draw(painter, body, time: 1, inFront: false);
        new HeroRig(painter.Art, new Outfit("leather")).Draw(painter, new Placement(feet, Vector2.One, Color.White), new Acting());
        aura.Draw(painter, body, time: 1, inFront: true);
        particles.Draw(painter, onGround: false);
    });

    /// <summary>
    /// Freezes a figure in a move by starting it on a fresh Acting, which has nothing else under
    /// way, and advancing it once by the given seconds.
    /// </summary>
    static Acting Posed(Move move, float seconds)
    {
        var acting = new Acting();
        acting.TryStart(move, speed: 1);
        acting.Advance(seconds);
        return acting;
    }

    static void Sheet<T>(Painter painter, T[] entries, int columns, Func<T, string> caption, Action<T, Vector2> draw)
    {
        painter.Fill(Box.Canvas, Palette.FromHex("#4a4652"));
        // The row count is rounded up: 29 entries in 6 columns give (29 + 5) / 6 = 5 rows, the
        // last one not full.
        var cell = Box.Canvas.Size / new Vector2(columns, (entries.Length + columns - 1) / columns);
        foreach (var (index, entry) in entries.Index())
        {
            // The middle of the cell's lower edge. In 6 columns, index 7 lies 1.5 cells across and
            // 2 cells down; the feet stand 30 above that point and the caption 14 above it.
            var bottom = cell * new Vector2(index % columns + 0.5f, index / columns + 1);
            draw(entry, bottom - new Vector2(0, 30));
            painter.Text(caption(entry), bottom - new Vector2(0, 14), TextStyle.Corner with { Size = 18 });
        }
    }
}
