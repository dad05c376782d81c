/*
 * Sells spins for one of four items, with a normal and a super mode that differ in cost, chances
 * and item pool. SpinWheel takes the gold and hands a coroutine to the clock, which turns and
 * slows the wheel, reads the segment under the pointer and delivers the item at the same index of
 * the pool. The selected mode decides both segments and pool, so it must not change while the
 * wheel turns; CanChange guards that.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The merchant's wheel: four prizes, from uncommon to legendary, on segments as wide as their chances.</summary>
public sealed class WheelOfFortune(Scene scene) : Panel(scene)
{
    public const int SpinCost = 100;
    public const int SuperSpinCost = 400;
    public const int RerollCost = 20;

    const float FullTurn = 360f;

    static readonly int[] NormalChances = [40, 30, 20, 10];
    /// <summary>
    /// Must stay as long as NormalChances, whose length sets the number of items in both pools.
    /// </summary>
    static readonly int[] SuperChances = [5, 35, 35, 25];

    Item[] _spinItems = [];
    Item[] _superSpinItems = [];

    public bool SuperSpinSelected { get; private set; }

    /// <summary>From the payment until the prize is shown. Meanwhile the wheel can be neither changed nor left.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>Degrees turned in a step.</summary>
    public float SpinSpeed { get; private set; }

    /// <summary>The point of the rim that lies under the pointer, in degrees from the start of the first segment.</summary>
    public float Angle { get; private set; }

    public IReadOnlyList<int> Chances => SuperSpinSelected ? SuperChances : NormalChances;

    public IReadOnlyList<Item> CurrentItemPool => SuperSpinSelected ? _superSpinItems : _spinItems;

    public int Cost => SuperSpinSelected ? SuperSpinCost : SpinCost;

    public override bool CanDismiss => !IsSpinning;

    public bool CanChange => IsOpen && !IsSpinning;

    /// <summary>
    /// The free slot is demanded before payment, because the prize goes into the bag only once the
    /// wheel has stopped.
    /// </summary>
    public bool CanSpin => CanChange && Scene.CanPay(Cost) && Scene.Inventory.HasFreeSlot;

    public bool CanReroll => CanChange && Scene.CanPay(RerollCost);

    public int GetSelectedSegmentIndex() => SegmentAt(Angle);

    /// <summary>
    /// Takes the last segment that starts at or before the angle. Normal segments start at 0, 144,
    /// 252 and 324, so 200 gives index 1; super segments start at 0, 18, 144 and 270, so it gives
    /// 2.
    /// </summary>
    public int SegmentAt(float angle) => Array.FindLastIndex(CalculateSegmentAngles(), start => start <= angle);

    public void SuperSpinButtonClicked()
    {
        if (CanChange) SuperSpinSelected = !SuperSpinSelected;
    }

    public void RerollButtonClicked()
    {
        if (!CanReroll) return;

        Scene.Pay(RerollCost);
        CreateNewItemPools();
    }

    public void SpinWheel()
    {
        if (!CanSpin) return;

        Scene.Pay(Cost);
        Scene.Clock.Start(this, SpinWheelCoroutine());
    }

    protected override void OnShown()
    {
        // Pools survive closing and reopening; only a paid reroll or a finished spin replaces
        // them.
        if (_spinItems.Length == 0) CreateNewItemPools();
    }

    float[] CalculateSegmentAngles() => [.. Chances.Select((_, i) => FullTurn * Chances.Take(i).Sum() / Chances.Sum())];

    IEnumerable<float> SpinWheelCoroutine()
    {
        IsSpinning = true;
        SpinSpeed = 50f + Random.Real(-20f, 20f);
        while (SpinSpeed > 0f)
        {
            yield return Clock.DeltaTime;

            Angle = (Angle + SpinSpeed) % FullTurn;
            // Each step takes off 1% of the speed plus 0.04, so 50 falls by 0.54. The fixed part
            // brings the wheel to a stop instead of letting it creep on ever more slowly.
            SpinSpeed -= (SpinSpeed * 0.1f + 0.4f) * 0.1f;
            if (SpinSpeed < 0.001f) SpinSpeed = 0f;
        }

        var prize = CurrentItemPool[GetSelectedSegmentIndex()];
        Scene.Inventory.AddItemToInventory(prize);
        Scene.Merchant.FillSlotsWithPlayerItems();
        yield return 1f;
        while (Scene.PauseMenu.IsOpen) yield return Clock.DeltaTime;

        Scene.ItemInfo.ShowItemPanel(prize);
        // Comes after the prize is read and shown, since it replaces the pools and returns the
        // angle to 0.
        CreateNewItemPools();
        IsSpinning = false;
    }

    void CreateNewItemPools() => (_spinItems, _superSpinItems, Angle) = (CreateItems(), CreateItems(), 0f);

    Item[] CreateItems() => [.. NormalChances.Select((_, i) => Scene.Items.Create(Rarities.Uncommon + i))];
}
