/*
 * Fills the dock with the selected unit, or with a hint when there is neither a unit nor open
 * statistics. Identity is rebuilt for each newly selected unit, because its lines depend on class
 * and allegiance. The ratings and icon rows stay in place and read Sheet and the model's lists
 * through lambdas, so they follow the selection by themselves. Opening the statistics hides those
 * two and shows StatisticsView in their stead.
 */
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Battle;

/// <summary>The selected unit: who it is, its ratings, and its abilities, buffs and curses; or who it is, and the statistics.</summary>
sealed class InspectorView(Scene scene)
{
    /// <summary>
    /// SizeOf shares this width out among the icons of a row, so it governs the tile size as well
    /// as the column.
    /// </summary>
    const int IconsWidth = 372;
    const int IconGap = 3;
    const int MostInARow = 12;

    readonly UnitInspector _model = scene.Inspector;

    UnitSheet Sheet => _model.Sheet;

    bool ShowsStatistics => scene.StatsPanel.IsVisible;

    public Element Build() => Overlay(
        Note("Click a figure to inspect it.").Centered().VisibleIf(() => _model.SelectedUnit is null && !ShowsStatistics),
        Row(
            Rebuild(() => _model.SelectedUnit, unit => unit is null ? null : Identity(unit)).Wide(430)
                .VisibleIf(() => _model.SelectedUnit is not null),
            Ratings().Grow().VisibleIf(() => _model.SelectedUnit is not null && !ShowsStatistics),
            Icons().Wide(IconsWidth).VisibleIf(() => _model.SelectedUnit is not null && !ShowsStatistics),
            new StatisticsView(scene).Build().Grow().VisibleIf(() => ShowsStatistics))
            .Gap(14)).Framed(Frames.Panel).Pad(14, 12, 20, 12);

    Stack Identity(Unit unit)
    {
        // A hero's name is short and shares the column with its class and two bars; a foe has room for a long name on two lines.
        var name = PlainText(() => unit.Name).Styled(TextStyle.Heading).FontSize(28).Grow();
        if (unit.Class is not null) name.OneLine();
        return Row(Portrait.Of(unit.Figure, 160).Wide(124).Align(Anchor.Left, -8), Details(unit, name)).Gap(8);
    }

    /// <summary>
    /// A null stands for a line that is left out. The class line needs a class, the level-up button
    /// also a friendly unit, and the experience bar needs both. These choices are made once for
    /// each unit, while the numbers are read through lambdas.
    /// </summary>
    Stack Details(Unit unit, Label name) =>
        Column(
            Row(name, Strong(() => $"Lv. {Sheet.Level}")),
            unit.Class is null
                ? null
                : Row(Text(() => ClassName(unit)).Bold().OneLine().Grow(), unit.IsFriendly ? LevelUpButton() : null).Gap(6).Tall(50),
            Gauge(
                () => Sheet.HealthFill,
                unit.IsFriendly ? Palette.Good.Shade() : Palette.Bad.Shade(),
                () => $"{Sheet.CurrentHealth}/{Sheet.MaxHealth}").Tip("Health"),
            unit.Class is null || !unit.IsFriendly
                ? null
                : Gauge(() => Sheet.XpFill, Palette.Arcane.Shade(), () => $"{Sheet.CurrentXp}/{Sheet.XpToNextLevel}").Tip("Experience"))
            .Gap(4).Grow().With(column => column.VerticalAlignment = Myra.Graphics2D.UI.VerticalAlignment.Center);

    static string ClassName(Unit unit) => unit.Class is { } cls ? cls.Name.Colored(cls.ClassColor.ToColor()) : "";

    /// <summary>
    /// The halo reaches 9 beyond the button and pulses between 0.4 and 1 of its colour, about every
    /// 1.26 s. The button is remade when points appear or run out, since its kind changes with
    /// them; whether it can be pressed is a separate question, put to CanLevelUp.
    /// </summary>
    Layers LevelUpButton() => Overlay(
        Draw((painter, box) => painter.Frame("skin/halo", box.Inset(-9), Palette.BrightGold * (0.7f + 0.3f * MathF.Sin(painter.Time * 5))))
            .VisibleIf(() => _model.HasPointsToSpend),
        Rebuild(
            () => _model.HasPointsToSpend,
            urgent => (urgent ? MainButton("Level up", scene.UI.ShowLevelUpPanel) : Button("Level up", scene.UI.ShowLevelUpPanel))
            .Small().EnabledIf(() => _model.CanLevelUp)));

    Stack Ratings() => Row(
        Ratings(
            Rating("Strength", () => Sheet.Strength),
            Rating("Agility", () => Sheet.Agility),
            Rating("Intellect", () => Sheet.Intellect),
            Rating("Critical", () => Sheet.CriticalChance),
            Rating("Dodge", () => Sheet.DodgeChance)).Grow(17),
        Ratings(
            Rating("Phys. damage", () => Sheet.PhysicalDamage),
            Rating("Magic damage", () => Sheet.MagicDamage),
            Rating("Attack speed", () => Sheet.AttackSpeed, speed => $"{speed:0.##}"),
            Rating("Cast speed", () => Sheet.CastingSpeedBonus),
            Rating("Healing power", () => Sheet.HealingPower)).Grow(25),
        Ratings(
            Rating("Phys. def.", () => (Sheet.PhysicalDefense, Sheet.PhysicalDamageReduction), Defence),
            Rating("Magic def.", () => (Sheet.MagicDefense, Sheet.MagicDamageReduction), Defence),
            Rating("Lifesteal", () => Sheet.LifeSteal),
            Rating("Spell vamp", () => Sheet.SpellVamp),
            Rating("Debuff resist", () => Sheet.DebuffResist)).Grow(26)).Gap(22).Framed(Frames.Well).Pad(16, 4);

