/*
 * Shows the deposit that the rules own and passes taps on to it. The only state kept here is the
 * time since the last tap, which Tap resets, Advance counts up and Draw turns into a jolt. Clicks,
 * landmarks, particles and glow share one box, so they stay together if the deposit is placed
 * elsewhere. Once the deposit no longer exists, nothing is drawn or hit.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>The fight's resource deposit: it glints to be noticed, counts its taps and sheds chips at each of them.</summary>
sealed class Outcrop(ResourceDeposit deposit, Particles particles)
{
    const float Width = 187;
    const float Height = 153;
    const float JoltSeconds = 0.18f;

    /// <summary>
    /// Starts as if the jolt were over, or the deposit would twitch when it first appears.
    /// </summary>
    float _sinceTap = JoltSeconds;

    public IEnumerable<Landmark> Landmarks => deposit.Exists ? [new Landmark("Deposit", Body)] : [];

    // Drawn nearer than it lies, or the farthest deposits would hang in the sky.
    Vector2 Foot => FieldProjection.ToCanvas(deposit.Position with { Y = deposit.Position.Y * 0.55f });

    /// <summary>
    /// Lifted by 0.4 of its height to match the picture, which Draw anchors at 0.9 of its own.
    /// </summary>
    Box Body => Box.Around(Foot, Width, Height).Offset(0, -Height * 0.4f);

    Color Colour => deposit.CurrentType switch
    {
        ResourceDeposit.DepositTypes.Gold => Palette.BrightGold,
        ResourceDeposit.DepositTypes.FireDust => Palette.Ember,
        _ => Palette.FromHex("#3cc4b0"),
    };

    public bool IsAt(Vector2 point) => deposit.Exists && Body.Contains(point);

    public void Tap()
    {
        // Comes first because the lines below ask whether the deposit outlived this tap: 6 chips
        // if it did, 18 and smoke if not.
        deposit.Tap();
        _sinceTap = 0;
        particles.Emit(Sprays.Debris(Shape.Shard, Colour, count: deposit.Exists ? 6 : 18), Body.Center);
        particles.Emit(Sprays.Sparks(Colour), Body.Center);
        if (!deposit.Exists) particles.Emit(Sprays.Smoke(Palette.Muted), Body.Center);
    }

    public void Advance(float seconds)
    {
        _sinceTap += seconds;
        if (deposit.Exists) particles.Stream(Sprays.Motes(Colour, count: 1), Body.Center, 4, seconds);
    }

    public void Draw(Painter painter, bool hovered)
    {
        if (!deposit.Exists) return;

        // Squashes the picture by up to 12%, wider as it gets lower, around the anchor near its
        // base.
        var jolt = 0.12f * Ease.Hump(Ease.Between(_sinceTap, 0, JoltSeconds));
        var picture = painter.Art[deposit.Sprite];
        var scale = Width / picture.Size.X;
        painter.Glow(Body.Inset(-50), (Colour * (hovered ? 0.7f : 0.35f + 0.1f * MathF.Sin(painter.Time * 3))).Additive());
        painter.Sprite(picture, Foot, picture.Size * new Vector2(0.5f, 0.9f), new Vector2(1 + jolt, 1 - jolt) * scale, detail: scale);
    }

    /// <summary>Over the figures, whose charges cross the middle of the field.</summary>
    public void DrawTapsLeft(Painter painter)
    {
        if (!deposit.Exists) return;

        painter.Sprite("motifs/pickaxe", Foot + new Vector2(-22, 22), 40, 0.3f * MathF.Sin(painter.Time * 5));
        painter.Text($"{deposit.Life}", Foot + new Vector2(4, 22), TextStyle.Strong with { Outlined = true }, new Vector2(0, 0.5f));
    }
}
