/*
 * Rerolls an item's enchantments: those first drawn by chance get a new stat, the others keep
 * theirs and move by about a tenth.
 */
namespace Ashmarch.Rules.Items;

sealed class Reforging(Scene scene) : ForgeRecipe(scene, baseCost: 4, costPerTier: 1.4f, upgrade: null)
{
    const int GreatestValue = 1000;

    public override ForgeActions Action => ForgeActions.Reforge;
    public override string Name => "Reforge";
    public override string Description => "Reroll base item enchantments";

    internal override bool Repeatable => true;

    RandomSource Random => Scene.Random;

    internal override bool IsCandidate(Item item) => item.Definition.IsEquipment;

    /// <summary>A fixed stat under ten has no room to move, so an item with nothing else would be paid for in vain.</summary>
    internal override bool CanWork(Item item) => IsCandidate(item) && item.Enchantments.Any(CanShift);

    /// <summary>
    /// Mirrors Nudge: a value of 9 has a spread of 9 / 10 = 0 and stays put, while one outside the
    /// limits is moved by the clamp.
    /// </summary>
    static bool CanShift(Enchantment enchantment) =>
        enchantment.RandomEnchantment || enchantment.Value / 10 != 0 || enchantment.Value != Math.Clamp(enchantment.Value, 1, GreatestValue);

    /// <summary>
    /// Done through Rework so that a worn item's effects are removed while it still has its old
    /// values.
    /// </summary>
    internal override Item Work(Item item) => Scene.Inventory.Rework(item, () =>
    {
        item.Enchantments = [.. item.Enchantments.Select(old => old.RandomEnchantment ? Redraw(old) : Nudge(old))];
        return item;
    });

    /// <summary>Turns about the same worth into a stat drawn anew.</summary>
    Enchantment Redraw(Enchantment old)
    {
        // Undoes the stat's multiplier, so that stats of different scale can be exchanged: at a
        // multiplier of 3, a value of 30 is worth 10.
        var worth = old.Value / EnchantmentBase.RandomEnchantMultiplayer(Random, old.EnchantmentType);
        worth = Math.Clamp(worth + Random.Between(-2, 2), 1, GreatestValue);
        var type = Random.Pick(EnchantmentBase.StatTypes);
        return new Enchantment(type, worth * EnchantmentBase.RandomEnchantMultiplayer(Random, type), random: true);
    }

    Enchantment Nudge(Enchantment old)
    {
        // A value of 50 has a spread of 5 and lands between 45 and 54. The next go starts from
        // there, so repeated reforging can wander further.
        var spread = old.Value / 10;
        return new Enchantment(old.EnchantmentType, Math.Clamp(old.Value - spread + Random.Below(2 * spread), 1, GreatestValue));
    }
}
