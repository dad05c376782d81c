namespace Ashmarch.Rules.Run;

/// <summary>What the rooms that trade and reward all do with items, gold and the party.</summary>
static class RoomVerbs
{
    extension(ItemController items)
    {
        /// <summary>A rarity drawn on the stage's drop rates.</summary>
        public Rarities RollTier() => items.GetItemTier(items.DropRates);

        public Item Create(Rarities rarity) => items.CreateItemOutOfBase(items.GetItemWithRarity(rarity));

        public Item Create(Rarities rarity, ItemTypes type) => items.CreateItemOutOfBase(items.GetItemWithRarityAndType(rarity, type));
    }

    extension(Scene scene)
    {
        /// <summary>The stage's tier, counted from 1.</summary>
        public int TierNumber => 1 + (int)(scene.Map.CurrentStage?.StageTier ?? StageTiers.I);

        public UnitActions[] Heroes() => scene.Units.GetUnits(UnitTypes.Friendly, skipSummoned: true);

        public bool CanPay(int price) => scene.Inventory.CurrentGold >= price;

        public void Pay(int price) => scene.Inventory.IncreaseCurrentGold(-price);

        public void GiveEveryoneSkillpoints(int points)
        {
            foreach (var figure in scene.Units.GetUnits(UnitTypes.Friendly)) figure.Unit.AddSkillpoint(points);
        }
    }

    public static Rarities Raised(this Rarities rarity, int steps, Rarities best = Rarities.Legendary) =>
        (Rarities)Math.Clamp((int)rarity + steps, 0, (int)best);
}
