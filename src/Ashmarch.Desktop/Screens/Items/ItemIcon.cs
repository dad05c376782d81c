/*
 * Draws an item, or a catalogue base, as a tile that opens a tooltip and the item panel. The item
 * comes from a function that is asked again at every paint, tip and click, so the tile follows its
 * source without being rebuilt; the base is the fallback when that function gives null.
 * PaintContent layers rarity, glow, picture, marks, sockets and level from back to front.
 * ShowOutcome emits particles, which PaintOver then advances and draws on later frames.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Screens.Items;

/// <summary>An item with its rarity, level, sockets and marks. Pointing at it shows its tooltip, and a click keeps that open.</summary>
public class ItemIcon : Tile
{
    static readonly Color AncientColor = Palette.FromHex("#e0583c");
    static readonly Color MastercraftedColor = Palette.FromHex("#faac02");

    readonly Func<Item?> _item;
    readonly ItemBase? _itemBase;
    Particles? _sparks;

    /// <summary>
    /// The other constructors end up here. The tip and the click ask for the item when they run,
    /// and do nothing while it is null.
    /// </summary>
    public ItemIcon(Scene scene, Func<Item?> item, int size = UsualSize) : base(size)
    {
        (Scene, _item) = (scene, item);
        BuildTip = () => item() is { } shown ? ItemCard.Tooltip(scene, ItemSheet.Of(scene.Content, shown)) : null;
        Clicked = () =>
        {
            if (item() is { } shown) scene.ItemInfo.ShowItemPanel(shown);
        };
    }

    public ItemIcon(Scene scene, Item? item, int size = UsualSize) : this(scene, () => item, size)
    {
    }

    /// <summary>A base of the catalogue, as it is before any roll.</summary>
    public ItemIcon(Scene scene, ItemBase itemBase, int size = UsualSize) : this(scene, () => null, size)
    {
        // The chained constructor was handed a function that gives null, so its tip and click
        // would stay silent. Both are replaced with ones that use the base.
        _itemBase = itemBase;
        BuildTip = () => ItemCard.Tooltip(scene, ItemSheet.Of(scene.Content, itemBase));
        Clicked = () => scene.ItemInfo.ShowItemPanel(itemBase);
    }

    public override string? Caption => Name ?? Definition?.Name;

    protected Scene Scene { get; }

    /// <summary>
    /// With neither an item nor a base there is nothing to open, so the tile refuses presses
    /// whatever the base class would say.
    /// </summary>
    protected internal override bool TakesPress => Definition != null && base.TakesPress;

    ItemBase? Definition => _item()?.Definition ?? _itemBase;

    /// <summary>Lays long things along the diagonal, where they can be larger.</summary>
    public static void PaintPicture(Painter painter, string key, Box box, Color tint)
    {
        var picture = painter.Art[key];
        var (width, height) = picture.Size;
        // A picture less than one and a half times as tall as it is wide stays upright, inset by
        // 12% of the box width. A 100 by 200 picture in a box of 100 is turned by 45 degrees and
        // scaled by 130 / 270, about 0.48.
        if (height < width * 1.5f) painter.Picture(key, box.Inset(box.Width * 0.12f), tint);
        else painter.Sprite(picture, box.Center, picture.Size / 2, box.Size * 1.3f / (height + width * 0.7f), MathF.PI / 4, tint);
    }

    /// <summary>Makes it a mere picture, without tooltip or click.</summary>
    public ItemIcon Inert() => this.With(icon => (icon.BuildTip, icon.Clicked) = (null, null));

    /// <summary>Bursts into gold sparks, or into smoke and shards.</summary>
    public void ShowOutcome(bool success)
    {
        // Made at the first outcome and kept, so PaintOver must allow for null on tiles that never
        // had one.
        _sparks ??= new Particles(new RandomSource(Environment.TickCount));
        Spray[] sprays = success
            ? [Sprays.Flash(Palette.BrightGold), Sprays.Ring(Palette.BrightGold), Sprays.Sparks(Palette.BrightGold, count: 14)]
            : [Sprays.Flash(Palette.Bad), Sprays.Smoke(Palette.Muted, count: 8), Sprays.Debris(Shape.Shard, Palette.Bad, count: 10)];
        foreach (var spray in sprays) _sparks.Emit(spray, Box.Center);
    }

    protected override bool PaintContent(Painter painter, Color tint)
    {
        // False reports that nothing was painted. SlotTile relies on it to leave out its own
        // marks.
        if (Definition is not { } definition) return false;

        var item = _item();
        var rarity = Scene.Content.RarityColor(item?.Rarity ?? definition.Rarity).ToHex();
        painter.Picture("skin/rarity" + rarity, Box, tint);
        if (item != null) PaintGlow(painter, item);
        PaintPicture(painter, item?.Sprite ?? definition.Sprite, Box, tint);
        if (item == null) return true;

        PaintMarks(painter, item, tint);
        PaintSockets(painter, item, tint);
        if (item.UpgradeLevel > 0) PaintCorner(painter, $"+{item.UpgradeLevel}");
        return true;
    }

    protected override void PaintOver(Painter painter)
    {
        _sparks?.Advance(Surface.DeltaTime);
        _sparks?.Draw(painter, onGround: false);
    }

    void PaintGlow(Painter painter, Item item)
    {
        // Swings between 0.45 and 0.75, and is shared by the glow and the halo. An item that is
        // both mastercrafted and ancient glows in the mastercrafted colour.
        var pulse = 0.6f + 0.15f * MathF.Sin(painter.Time * 3);
        if (item.Mastercrafted || item.Ancient) painter.Glow(Box, (item.Mastercrafted ? MastercraftedColor : AncientColor) * pulse);
        if (item.Augmentation is { } ability) painter.Frame("skin/halo", Box.Inset(-6), ability.ClassColor.ToColor() * pulse);
    }

    // Colour alone would not tell the marks apart, so each has a sign too.
    void PaintMarks(Painter painter, Item item, Color tint)
    {
        var side = Box.Width * 0.28f;
        // The place moves right only after a mark is drawn, so there are no gaps: an item that is
        // just ancient has its hourglass in the first spot.
        var place = new Box(Box.X + 4, Box.Y + 4, side, side);
        if (item.Augmentation is { } ability)
        {
            painter.Icon(ability.Sprite, place, tint);
            place = place.Offset(side, 0);
        }

        if (item.Mastercrafted)
        {
            painter.Picture("ui/star", place, tint);
            place = place.Offset(side, 0);
        }

        if (item.Ancient) painter.Picture("motifs/hourglass", place, tint);
    }

    void PaintSockets(Painter painter, Item item, Color tint)
    {
        // Sockets run from the lower left. In a box 100 wide a side is 26, so the third starts 4 +
        // 2 * 26 = 56 from the left edge.
        var side = Box.Width * 0.26f;
        foreach (var (index, gem) in item.Sockets.Index())
        {
            var place = new Box(Box.X + 4 + side * index, Box.Bottom - side - 4, side, side);
            painter.Picture("skin/socket", place, tint);
            if (gem != null) painter.Picture(gem.Sprite, place, tint);
        }
    }
}
