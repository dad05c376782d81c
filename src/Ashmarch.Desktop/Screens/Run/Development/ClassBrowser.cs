/*
 * Lets the player walk the class tree. The panel keeps the path, the classes open at the current
 * step and the selected ability; a click on a class or on Back goes to it. When LastClass changes,
 * the page is rebuilt as the starting classes or as the branch with its detail pane. The ascension
 * dialog lies on top and depends on the panel's Ascended alone.
 */
using Ashmarch.Desktop.Battlefield.Figures;
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The tree of classes as a page: the path walked so far, where it leads, and the selected ability.</summary>
public sealed class ClassBrowser(Scene scene, ClassesPanel page)
{
    public static Element Of(Scene scene, ClassesPanel page) => new ClassBrowser(scene, page).Build();

    /// <summary>
    /// Without a last class the walk has not begun, so the roots are shown.
    /// </summary>
    Layers Build() => Overlay(
        Rebuild(() => page.LastClass, shown => shown is null ? Roots() : Row(Branch(shown).Grow(), Detail())),
        Rebuild(() => page.Ascended, ascended =>
            ascended is null ? null : AbilityCards.Ascension(scene.Content, ascended, page.CloseAscendedPanel)));

    /// <summary>
    /// At this step page.Classes holds the starting classes, and id is the index that
    /// ClassButtonClicked expects. Each card looks two promotions ahead: the next classes, and
    /// under each of them the names of those that follow.
    /// </summary>
    Stack Roots() => Row(page.Classes.Select((root, id) => Card(
            Overlay(Halo(root.ClassColor.ToColor() * 0.35f), Portrait.Of(Outfit.OfRecruit(scene, root), 330)),
            Heading(root.Name).FontSize(40).Tint(root.ClassColor.ToColor()).Centered(),
            Row(root.Abilities.Select(ability => IconTile(ability.Sprite, 60).Explains(scene, ability))).Gap(6).Center(),
            Divider(),
            Column(Promotions(root).Select(next => Column(
                Strong(next.Name).Tint(next.ClassColor.ToColor()).Centered(),
                Note(string.Join(" · ", Promotions(next).Select(last => last.Name))).OneLine().Centered()).Gap(0))).Gap(16),
            Spacer(),
            Row(Note("See its abilities"), Image("ui/next", 28)).Center())
        .Pad(20).Grow().Named(root.Name).OnClick(() => page.ClassButtonClicked(id)))).Gap(16);

    /// <summary>
    /// Lists the abilities of each class on the path, then the classes that can follow. At the end
    /// of a path page.Classes is empty and the promotion section is left out.
    /// </summary>
    Stack Branch(PlayerClass shown) => Column(
        Row(Button("Back", page.BackButtonClicked).WithPicture("ui/back").Small(),
            Heading(string.Join("  ›  ", page.Path.Select(link => Utils.AddColor(link.Name, link.ClassColor)))).OneLine().Grow()).Gap(20),
        Scroll(Column(
        [
            .. page.Path.Select(link => AbilityCards.Group(link, AbilityCards.Rank(link), link.Abilities.Select(Slot))),
            page.Classes.Count == 0
                ? null
                : Section($"Promotions at level {LevelUpPanel.PromotionLevel(shown)}", Grid(3, page.Classes.Select(Choice))),
        ]).Gap(10)).Grow());

    /// <summary>
    /// A locked class can still be opened for reading; it just wears a lock and a note.
    /// </summary>
    Card Choice(PlayerClass next, int id) => Card(Row(
            IconTile(AbilityCards.Emblem(next), 72).LockedIf(() => !next.Unlocked),
            Column(Strong(next.Name).Tint(next.ClassColor.ToColor()).OneLine(), next.Unlocked ? null : Note("Needs an upgrade").OneLine())
                .Gap(0).Align(Anchor.Left).Grow(),
            Image("ui/next", 32)))
        .Pad(12).Named(next.Name).OnClick(() => page.ClassButtonClicked(id));

    Card Slot(AbilityBase ability) =>
        AbilityCards.Slot(ability, IconTile(ability.Sprite, 64), Note(ability.ClassAbility ? "Innate" : $"{ability.UseType}").FontSize(22))
            .OnClick(() => page.AbilitySlotClicked(ability)).SelectedIf(() => page.SelectedAbility == ability);

    /// <summary>
    /// The selection triggers the rebuild, but the content comes from page.Detail, and the prompt
    /// stands in while that is null.
    /// </summary>
    Layers Detail() => Rebuild(() => page.SelectedAbility, _ => page.Detail is { } detail
        ? AbilityCards.Detail(detail, outlook: null,
            page.CanShowAscendedPanel ? Button("Ascensions", page.ShowAscendedPanel).WithPicture("ui/star") : null)
        : Prompt("ui/book", "Select an ability to read what it does at every level.")).Wide(AbilityCards.DetailWidth);

    /// <summary>
    /// Searches the whole content by base class, because page.Classes covers only the current step.
    /// A class with no followers gives an empty sequence.
    /// </summary>
    IEnumerable<PlayerClass> Promotions(PlayerClass held) => scene.Content.Classes.Where(next => next.BaseClass == held);
}
