namespace Ashmarch.Rules.Items;

/// <summary>Shows everything about one item, or one base of the catalogue, until it is closed.</summary>
public sealed class ItemInfoPanel(Scene scene) : Panel(scene)
{
    public ItemSheet? Sheet { get; private set; }

    public void ShowItemPanel(Item item) => Show(ItemSheet.Of(Content, item));

    public void ShowItemPanel(ItemBase itemBase) => Show(ItemSheet.Of(Content, itemBase));

    void Show(ItemSheet sheet)
    {
        Hide();
        Sheet = sheet;
        Show();
    }
}
