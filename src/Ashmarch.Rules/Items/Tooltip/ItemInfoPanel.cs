namespace Ashmarch.Rules.Items;

/// <summary>Shows everything about one item, or one base of the catalogue, until it is closed.</summary>
public sealed class ItemInfoPanel(Scene scene) : Panel(scene)
{
    public ItemSheet? Sheet { get; private set; }

    public bool IsFreshlyForged { get; private set; }

    public void ShowItemPanel(Item item, bool freshlyForged = false) => Show(ItemSheet.Of(Content, item), freshlyForged);

    public void ShowItemPanel(ItemBase itemBase) => Show(ItemSheet.Of(Content, itemBase));

    void Show(ItemSheet sheet, bool freshlyForged = false)
    {
        Hide();
        (Sheet, IsFreshlyForged) = (sheet, freshlyForged);
        Show();
    }
}
