/*
 * Adds empty sockets to equipment that is below the limit, keeping a gem already set.
 */
namespace Ashmarch.Rules.Items;

sealed class Socketing(Scene scene) : ForgeRecipe(scene, baseCost: 15, costPerTier: 1.4f, UpgradeNames.ForgeSocket)
{
    const int TwoAtOnceChance = 10;

    public override ForgeActions Action => ForgeActions.AddSocket;
    public override string Name => "Add socket";
    public override string Description => "Add socket to an item";

    internal override bool IsCandidate(Item item) => item.Definition.IsEquipment && item.Sockets.Length < Item.MaxSockets;

    internal override Item Work(Item item)
    {
        // One socket becomes two with its content kept; none becomes one or two. Two would land in
        // the second arm and lose their gems, which the limit in IsCandidate must prevent.
        item.Sockets = item.Sockets is [var first] ? [first, null] : new Item?[CutsTwoAtOnce() ? 2 : 1];
        return item;
    }

    bool CutsTwoAtOnce() =>
        Scene.Random.Roll100(TwoAtOnceChance) || Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Always2Sockets, UnitTypes.Friendly) > 0;
}
