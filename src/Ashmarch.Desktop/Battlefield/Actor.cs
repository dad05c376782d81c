/*
 * Animates one unit on the battlefield. Advance moves it a time step on: it eases the drawn
 * position towards the unit's cell, rebuilds the rig when gear changes and gathers auras, or, for
 * a dead unit, only plays the fall. Attack and Finish start a move against a target and set
 * _reach, the way from home to the striking spot; Acting says how much of it is covered, so Feet
 * and Body follow from _home, _reach and Dash. Steer bends that way while a blow winds up, and
 * does nothing until a target has been set.
 */
using Ashmarch.Desktop.Battlefield.Effects;
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>A figure as the player sees it: it enters, dashes, flinches and falls, while the rules only know its cell.</summary>
sealed class Actor : IMark
{
    const float EntrySeconds = 0.35f;
    const float FallSeconds = 0.9f;
    const float EnemySpeedSpread = 0.2f;
    const int MostAuras = 3;

    static readonly Spray Dust = Sprays.Smoke(Hue.Dust * 0.5f, count: 1, size: 40) with { Speed = 40, Life = 0.45f, OnGround = true };

    /// <summary>Where an attacker may stand, counted from the spot before its target's face. The nearest come first.</summary>
    static readonly Vector2[] Footholds = [new(0, 0), new(0, 124), new(0, -124), new(-116, 50), new(-116, -74), new(-116, 174)];

    /// <summary>
    /// Divides distances in CrowdingAt, so a neighbour stops counting 116 units to the side or 124
    /// in depth.
    /// </summary>
    static readonly Vector2 Elbowroom = new(116, 124);

    readonly ArtLibrary _art;
    readonly Particles _particles;
    readonly RandomSource _random;
    readonly Acting _acting;
    readonly List<(Aura Aura, bool OnWeapon)> _auras = [];
    (Item?, int?, Item?, int?, Item?) _worn;
    Rig _rig;
    Vector2 _home;
    Actor? _target;
    Vector2 _reach;
    Vector2 _aim;
    float _entry;
    float _fall;
    float _lift;

    public Actor(UnitActions figure, ArtLibrary art, Particles particles, RandomSource random)
    {
        (Figure, _art, _particles, _random) = (figure, art, particles, random);
        var spread = figure.Unit is EnemyUnit ? random.Real(-EnemySpeedSpread, EnemySpeedSpread) : 0;
        _acting = new Acting(startTime: random.Real(0, 10), idleSpeed: 1 + spread);
        _home = FieldProjection.ToCanvas(figure.WorldPosition);
        (_worn, _rig) = (Worn, CreateRig());
        RecentHealth = figure.HealthFill;
    }

    public UnitActions Figure { get; }

    /// <summary>Trails the health bar, to show what the last hits took.</summary>
    public float RecentHealth { get; private set; }

    /// <summary>How far its bars float above their usual place, to stay clear of the bars of nearer figures.</summary>
    public float BarLift { get; set; }

    public bool HasVanished => _fall >= 1;
    public Vector2 Feet => _home + _reach * _acting.Dash;
    public Box Body => new(Feet.X - _rig.Width * Scale / 2, Feet.Y - _lift - _rig.Height * Scale, _rig.Width * Scale, _rig.Height * Scale);

    /// <summary>The ground it claims: its cell, or the end of its charge.</summary>
    Vector2 Stand => _acting.IsCharging ? _aim : _home;

    float Facing => Figure.Type == UnitTypes.Friendly ? 1 : -1;
    float Size => (Figure.Look?.Scale ?? 1) * (Figure.EliteLook?.Scale ?? 1);
    float Scale => Size * FieldProjection.ScaleAt(Feet.Y);
    (Item?, int?, Item?, int?, Item?) Worn =>
        (Figure.MainHand, Figure.MainHand?.UpgradeLevel, Figure.Offhand, Figure.Offhand?.UpgradeLevel, Figure.Armor);

    bool FightsUpClose => Figure.MainHand is { } weapon
        ? weapon.WeaponType is not (WeaponTypes.Staff or WeaponTypes.Bow or WeaponTypes.None)
        : Figure.Unit.AttackType == AttackTypes.Melee;

    /// <summary>Without a target the figure casts.</summary>
    public void Attack(Actor? target)
    {
        // A start that Acting refuses leaves target and reach alone, so a move under way keeps its
        // aim.
        if (_acting.TryStart(MoveAgainst(target), Figure.AnimationSpeed) && target is not null) TurnOn(target);
    }

