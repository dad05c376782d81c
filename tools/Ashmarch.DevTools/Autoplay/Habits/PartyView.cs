namespace Ashmarch.DevTools.Autoplay;

/// <summary>What a glance at the screen tells of the party.</summary>
static class PartyView
{
    extension(Scene scene)
    {
        public Unit[] Heroes => [.. scene.Units.GetUnits(UnitTypes.Friendly, skipSummoned: true).Select(figure => figure.Unit)];

        public IEnumerable<Item> WornGear =>
            scene.Heroes.SelectMany(hero => new[] { hero.Figure.MainHand, hero.Figure.Armor, hero.Figure.Offhand }).OfType<Item>();

        public int Gold => scene.Inventory.CurrentGold;
    }
}
