namespace Ashmarch.Rules.Items;

/// <summary>What a cleared room pays, and the drops that lie on the battlefield afterwards.</summary>
public sealed class RoomLoot(Scene scene) : Component(scene)
{
    public void OnRoomCleared(RoomTypes roomType) { } // STUB
    public void DropScrolls(int chance) { } // STUB
    public void DropGems(int chance) { } // STUB
    public void AddArcaneCoin(int amount) { } // STUB
    public void AddBloodCoin(int amount) { } // STUB
    public void AddSoulStone(int amount) { } // STUB
    public void RemoveDrops() { } // STUB
}
