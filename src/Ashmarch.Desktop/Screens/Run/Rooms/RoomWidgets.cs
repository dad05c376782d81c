using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The pieces that the rooms' screens share.</summary>
static class RoomWidgets
{
    /// <summary>Tells how full the bag is, and opens it over the room, so that the player can compare gear or make space.</summary>
    public static Button BagButton(Scene scene)
    {
        var bag = scene.Inventory;
        return Button(() => bag.HasFreeSlot ? $"{bag.ItemCount} / {bag.ItemSlots.Count}" : "Bag full".Colored(Palette.Bad), bag.Show)
            .WithPicture("ui/bag").Named("Open the bag").Tip("Open the bag. What finds it full is lost.");
    }

    public static Button SkipButton(int points, Action skip) =>
        Button($"Skip: +{points} ability points each", skip).WithPicture(Coins.AbilityPoint).Named("Skip");

    /// <summary>A hero's figure over its name and class, and whatever else the room has to say about it.</summary>
    public static Card HeroCard(UnitActions hero, int height, params Element?[] details)
    {
        var color = hero.Unit.Class?.ClassColor.ToColor() ?? Palette.Parchment;
        return Card(
            [
                Overlay(Halo(color * 0.3f), Portrait.Of(hero, height)),
                Strong(hero.Unit.Name).Centered().OneLine(),
                Text(hero.Unit.Class?.Name).Tint(color).Centered().OneLine(),
                .. details,
            ]).Gap(2).Pad(12).Wide(height + 56).Named(hero.Unit.Name);
    }

    public static Tile AbilityTile(Scene scene, AbilityBase ability, int size) =>
        IconTile(ability.Sprite, size).Named(ability.Name).Explains(scene, ability);

    /// <summary>An ability at the level at which it is held.</summary>
    public static Tile AbilityTile(Scene scene, Ability ability, int size) =>
        IconTile(ability.Sprite, size).Corner(() => $"{ability.Level}").Named(ability.Name)
            .Explains(scene, ability);
}
