/*
 * Plays the inventory through a real game window, naming the widgets it drags and clicks by the
 * text they show. Item names and the bag's size come from the shipped content, so a change of
 * content does not break the tests. Two tests start from the bag that FighterWithTheBagOpen opens;
 * the third launches in debug mode.
 */
namespace Ashmarch.Desktop.Tests;

public class InventoryWindowTests
{
    [WindowFact]
    public void AWeaponIsDraggedIntoTheBagAndFromThereOntoAHero()
    {
        var sword = ContentSource.Shipped.Load().Items[0].Name;
        using var window = FighterWithTheBagOpen();

        window.Drag("Main Hand slot", "Free slot");
        // A weapon does not fit the armor slot, so this drag must leave it in the bag, where the
        // next line finds it as a control.
        window.Drag(sword, "Armor slot");
        Assert.True(window.Find(sword).IsControl);

        window.Drag(sword, "Fighter");
        window.Find("The bag is empty. Win fights to fill it.");
        // The emptied bag shows only that the sword left it; the slot's info panel shows that the
        // hero holds it.
        window.Click("Main Hand slot");
        window.WaitForPanel<ItemInfoPanel>();
        window.Find(sword);
    }

    [WindowFact]
    public void AWeaponDraggedWithinOneFrameLandsAsASlowDragDoes()
    {
        var bagSlots = ContentSource.Shipped.Load().Inventory.BagSlots;
        var sword = ContentSource.Shipped.Load().Items[0].Name;
        using var window = FighterWithTheBagOpen();

        window.FlickDrag(window.Find("Main Hand slot"), window.Find("Free slot"));
        // The counter must read 1 here and 0 after the flick back.
        window.Find($"1 / {bagSlots}");
        window.FlickDrag(window.Find(sword), window.Find("Fighter"));
        window.Find($"0 / {bagSlots}");
    }

    [WindowFact]
    public void InDebugModeAKeyDropsTwoItemsThatAreNewUntilSeen()
    {
        var bagSlots = ContentSource.Shipped.Load().Inventory.BagSlots;
        using var window = new GameWindow().Launch(options: "--debug");
        window.Click("New run");
        window.Click("Start campaign");
        window.Click("Fighter");

        window.Press("a");

        window.Click("2 new items in the bag");
        window.Find($"2 / {bagSlots}");
        // Opening the bag counts as seeing the items, so back on the map no mark may call them
        // new.
        window.PressEscape();
        window.Find("Map");
        Assert.DoesNotContain(window.Screen.Widgets, mark => mark.Name.Contains("new item"));
    }

    /// <summary>A new campaign's first hero, a Fighter, with the bag open.</summary>
    static GameWindow FighterWithTheBagOpen()
    {
        var window = new GameWindow();
        try
        {
            window.Launch();
            window.Click("New run");
            window.Click("Start campaign");
            window.Click("Fighter");
            window.Click("Bag");
            window.WaitForPanel<InventoryController>();
            return window;
        }
        catch
        {
            // The caller's using takes hold only once the window is returned, so a failed step
            // here has to close it itself.
            window.Dispose();
            throw;
        }
    }
}