    static Stack Ratings(params Stack[] ratings) => Column(ratings).Gap(0);

    // A text is only written anew when its number has changed.
    static Stack Rating<T>(string name, Func<T> read, Func<T, string>? write = null) where T : IEquatable<T>
    {
        // Each row keeps its last value and text in the closure. The null text marks a row that
        // was never written, so that a first reading of 0, which equals the default, still gets
        // its text.
        var (value, text) = (default(T), (string?)null);
        return Row(Note(name).OneLine().Grow(), Text(Current).Bold()).Gap(6).Tall(33);

        string Current()
        {
            if (text is not null && read().Equals(value)) return text;

            value = read();
            return text = write?.Invoke(value) ?? $"{value}";
        }
    }

    /// <summary>
    /// Only the reduction is coloured: a rating of 40 with a reduction of 25 reads "40 (25%)", with
    /// the 25 in the ability colour.
    /// </summary>
    string Defence((int Rating, int Reduction) defence) =>
        $"{defence.Rating} ({$"{defence.Reduction}".Colored(scene.Content.Interface.AbilityValueColor.ToColor())}%)";

    /// <summary>
    /// Abilities may take two rows of twelve, buffs and curses one row each. Two rows of 28 with a
    /// gap of 3 are 59 tall, which is just the height set aside for the usual six abilities. Curses
    /// have no running shade, so theirs stays at 0.
    /// </summary>
    Stack Icons() => Column(
        IconRow(
            "Abilities",
            usual: 6,
            mostRows: 2,
            () => _model.Abilities,
            ability => ability.Sprite,
            _model.ShowAbilityDescription,
            UnitInspector.CooldownFill),
        IconRow(
            "Buffs", usual: 8, mostRows: 1, () => _model.Buffs, buff => buff.Icon, _model.ShowBuffDescription, UnitInspector.ElapsedFill),
        IconRow("Curses", usual: 8, mostRows: 1, () => _model.Curses, curse => curse.Icon, _model.ShowEffectDescription, _ => 0))
        .Gap(8).Pad(0, 4);

    /// <summary>A row of slots, which shrink when there are more entries than usual. Any still left over share the last.</summary>
    static Layers IconRow<T>(
        string name,
        int usual,
        int mostRows,
        Func<IReadOnlyList<T>> entries,
        Func<T, Icon> icon,
        Func<T, UnitInspector.Description> describe,
        Func<T, float> shade)
        where T : class
    {
        // The number of slots the row can hold, counting the one that stands for the rest when
        // there are too many.
        var most = MostInARow * mostRows;
        // The number is the key for rebuilding. With a usual 8 and at most 12, 3 entries give 8
        // slots, 10 give 10, and both 13 and 40 give 13, which stands for overflow. The slots are
        // laid out anew only when this number changes, and the height stays that of the usual
        // size, so the rows below do not move.
        return Rebuild(() => entries().Count == 0 ? 0 : Math.Clamp(entries().Count, usual, most + 1), Slots).Tall(SizeOf(usual));

        Element Slots(int count)
        {
            if (count == 0) return Note($"No {name.ToLowerInvariant()}").Tint(Palette.Muted * 0.55f).Center();

            var columns = Math.Min(count, MostInARow);
            // On overflow the last place goes to the rest tile, so with a most of 12 there are 11
            // real slots and then the remainder.
            var slots = Enumerable.Range(0, count > most ? most - 1 : count).Select(index => Slot(index, SizeOf(columns)));
            return Grid(columns, count > most ? slots.Append(Rest(SizeOf(columns))) : slots).Gap(IconGap).Center();
        }

        // Fits the icons and the gaps between them into the width, rounding down. For 12 it is 375
        // / 12 - 3 = 28, which takes up 369 of 372; for 8 it is 43.
        static int SizeOf(int count) => (IconsWidth + IconGap) / count - IconGap;

        // Slots can outnumber entries, because a short row is padded to the usual count, so an
        // index past the end gives null and an empty tile.
        T? At(int index) => index < entries().Count ? entries()[index] : null;

        Element Slot(int index, int size) => IconTile(() => At(index) is { } entry ? icon(entry) : null, size)
            .Cooldown(() => At(index) is { } entry ? shade(entry) : 0)
            .Named($"{name} {index + 1}")
            .Tip(() => Rebuild(() => Described(index), shown => shown is { } description ? Describe(description) : Note(name)));

        // The tip follows the slot's entry, which changes under a resting pointer when another unit is selected.
        UnitInspector.Description? Described(int index) => At(index) is { } entry ? describe(entry) : null;

        // The count shrinks to fit, however many there are.
        Element Rest(int size) => Overlay(IconTile((Icon?)null, size), Draw((painter, box) =>
            {
                // Counts from the entries that have no slot of their own: 15 entries with a most
                // of 12 show 11 icons and "+4". The tip skips the same number, so the two must
                // change together.
                var count = $"+{entries().Count - (most - 1)}";
                var style = TextStyle.Corner with { Size = 20 };
                painter.Text(count, box.Center, style, new Vector2(0.5f), zoom: MathF.Min(1, (box.Width - 4) / style.Measure(count)));
            }))
            .Named($"More {name.ToLowerInvariant()}")
            .Tip(() => string.Join(", ", entries().Skip(most - 1).Select(entry => describe(entry).Title)));
    }

    static Element Describe(UnitInspector.Description description) => Column(Heading(description.Title), Text(description.Body)).Gap(4);
}
