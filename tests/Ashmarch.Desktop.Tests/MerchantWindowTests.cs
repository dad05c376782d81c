/*
 * Buys, sells and wins an item in a real game window, following the trade by the bag's counter,
 * which must go from 1 to 0 and back to 1.
 */
namespace Ashmarch.Desktop.Tests;

public class MerchantWindowTests
{
    [WindowFact]
    public void AWareIsBoughtAndSoldByDraggingAndTheWheelPaysAPrize()
    {
        // The arena starts with gold in hand and the merchant a click away.
        using var window = new GameWindow().Launch();
        foreach (var step in (string[])["New run", "Enter arena", "Fighter", "Room", "Trade"]) window.Click(step);
        window.WaitForPanel<MerchantPanel>();

        const int firstScroll = 9;
        window.Drag(window.Find("Ware", firstScroll), window.Find("Bag slot"));
        window.Find("1 / 40");
        window.Drag("Bag slot", "Sell area");
        window.Find("0 / 40");

        window.Click("Wheel of fortune");
        window.Click("Spin");
        window.WaitForPanel<ItemInfoPanel>();
        window.PressEscape();
        // The first Escape leaves the prize's info panel, the second the wheel, which uncovers the
        // counter.
        window.PressEscape();
        window.Find("1 / 40");
    }
}