    /// <summary>A blow whose hit has landed already, so that there is no time to wind up.</summary>
    public void Finish(Actor target)
    {
        _acting.CutToRelease(MoveAgainst(target));
        TurnOn(target);
    }

    /// <summary>While it winds up, a charging figure looks for ground near its target that nobody else claims.</summary>
    public void Steer(List<Actor> everyone, float seconds)
    {
        if (_target is null || !_acting.IsCharging || _acting.WindUp == 0) return;

        var (face, best) = (SpotBefore(_target), float.MaxValue);
        foreach (var foothold in Footholds)
        {
            var spot = OnGround(face + foothold * new Vector2(Facing, 1));
            // Crowding weighs most, then the distance from the best spot and the change of depth.
            // With home level with the face, the free foothold at (0, 124) costs (124 + 0.3 * 124)
            // / 116, about 1.39, so the front one, which then costs only its crowding times 8,
            // loses to it once that crowding exceeds 0.17.
            var cost = 8 * CrowdingAt(spot, everyone) + (foothold.Length() + 0.3f * MathF.Abs(spot.Y - _home.Y)) / Elbowroom.X;
            if (cost < best) (best, _aim) = (cost, spot);
        }

        _reach = Vector2.Lerp(_reach, _aim - _home, Settled(seconds));
    }

    public void Flinch() => _acting.StartFlinch();

    public void Advance(float seconds)
    {
        if (!Figure.IsAlive)
        {
            // The soot bursts once: _fall leaves zero in this same step, and a step of zero
            // seconds, which would leave it there, emits nothing.
            if (_fall == 0 && seconds > 0)
                _particles.Emit(Sprays.Smoke(Hue.Soot, count: 6, size: 60 * Size).After(0.3f), Feet - new Vector2(Facing * 40, 20));
            _fall += seconds / FallSeconds;
            return;
        }

        // Upgrade levels are compared beside the items, so an upgrade of the same item also
        // rebuilds the rig.
        if (Worn != _worn) (_worn, _rig) = (Worn, CreateRig());

        var isDragged = Figure.DragPosition is not null;
        var settle = Settled(seconds);
        _home = Vector2.Lerp(_home, FieldProjection.ToCanvas(Figure.WorldPosition), isDragged ? 1 : settle);
        _lift = float.Lerp(_lift, isDragged ? 22 : 0, settle);
        (_fall, _entry) = (0, MathF.Min(_entry + seconds / EntrySeconds, 1));
        // Healing lifts it at once, while a loss drains at 0.45 of the bar a second: after a hit
        // from 1 to 0.55 it takes one second to catch up.
        RecentHealth = MathF.Max(Figure.HealthFill, RecentHealth - seconds * 0.45f);
        _acting.Advance(seconds);

        if (_acting.Dash is > 0.05f and < 0.95f) _particles.Stream(Dust, Feet, perSecond: 24, seconds);
        GatherAuras();
        ShedParticles(seconds);
    }

    public void DrawShadow(Painter painter)
    {
        var size = new Vector2(1, 0.3f) * (Body.Width * 1.15f + 20);
        var presence = _entry * (1 - _fall);
        painter.Shape(Shape.Shadow, Feet, size, Palette.Ink * (0.42f * presence));
        if (Figure.EliteLook is { } elite) painter.Shape(Shape.Ring, Feet, size * 1.35f, elite.Colors[^1].ToColor().Lit() * presence);
    }

    public void Draw(Painter painter)
    {
        var hop = _lift + 16 * Ease.Hump(_acting.Dash) + 26 * Ease.Hump(Ease.Between(_fall, 0, 0.4f));
        var recoil = 12 * _acting.Flinch + 30 * Ease.Out(_fall);
        var flush = _acting.Flinch * _acting.Flinch * 0.6f;
        var tint = Color.Lerp(Figure.Tint.ToColor(), _fall > 0 ? Hue.Soot : new Color(255, 120, 110), MathF.Max(_fall, flush));
        // The fall runs over 0.9 seconds: the figure reaches its full tilt at 0.42 of it, after
        // about 0.38 seconds, and fades only from 0.55 on. A negative Facing mirrors the picture.
        var placement = new Placement(
            Feet - new Vector2(Facing * recoil, hop),
            new Vector2(Facing, Ease.Overshoot(_entry)) * Scale,
            tint * (Ease.Out(_entry) * (1 - Ease.Between(_fall, 0.55f, 1))),
            Detail: Size,
            Tilt: -84 * Ease.Smooth(_fall, 0, 0.42f));

        DrawAuras(painter, inFront: false);
        _rig.Draw(painter, placement, _acting);
        DrawAuras(painter, inFront: true);
    }

