/*
 * Offers the starting classes as cards, both for the first hero of a run and for later recruits. A
 * click on a card goes to the panel as the position of the choice. When the field has no room the
 * cards are disabled and a note says so, and the panel may also offer to trade the recruit for a
 * subclass.
 */
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Run;

sealed class CharacterSelectView : View<CharacterSelectPanel>
{
    /// <summary>
    /// Calling looks classes up here without a fallback, so each class among
    /// CharacterSelectPanel.Choices needs an entry; a missing one throws while the window is being
    /// built.
    /// </summary>
    static readonly Dictionary<ClassNames, (string Role, string Stage)> Callings = new()
    {
        [ClassNames.Fighter] = ("Holds the front line with steel and stubbornness. Grows in strength.", "stages/war-plains"),
        [ClassNames.Mystic] = ("Burns foes and mends friends from the back column. Grows in intellect.", "stages/cursed-grove"),
        [ClassNames.Rogue] = ("Strikes fast, strikes foul, and is gone. Grows in agility.", "stages/marshlands"),
    };

    /// <summary>
    /// The two notes have opposite conditions, so one of them shows at any time. The dark sacrifice
    /// depends on its own condition and not on HasRoom, so a full field does not disable it.
    /// </summary>
    protected override Element Build() => Window(
        () => Scene.Units.AlivePlayersCount == 0 ? "Who leads the march?" : "Who joins the march?",
        Note("Click a hero to choose. Point at an ability to read it.").Centered().VisibleIf(() => Model.HasRoom),
        Row(CharacterSelectPanel.Choices.Select(Calling)).Gap(24),
        Note("There is no room for another hero on the field.").Centered().VisibleIf(() => !Model.HasRoom),
        Card(Row(
                Painting("rooms/shrine-of-darkness").Size(180, 80),
                Column(Strong("Dark sacrifice").Tint(Palette.Bad), Note("Give up the recruit. A hero gains a subclass instead."))
                    .Gap(0).Grow()).Gap(20))
            .Pad(12).Named("Dark sacrifice").OnClick(Model.DarkSacrificeSelected).VisibleIf(() => Model.OffersDarkSacrifice)).Wide(1640);

    /// <summary>
    /// The second parameter is the index that Select supplies. CharacterSelected receives this
    /// index and not the class name, so filtering or sorting the cards here would pick the wrong
    /// class.
    /// </summary>
    Card Calling(ClassNames name, int choice)
    {
        var cls = Scene.Classes.GetClass(name);
        var color = cls.ClassColor.ToColor();
        // These are the classes that can follow this one, each name marked with its own colour
        // before they are joined into the note.
        var paths = Scene.Classes.GetNextClasses(name).Select(next => Utils.AddColor(next.Name, next.ClassColor));
        // Kept in a variable because it is used twice: placed in the painting, and told to perform
        // a move when the pointer enters the card.
        var portrait = Portrait.Of(Outfit.OfRecruit(Scene, cls), 400).Align(Anchor.Bottom, 0, -8);
        return Card(
                Painting(Callings[name].Stage, focus: 0.5f, Halo(color * 0.35f), portrait).Tall(420),
                Heading(cls.Name).FontSize(46).Tint(color).Centered(),
                Text(Callings[name].Role).Centered(),
                Row(cls.Abilities.Select(ability => RoomWidgets.AbilityTile(Scene, ability, 80))).Center(),
                Note($"At level 10: {string.Join(", ", paths)}").Centered().OneLine())
            .Grow().Named(cls.Name).OnClick(() => Model.CharacterSelected(choice)).EnabledIf(() => Model.HasRoom)
            .OnHover(() => portrait.Perform(name == ClassNames.Mystic ? Move.Cast : Move.Strike));
    }
}
