/*
 * Shows the hoard's weapons side by side and passes the position of the one taken to the panel.
 */
using Ashmarch.Desktop.Screens.Items;
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

sealed class TreasureView : View<TreasurePanel>
{
    /// <summary>
    /// The painting fills the row only beside three weapons or fewer. Select numbers the weapons
    /// before Prepend adds it, so the first weapon is still slot 0.
    /// </summary>
    protected override Element Build() => Window("A forgotten hoard",
        Row(Model.Weapons.Select(Offer).Prepend<Element?>(Model.Weapons.Count < 4 ? Painting("rooms/treasure").Grow() : null))
            .Gap(16).Grow(),
        Row(Text("The ceiling groans. There is time to carry out one weapon.").FontSize(26).Align(Anchor.Left).Grow(), BagButton(Scene)))
        .Size(1860, 1000);

    Card Offer(Item weapon, int slot) => Card(
        Scroll(ItemCard.Build(Scene, ItemSheet.Of(Content, weapon), showsType: false)).Grow(),
        Button("Take", () => Model.ChooseBtnClicked(slot))).Grow();
}
