/*
 * Shows the development sheet of one hero: portrait and points at the left, abilities by class in
 * the middle, the selected ability at the right. The model holds the hero, the groups, the
 * selection and the open ascension dialog, and each Rebuild watches the part it needs. Clicks
 * change the model, which comes back either through a new key or through the functions that read
 * live values. Learning, ascending and promoting are done by the model; the view only decides what
 * to offer and how to explain it.
 */
using Ashmarch.Desktop.Battlefield.Figures;
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Run;

sealed class LevelUpView : View<LevelUpPanel>
{
    /// <summary>
    /// The number beside the icon gives the exact points; the row of pips is fixed at this many
    /// places.
    /// </summary>
    const int PointPips = 10;

    /// <summary>
    /// The pairs are keys: the hero's pane is rebuilt for another hero or after a promotion, and
    /// the detail pane for another ability or a new level, since its texts are made for one level.
    /// With no hero, or one without a class, the left pane is empty.
    /// </summary>
    protected override Element Build() => Overlay(
        Window("Abilities", Row(
            Rebuild(() => (Model.CurrentUnit, Model.CurrentUnit?.Class), key => key is ({ } unit, { } held) ? Hero(unit, held) : null)
                .Wide(300),
            Rebuild(() => Model.Groups, Sheet).Grow(),
            Rebuild(() => (Model.SelectedAbility, Model.SelectedAbility?.Level), key => Detail(key.SelectedAbility))
                .Wide(AbilityCards.DetailWidth))
            .Grow()).Size(1880, 1060),
        Rebuild(() => Model.Ascended, ascended =>
            ascended is null ? null : AbilityCards.Ascension(Content, ascended, Model.CloseAscendedPanel)));

    /// <summary>
    /// The cast keeps the division fractional, so 50 of 200 XP fills a quarter of the gauge.
    /// </summary>
    Layers Hero(Unit unit, PlayerClass held) => Plaque(held.ClassColor.ToColor(),
        Portrait.Of(unit.Figure, 260),
        Heading(unit.Name).OneLine().Centered(),
        Text(Model.ClassName).Centered(),
        Strong(() => $"Level {unit.Level}").Centered(),
        Gauge(() => (float)unit.CurrentXp / unit.XpToNextLevel, Palette.Arcane, () => $"{unit.CurrentXp} / {unit.XpToNextLevel} XP"),
        Section(null,
            Note("Ability points").Centered(),
            Row(Image(Coins.AbilityPoint, 56), Heading(() => $"{unit.SkillPoints}").FontSize(48)).Center(),
            Pips(PointPips, () => unit.SkillPoints, size: 21)).Gap(4),
        Spacer(),
        Neighbour("ui/back", "Previous hero", () => Model.Previous, Model.PrevUnit),
        Neighbour("ui/next", "Next hero", () => Model.Next, Model.NextUnit));

    /// <summary>
    /// The neighbour is passed as a function because it changes with the current hero. The button
    /// hides when the neighbour is the current hero, so it does not lead back to the same sheet.
    /// </summary>
    Button Neighbour(string picture, string name, Func<Unit?> unit, Action show) =>
        Button(() => unit()?.Class is { } held ? Utils.AddColor(held.Name, held.ClassColor) : "", show).WithPicture(picture).Pad(6, 8)
            .Named(name).VisibleIf(() => unit() != Model.CurrentUnit)
            .Tip(() => unit() is { } hero ? $"{hero.Name}, ability points: {hero.SkillPoints}" : null);

    /// <summary>
    /// A promotion that can be taken now stands above the abilities. Only while there is none can
    /// the preview of a coming one appear below them, so the two are not shown together.
    /// </summary>
    Scroller Sheet(IReadOnlyList<AbilityGroup> groups) => Scroll(Column(
    [
        Model.SelectedClasses.Count > 0 ? Promotion() : null,
        .. groups.Select(group =>
            AbilityCards.Group(group.Class, group.IsSubclass ? "Subclass" : AbilityCards.Rank(group.Class), group.Abilities.Select(Slot))),
        Model is { SelectedClasses: [], CurrentUnit.Class: { } held } ? ComingPromotion(held) : null,
    ]).Gap(8)).Pad(0);

    /// <summary>
    /// Class abilities are not levelled and say so in place of pips; others get one pip for each
    /// level they can reach. The cast gives the two branches a common type, which var cannot
    /// supply.
    /// </summary>
    Card Slot(Ability ability)
    {
        var tile = Draw((painter, box) => PaintTile(painter, box, ability)).Size(64);
        var status = ability.ClassAbility
            ? Note("Innate").FontSize(22)
            : (Element)Pips(ability.PrimaryValues.Length, () => ability.Level, size: 22).Align(Anchor.Left);
        return AbilityCards.Slot(ability.Definition, tile, status)
            .OnClick(() => Model.AbilitySlotClicked(ability)).SelectedIf(() => Model.SelectedAbility == ability);
    }

    /// <summary>
    /// The corner has room for one badge, so the order is a ranking: the letter of a path taken,
    /// then a star for a possible ascension, then a plus for a level that can be bought. An
    /// unlearned ability is greyed.
    /// </summary>
    void PaintTile(Painter painter, Box box, Ability ability)
    {
        painter.Icon(ability.Sprite, box, ability.Level > 0 ? Color.White : Palette.Muted);
        var corner = Box.Around(box.At(0.86f, 0.84f), 30);
        if (ability.CurrentAscendedAbility is { } option)
        {
            painter.Frame("skin/halo", box.Inset(-8), Palette.Ember);
            painter.Picture("skin/disc", corner, Palette.Ember);
            painter.Text(AscendedPanel.LetterOf(ability.Definition, option), corner.Center, TextStyle.Corner);
        }
        else if (LevelUpPanel.CanAscend(ability))
        {
            painter.Picture("ui/star", corner);
        }
        else if (Model.CanRaise(ability))
        {
            painter.Picture("badges/plus", corner);
        }
    }

