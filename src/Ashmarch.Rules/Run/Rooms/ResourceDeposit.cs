/*
 * Places at most one tappable deposit on the battlefield and pays out as it is worn down.
 * CreateResourceDeposit clears the old one and may roll a new place, type and size; Tap then uses
 * up Life, which alone decides whether a deposit exists. Type, position and sprite keep their old
 * values after it is gone, so check Exists before using them.
 */
using System.Numerics;

namespace Ashmarch.Rules.Run;

/// <summary>A vein on the battlefield that pays when it is tapped during a fight.</summary>
public sealed class ResourceDeposit(Scene scene) : Component(scene)
{
    public enum DepositTypes { Gold, FireDust, SoulStone }

    const int DepositChance = 60;
    const int SoulStoneChance = 6;
    const int FireDustChance = 30;
    const int GoldPerTap = 2;
    const int DustPerTap = 1;

    public bool Exists => Life > 0;

    /// <summary>The taps that are left.</summary>
    public int Life { get; private set; }

    public DepositTypes CurrentType { get; private set; }

    /// <summary>Where it stands in the world, between the two teams.</summary>
    public Vector2 Position { get; private set; }

    public string Sprite { get; private set; } = "";

    public void CreateResourceDeposit()
    {
        // Clearing first means that no old deposit remains when there is no stage, the stage is
        // the tower, or the roll fails.
        DestroyResourceDeposit();
        if (Scene.Map.CurrentStage is not { StageName: not StageNames.TowerOfSkarth } stage) return;

        Position = new Vector2(Random.Between(-10, 9), Random.Between(-50, 199));
        if (Random.Roll100(DepositChance)) SetSize((int)stage.StageTier);
    }

    public void DestroyResourceDeposit() => Life = 0;

    public void Tap()
    {
        if (!Exists) return;

        // Counted down before the payout, so that a soul stone's last tap finds Exists false. Gold
        // and dust pay on each tap, a soul stone only on that last one.
        Life--;
        if (CurrentType == DepositTypes.Gold) Scene.Inventory.IncreaseCurrentGold(GoldPerTap);
        else if (CurrentType == DepositTypes.FireDust) Scene.Inventory.IncreaseCurrentForgeDust(DustPerTap);
        else if (!Exists) Scene.Loot.AddSoulStone(1);
    }

    void SetSize(int tier)
    {
        if (Random.Roll100(SoulStoneChance))
        {
            (CurrentType, Life, Sprite) = (DepositTypes.SoulStone, Random.Between(10, 14), "props/deposit-soul-stone");
            return;
        }

        CurrentType = Random.Roll100(FireDustChance) ? DepositTypes.FireDust : DepositTypes.Gold;
        var (from, to) = (Random.Between(2, 3) * (tier + 1), Random.Between(2, 3) * (tier + 2));
        // The draws can cross: at tier value 2, 3 * 3 = 9 and 2 * 4 = 8. Min and Abs keep the
        // range in order, here 8 plus a draw below 1.
        Life = Math.Min(from, to) + Random.Below(Math.Abs(to - from));

        var size = Life switch { <= 5 => "small", <= 9 => "medium", _ => "large" };
        Sprite = $"props/deposit-{(CurrentType == DepositTypes.Gold ? "gold" : "dust")}-{size}";
    }
}
