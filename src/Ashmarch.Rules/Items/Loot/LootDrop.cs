namespace Ashmarch.Rules.Items;

/// <summary>The sight of one pickup: it falls onto the battlefield and lies there until the player moves on.</summary>
public sealed class LootDrop(string sprite, Item? item = null)
{
    public string Sprite { get; } = sprite;
    public Item? Item { get; } = item;

    public Rarities Rarity => Item?.Rarity ?? Rarities.Common;

    public float Scale => Item?.ItemType switch
    {
        null or ItemTypes.MainHand => 1f,
        ItemTypes.Armor => 0.8f,
        _ => 0.5f,
    };

    /// <summary>The sparks in the rarity's colour: how many each second, and the bounds of the burst when it appears.</summary>
    public (int PerSecond, int LeastBurst, int MostBurst) Sparks => Rarity switch
    {
        Rarities.Uncommon => (1, 5, 10),
        Rarities.Rare => (5, 10, 20),
        Rarities.Epic => (10, 20, 40),
        Rarities.Legendary => (20, 40, 80),
        _ => (0, 0, 0),
    };
}
