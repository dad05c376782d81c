namespace Ashmarch.Rules.Items;

/// <summary>The runes that the Shrine of Light hands over once it has been paid.</summary>
public sealed class RandomRunesPanel(Scene scene) : Panel(scene)
{
    const int RuneCount = 3;

    public IReadOnlyList<Item> Runes { get; private set; } = [];

    /// <summary>Whether the rune found the bag full.</summary>
    public bool WasLost(Item rune) => Scene.Inventory.GetSlotWithAnItem(rune) is null;

    protected override void OnShown()
    {
        Runes = [.. Enumerable.Range(0, RuneCount).Select(_ => Scene.Items.CreateRuneOutOfBase())];
        foreach (var rune in Runes) Scene.Inventory.AddItemToInventory(rune);
    }
}
