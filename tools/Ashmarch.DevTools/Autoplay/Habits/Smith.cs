/*
 * Breaks the spare items first and then goes through the offered forge actions, applying each one
 * to the worn gear that it suits. Every piece is dropped on the action slot, forged and cleared
 * away before the next one takes its place.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Spends the party's dust at the forge, on what the heroes wear.</summary>
sealed class Smith(Scene scene)
{
    static readonly ForgeActions[] Priorities =
        [ForgeActions.IncRarity, ForgeActions.AddAug, ForgeActions.AddSocket, ForgeActions.IncAugLevel, ForgeActions.Reforge];

    ForgePanel Forge => scene.Forge;

    public void Work()
    {
        new Quartermaster(scene).BreakSpares();
        // Intersect keeps the order of Priorities, and skips an offered action that is not listed
        // there.
        foreach (var action in Priorities.Intersect(Forge.Offered.Select(recipe => recipe.Action)))
        {
            Forge.ForgeButtonClicked(action);
            // False sorts before true, so main hands come first.
            var gear = Forge.EquippedSlots.SelectMany(card => card.Slots).OrderBy(slot => slot.ItemType != ItemTypes.MainHand);
            foreach (var slot in gear.Where(slot => slot.CurrentItem is { } item && IsWorthwhile(action, item, slot.PlayerSlot!.Unit.Unit)))
            {
                scene.DragDrop.Drop(slot, Forge.ActionSlot);
                Forge.ForgeAction();
                scene.ItemInfo.Dismiss();
                Forge.ClearButton();
            }

            Forge.ShowChoosePanel();
        }

        Forge.Dismiss();
    }

    /// <summary>
    /// Reforging needs at least one random enchantment, and pays when their worth to the wearer is
    /// below 0.3 per point. Ten points of PDamage are worth 1 to a Caster, under the limit of 3, so
    /// they are redrawn.
    /// </summary>
    static bool IsWorthwhile(ForgeActions action, Item item, Unit wearer) => action switch
    {
        // The exchange loses whatever has been put into the item.
        ForgeActions.IncRarity => item is { UpgradeLevel: < 3, Augmentation: null, Ancient: false, Mastercrafted: false },
        ForgeActions.AddAug => item.Augmentation is null,
        ForgeActions.Reforge => item.Enchantments.Where(enchantment => enchantment.RandomEnchantment).ToList() is [_, ..] redrawn
            && redrawn.Sum(enchantment => enchantment.WorthTo(wearer)) < redrawn.Sum(enchantment => enchantment.Value) * 0.3f,
        _ => true,
    };
}
