/*
 * Stages two scenes for the gallery: a sheet of the widget set inside a dialog, and a tip hemmed
 * in by buttons. All builds the sheet from Controls, Tiles and Lists, then moves the pointer over
 * it step by step, finding its targets by a card's text or by the name given with Named. Crowd
 * places its elements at fixed boxes and ends on the one that owns the tip. Getters return
 * constants and handlers do nothing, so using a widget never changes what it shows.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class WidgetShots
{
    static readonly Icon Flame = new("motifs/flame", Rgba.Parse("#a8452c"), "badges/up");
    static readonly Icon Moon = new("motifs/moon", Rgba.Parse("#3f5fa8"));
    static readonly Icon Blade = new("motifs/sword", Rgba.Parse("#566377"));

    public static void All(Shot shot)
    {
        shot.Show(Overlay(Cover("title/backdrop"), Dialog(() => "The widget set", IconButton("ui/close", "Close", Nothing),
            Tabs(["General", "Hunting", "Challenges"], page => page, () => "General", _ => { }),
            Row(Controls().Grow(), Tiles().Grow(), Lists().Grow()).Gap(20).Grow(),
            Divider(),
            Row(
                DangerButton("Abandon", Nothing),
                Button("Reroll", Nothing).WithPicture("ui/reroll").Price(Coins.Gold, 25),
                Button("Buy", Nothing).Price(Coins.Dust, 900).EnabledIf(() => false),
                Button("Small", Nothing).Small(),
                IconButton("ui/bag", "Bag", Nothing),
                MainButton("March on", Nothing).Large()).Center()).Size(1700, 980)));
        shot.Hover("Card 1");
        // Comes after the hover on Card 1, which brings the pointer to the list of nine cards.
        shot.ScrollDown(notches: 2);
        // Blade is the tile that offers an Icon as cargo, and Slot the empty one that takes any
        // Icon.
        shot.DragOver("Blade", "Slot");
        // Saved before the next hover moves the pointer off the slot and onto Blade, which has a
        // tip of its own.
        shot.Save("dragging");
        shot.Hover("Blade");
    }

    /// <summary>
    /// A tip in a crowd of controls, where every place beside its owner hides one: the main action hides the least of them,
    /// yet the tip must leave it in sight and cover a plainer one instead.
    /// </summary>
    public static void Crowd(Shot shot)
    {
        // The tile spans 800 to 864 across and 500 to 700 down, with 10 units free on each side,
        // so a tip of 300 by 120 fits in none of the gaps. To the right it would cover only the
        // 220 units of March on, less than it would cover of the other three. Keep these sums when
        // moving a box.
        shot.Show(Overlay(
            Button("North", Nothing).Size(1200, 310).At(300, 180),
            Button("South", Nothing).Size(1200, 310).At(300, 710),
            Button("West", Nothing).Size(490, 200).At(300, 500),
            MainButton("March on", Nothing).Size(220, 200).At(874, 500),
            Overlay(IconTile(Blade).Center()).Framed(Frames.Panel).Size(64, 200).At(800, 500).Named("Crowded")
                .Tip(() => Column(Heading("Frostbrand"), Text("A tip among controls.")).Size(300, 120))));
        shot.Hover("Crowded");
    }

    /// <summary>
    /// The gauge's fill and its label are separate getters, so 0.7 and 140 / 200 have to be changed
    /// together.
    /// </summary>
    static Stack Controls() => Section("Controls",
        Toggle("Screen shake", () => true, _ => { }),
        Toggle("Plain map lines", () => false, _ => { }),
        Slider(() => 0.6f, _ => { }),
        TextBox("Gift code", () => "", _ => { }),
        TextBox("Name", () => "Gratyan/c[red]", _ => { }),
        TextBox("Password", () => "secret", _ => { }).Password(),
        Gauge(() => 0.7f, Palette.Good, () => "140 / 200"),
        Spinner("Asking the boards"));

    static Stack Tiles() => Section("Tiles",
        Wrap(
            IconTile(Flame).Corner(() => "2"),
            IconTile(Moon).SelectedIf(() => true),
            IconTile(Moon).LockedIf(() => true),
            IconTile(Flame).Cooldown(() => 0.6f),
            IconTile(Blade),
            IconTile(() => null).Placeholder("motifs/helmet").Named("Slot").Takes((Icon _) => true, _ => { })),
        Text($"Deals {"120".Colored(Palette.Ember)}% magic damage and sets the target {"ablaze".Colored(Palette.Bad)} for six seconds."),
        Fact("Critical chance", () => "12%"),
        Row(Amount(Coins.Arcane, 100), Amount(Coins.Blood, () => 5, isShort: () => true)),
        IconTile(Blade).Named("Blade").Align(Anchor.Left).Drags(() => new Cargo(Blade, IconTile(Blade)))
            .Tip("Frostbrand", "Any element can be a tooltip. This one is a heading and a text."));

    /// <summary>
    /// Nine rows with the second selected, above a list left empty so that its message shows. They
    /// share the height three to one.
    /// </summary>
    static Stack Lists() => Column(
        ScrollList(Column(Enumerable.Range(1, 9).Select(number =>
            Card(Row(IconTile(Moon, 64), Column(Strong($"Card {number}"), Note("Can be chosen")).Gap(0).Grow()))
                .OnClick(Nothing).SelectedIf(() => number == 2))), "").Grow(3),
        ScrollList(Column(), "Nothing here yet: win a fight first.").Grow());

    static void Nothing()
    {
    }
}
