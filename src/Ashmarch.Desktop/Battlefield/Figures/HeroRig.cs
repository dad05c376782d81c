/*
 * Builds a hero from the named layers of an armour's picture and poses them as a skeleton. Draw
 * asks the stance for a pose, chains joints from the hips through the chest to the head and arms,
 * and paints the parts from back to front, so the order of its calls decides what covers what.
 * Hold places an item in a fist and returns where its blade lies; Draw stores the results in
 * MainBlade and OffBlade, which therefore describe the last frame drawn.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>Ten body parts in an armour's look on one skeleton, with whatever the hands hold.</summary>
public sealed class HeroRig : Rig
{
    const float ThighLength = 20;
    const float HeldScale = 1.04f;

    /// <summary>A glow is as bright as this many faint layers of its colour.</summary>
    const float GlowDepth = 6;

    static readonly Vector2 Feet = new(80, 182);
    /// <summary>
    /// From the elbow's pivot to the fist, in the drawing's own units, before the arm is turned.
    /// </summary>
    static readonly Vector2 Forearm = new(0, 18);

    readonly Stance _stance;
    readonly Layer? _back;
    readonly Layer _head, _torso, _mainArm, _mainHand, _offArm, _offHand, _frontThigh, _frontShin, _rearThigh, _rearShin;
    readonly Grip? _main, _off;

    public HeroRig(ArtLibrary art, Outfit outfit, bool atEase = false)
    {
        Outfit = outfit;
        _stance = atEase ? outfit.Stance.AtEase() : outfit.Stance;
        // Layer ids must be unique, or this throws. A missing part throws below as well, except
        // for the back, which is optional.
        var parts = PartsOf(art, outfit).ToDictionary(layer => layer.Id);
        _back = parts.GetValueOrDefault("Back");
        (_head, _torso) = (parts["Heads"], parts["Torso"]);
        (_mainArm, _mainHand, _offArm, _offHand) = (parts["Hands1"], parts["Hands12"], parts["Hands2"], parts["Hands22"]);
        (_frontThigh, _frontShin, _rearThigh, _rearShin) = (parts["Legs1"], parts["Legs12"], parts["Legs2"], parts["Legs22"]);
        (_main, _off) = (Grip.Of(art, outfit.MainHand), Grip.Of(art, outfit.Offhand));
    }

    public Outfit Outfit { get; }
    public Blade OffBlade { get; private set; }
    public override float Height => 160;
    public override float Width => 84;

    public override void Draw(Painter painter, Placement placement, Acting acting)
    {
        var pose = _stance.At(acting);
        var breath = MathF.Sin(acting.Time * 2.6f);
        var lag = MathF.Sin(acting.Time * 2.6f - 0.8f);
        var stride = pose.Stride + 3 * breath + 22 * Ease.Hump(acting.Dash);

        // Lowers the hips by the height that a swung thigh loses, which keeps the front foot on
        // the ground: a stride of 30 degrees gives 20 * (1 - 0.866), about 2.7 units.
        var hips = new Joint(placement.Feet, Feet, placement.Scale, placement.Tilt)
            .Moved(0, ThighLength * (1 - MathF.Cos(MathHelper.ToRadians(stride))));
        var chest = hips.Child(_torso.Pivot, pose.Lean + breath - 13 * acting.Flinch).Moved(0, breath);
        var mainShoulder = chest.Child(_mainArm.Pivot, pose.Main.Shoulder + 3 * lag);
        var mainElbow = mainShoulder.Child(_mainHand.Pivot, pose.Main.Elbow);
        var offShoulder = chest.Child(_offArm.Pivot, pose.Off.Shoulder - 3 * lag);
        var offElbow = offShoulder.Child(_offHand.Pivot, pose.Off.Elbow);
        // The head takes back 45% of the lean to keep looking ahead: when the chest leans by 10
        // degrees, the head leans by 5.5.
        var neck = chest.Child(_head.Pivot, 1.5f * lag - pose.Lean * 0.45f - 9 * acting.Flinch);
        var isRaised = pose.Main.Shoulder < -90;
        var offIsBrandished = Outfit.Offhand is { IsBrandished: true };

        if (_back is not null) Part(_back, chest.Child(_back.Pivot, 3 + 3 * lag + 20 * Ease.Hump(acting.Dash)));
        Part(_mainArm, mainShoulder);
        // The bend undoes the swing, so the front shin stays upright; that is why only the thigh
        // counts when the hips are lowered.
        Leg(_frontThigh, _frontShin, -stride, stride);
        Leg(_rearThigh, _rearShin, stride * 0.8f, -stride * 0.5f);
        Part(_torso, chest);
        // The head goes under the weapon and main hand, unless the arm is raised past the
        // horizontal; then it is painted after them and covers them.
        if (!isRaised) Part(_head, neck);
        // Held items are painted before the hand, so that the fingers close over the grip.
        MainBlade = Hold(_main, mainElbow, pose.Main.Held + 2 * lag);
        if (_stance == Stance.Bow && acting is { Move: Move.Shoot, WindUp: > 0.3f })
            NockArrow(painter, placement, offElbow.Locate(_offHand.Pivot + Forearm));
        Part(_mainHand, mainElbow);
        if (isRaised) Part(_head, neck);
        Part(_offArm, offShoulder);
        if (offIsBrandished) OffBlade = Hold(_off, offElbow, pose.Off.Held + 18);
        Part(_offHand, offElbow);
        // An offhand item that isn't brandished is painted after the hand and hides it.
        if (!offIsBrandished) OffBlade = Hold(_off, offElbow, pose.Lean * 0.5f - 4);

        void Part(Layer layer, Joint joint) => Paint(layer.Picture, joint, Outfit.Finish, layer.Pivot.Y);

        void Leg(Layer thigh, Layer shin, float swing, float bend)
        {
            var hip = hips.Child(thigh.Pivot, swing);
            Part(thigh, hip);
            Part(shin, hip.Child(shin.Pivot, bend));
        }

        Blade Hold(Grip? grip, Joint elbow, float degrees)
        {
            var fist = elbow.Locate(elbow.Pivot + Forearm);
            // An empty hand gives a blade of no length at the fist, so the position can still be
            // used.
            if (grip is null) return new Blade(fist, fist);

            // The angle doesn't include the elbow's, so the item keeps the angle set by the pose
            // however the arm bends.
            var joint = new Joint(fist, grip.Point, placement.Scale * HeldScale, degrees + placement.Tilt);
            var blade = new Blade(joint.Locate(grip.Base), joint.Locate(grip.Tip));
            if (grip.Item.Glow is { } glow)
                DrawGlow(painter, blade, glow.ToColor() * (GlowDepth * placement.Tint.A / 255f), placement.Scale.Y);
            Paint(grip.Picture, joint, grip.Item.Finish, 0);
            return blade;
        }

        // A fine finish is the same part again as coloured light, in a wave that runs down the figure.
        void Paint(Picture picture, Joint joint, Finish finish, float height)
        {
            joint.Draw(painter, picture, placement.Tint, placement.Detail);
            if (finish == Finish.Normal) return;

            // The strength runs from 0.15 to 0.75, and the crest travels down at 3 / 0.03 = 100
            // drawing units a second.
            var wave = 0.45f + 0.3f * MathF.Sin(acting.Time * 3 - height * 0.03f);
            var sheen = finish == Finish.Ancient ? Hue.Amber : Hue.Frost;
            joint.Draw(painter, picture, sheen.Additive() * (wave * placement.Tint.A / 255f), placement.Detail);
        }
    }

    // Only the parts that show skin or hair are drawn anew; the others are shared by all who wear the armour.
    static IEnumerable<Layer> PartsOf(ArtLibrary art, Outfit outfit) => art["heroes/" + outfit.Look].Layers
        .Select((layer, index) => layer.Data("bare") is null ? layer : art[outfit.Picture].Layers[index]);

    /// <summary>
    /// The scale must be the vertical one, because the horizontal one is negative for a mirrored
    /// figure.
    /// </summary>
    static void DrawGlow(Painter painter, Blade blade, Color colour, float scale)
    {
        var along = blade.Tip - blade.Base;
        var size = new Vector2(along.Length() + 70 * scale, 76 * scale);
        painter.Shape(Shape.Glow, blade.At(0.5f), size, colour.Lit(), MathF.Atan2(along.Y, along.X));
    }

    static void NockArrow(Painter painter, Placement placement, Vector2 fist) =>
        painter.Shape(Shape.Arrow, fist + new Vector2(42, -2) * placement.Scale, new Vector2(92, 26) * placement.Scale, placement.Tint);

    sealed record Grip(HeldItem Item, Picture Picture, Vector2 Point, Vector2 Base, Vector2 Tip)
    {
        public static Grip? Of(ArtLibrary art, HeldItem? item)
        {
            if (item is null) return null;

            var picture = art[item.Picture];
            // A picture without a grip point is held at its middle.
            var point = picture.Data("grip") is { } grip ? Picture.ParsePoint(grip) : picture.Size / 2;
            // Items must be drawn upright, since the tip is taken to be straight above the grip.
            var tip = point with { Y = picture.DrawnArea.Y };
            // A bow's GlowsFrom of -1 puts the base as far below the grip as the tip is above:
            // with the grip at y 100 and the tip at 10, the base is at 190.
            return new Grip(item, picture, point, Vector2.Lerp(point, tip, item.GlowsFrom), tip);
        }
    }
}