    /// <summary>
    /// The id is the class's index in SelectedClasses, which the model needs to know the choice.
    /// The count goes along because Prospect spells out ability names only for one or two choices,
    /// and only while the sheet has a single group.
    /// </summary>
    Layers Promotion() => Plaque(Palette.BrightGold,
        Row(Image("ui/level-up", 44), Heading("Promotion").Grow(), Note("It is free, and it is final.")),
        Grid(2, Model.SelectedClasses.Select((next, id) =>
            Prospect(next, Button("Promote", () => Model.ClassSelectButtonClicked(id)).Small().Named($"Become {next.Name}"),
                Model.SelectedClasses.Count))));

    /// <summary>
    /// Returns nothing when the class has no promotion level, when the hero has reached it, or when
    /// no class follows. With a promotion at level 10, a hero of level 9 sees the preview and one
    /// of level 10 does not. The caller has already matched a unit with a class, so CurrentUnit is
    /// not null here.
    /// </summary>
    Stack? ComingPromotion(PlayerClass held)
    {
        var choices = Scene.Classes.GetNextClasses(held.ClassName);
        if (LevelUpPanel.PromotionLevel(held) is not { } level || Model.CurrentUnit!.Level >= level || choices.Length == 0) return null;

        return Section(null,
            Row(Image("ui/lock", 36), Heading($"Promotion at level {level}").FontSize(28).Tint(Palette.Muted).Grow()),
            Grid(2, choices.Select(next => Prospect(next, action: null, choices.Length))));
    }

    /// <summary>A class that the hero could take, and what it would bring: by name where the sheet has room.</summary>
    Card Prospect(PlayerClass next, Button? action, int choices) => Card(
        Row(Heading(next.Name).FontSize(28).Tint(next.ClassColor.ToColor()).OneLine().Grow(), action),
        Model.Groups.Count == 1 && choices <= 2
            ? Column(next.Abilities.Select(ability =>
                Row(IconTile(ability.Sprite, 56), Text(ability.Name).Grow()).Explains(Scene, ability))).Gap(6)
            : Wrap(next.Abilities.Select(ability => IconTile(ability.Sprite, 64).Explains(Scene, ability))).Gap(6)).Pad(14, 12);

    /// <summary>
    /// Ascending changes neither the ability nor its level, which are the key of the pane around
    /// this one. The outlook and the ascension button therefore watch CurrentAscendedAbility
    /// themselves; without that they would still offer both paths after the choice.
    /// </summary>
    Element Detail(Ability? ability) => ability is null || Model.Detail is not { } detail
        ? Prompt(Coins.AbilityPoint, "Select an ability.")
        : AbilityCards.Detail(detail,
            Rebuild(() => ability.CurrentAscendedAbility, chosen => Outlook(ability, chosen)),
            Note(() => Standing(ability)).Centered(),
            MainButton(ability.Level == 0 ? "Learn" : "Level up", Model.IncreaseAbilityLevel).Large().Price(Coins.AbilityPoint, 1)
                .Named("Level up")
                .VisibleIf(() => Model.CanIncreaseAbilityLevel),
            Rebuild(() => ability.CurrentAscendedAbility is null, open => open
                    ? Button("Ascend", Model.ShowAscendedPanel).Large().WithPicture("ui/star").Price(Coins.AbilityPoint, AscendedPanel.Price)
                    : Button("Ascension", Model.ShowAscendedPanel).Large().WithPicture("ui/star"))
                .VisibleIf(() => Model.CanShowAscendedPanel));

    /// <summary>Where the ability leads: its values level by level, and its ascensions or the one that it took.</summary>
    Stack Outlook(Ability ability, AscendedAbility? chosen) => Column(
    [
        ability.IsMaxLevel ? null : ValuesByLevel(ability.PrimaryValues),
        .. (chosen is null ? ability.Definition.AscendedAbilities : [chosen]).Select(option =>
            Text($"Path {AscendedPanel.LetterOf(ability.Definition, option)}: ".Colored(Palette.Ember)
                + AscendedPanel.Describe(Content, option))
                .Tint(chosen is null ? Palette.Muted : Palette.Parchment)),
    ]).Gap(8);

    /// <summary>
    /// Explains in one line where the ability stands and, if it cannot be raised, why. The cases
    /// build on each other: class abilities leave first, then those at the highest level, then
    /// those that can be raised now.
    /// </summary>
    string Standing(Ability ability)
    {
        if (ability.ClassAbility) return "Comes with the class, at full strength.";

        var level = ability.Level == 0 ? "Not learned" : $"Level {ability.Level} of {ability.PrimaryValues.Length}";
        if (ability.IsMaxLevel)
        {
            // The price is mentioned only while an ascension is open, not yet chosen and too dear.
            // Without a current unit the comparison with null is false, and the plain level is
            // returned.
            return LevelUpPanel.CanAscend(ability) && ability.CurrentAscendedAbility is null && Model.CurrentUnit?.SkillPoints < AscendedPanel.Price
                ? $"{level}. Ascending takes {AscendedPanel.Price} ability points."
                : level;
        }

        if (Model.CanRaise(ability)) return level;

        // What is left cannot be raised now: a running fight is named first, and otherwise the
        // lack of points.
        return Scene.Combat.InCombat ? $"{level}. Wait until the fight is over." : $"{level}. No points to spend.";
    }
}