    /// <summary>
    /// The share of a remaining distance to cover in this step. The exponential makes it
    /// independent of the frame rate: a step of 1/60 second covers about 0.31, and two half steps
    /// cover as much as one whole.
    /// </summary>
    static float Settled(float seconds) => 1 - MathF.Exp(-22 * seconds);

    static Vector2 OnGround(Vector2 spot) =>
        spot with { Y = Math.Clamp(spot.Y, FieldProjection.FarthestGround, FieldProjection.NearestGround) };

    Move MoveAgainst(Actor? target) => target is null ? Move.Cast : FightsUpClose ? Move.Strike : Move.Shoot;

    void TurnOn(Actor target)
    {
        (_target, _aim) = (target, SpotBefore(target));
        _reach = _aim - _home;
    }

    // The target may be charging too, and then the two meet on the way.
    Vector2 SpotBefore(Actor target)
    {
        // The spot lies short of the target by half of both bodies and 76 more, and never behind
        // home: with bodies 100 and 80 wide the gap is 166, so a target 500 ahead gives a spot 334
        // ahead, and one 120 ahead gives no step forward.
        var gap = (target.Body.Width + Body.Width) / 2 + 76;
        var distance = (target.Feet.X - _home.X) * Facing;
        return new Vector2(_home.X + Facing * MathF.Max(distance - gap, 0), target.Feet.Y);
    }

    float CrowdingAt(Vector2 spot, List<Actor> everyone)
    {
        var crowding = 0f;
        foreach (var other in everyone)
        {
            // Falls evenly from 1 at the same spot to 0 at the edge of Elbowroom. Stand counts a
            // charging figure where it is heading, which steers later attackers away from ground
            // that is still empty but taken.
            if (other != this && other.Figure.IsAlive) crowding += MathF.Max(1 - ((other.Stand - spot) / Elbowroom).Length(), 0);
        }

        return crowding;
    }

    Rig CreateRig()
    {
        if (Figure.Look is not { } look) return new HeroRig(_art, Outfit.Of(Figure));

        // An elite's two colours replace whatever colours the picture name already carries:
        // everything from the first # on is cut off before they are appended.
        return new CreatureRig(_art[Figure.EliteLook is { } elite
            ? $"{look.Picture.Split('#')[0]}#{elite.Colors[0].Hex}#{elite.Colors[1].Hex}"
            : look.Picture]);
    }

    // The newest buffs win, and like looks show once.
    void GatherAuras()
    {
        _auras.Clear();
        if (Figure.Scene.Account.DisableBuffEffects) return;

        var buffs = Figure.Unit.Buffs;
        for (var i = buffs.Count - 1; i >= 0 && _auras.Count < MostAuras; i--)
        {
            var buff = buffs[i].Definition;
            if (buff.Visual == "") continue;

            var aura = (Aura.Of(buff), buff.ExtraBuffParamater == ExtraBuffParameters.OnWeapon);
            if (!_auras.Contains(aura)) _auras.Add(aura);
        }
    }

    void ShedParticles(float seconds)
    {
        foreach (var (aura, onWeapon) in _auras)
        {
            if (onWeapon) aura.Shed(_particles, _rig.MainBlade.At(_random.Real(0, 1)), seconds);
            else aura.Advance(_particles, _random, Body, seconds);
        }

        // Held items shed only from a HeroRig, and only once the entry is complete; the auras
        // above do not wait for that.
        if (_rig is not HeroRig hero || _entry < 1) return;

        Shed(hero.Outfit.MainHand, hero.MainBlade, seconds);
        Shed(hero.Outfit.Offhand, hero.OffBlade, seconds);
    }

    void Shed(HeldItem? item, Blade blade, float seconds)
    {
        item?.Particles?.Shed(_particles, blade.At(_random.Real(0, 1)), seconds);
        if (item is { Sparkles: true }) Aura.Of("sparkles").Shed(_particles, blade.At(_random.Real(0, 1)), seconds);
    }

    void DrawAuras(Painter painter, bool inFront)
    {
        // Advance stops refreshing _auras at death, so the list still holds the last looks and has
        // to be passed over here.
        if (!Figure.IsAlive) return;

        foreach (var (aura, onWeapon) in _auras)
        {
            if (!onWeapon) aura.Draw(painter, Body, _acting.Time, inFront);
        }
    }
}
