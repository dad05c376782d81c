/*
 * Shows a fight: actors for its figures, with scenery, effects, numbers and loot around them. Cues
 * such as ShowEffect and Attack start animations; Update then moves everything by the game time
 * that has passed, and Paint draws it in layers from the ground up. Much of it turns on _actors,
 * which ActorOf fills on demand and Update sorts from the back of the field to the front. Drawing
 * runs through that list forwards, while the search under the pointer and the stacking of bars run
 * backwards to meet the nearest figure first.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>The battlefield. It follows the scene's figures, plays its cues in game time, and hands the pointer to its grid.</summary>
sealed class Field : Element, IBattleCues
{
    // Below the stage's name and the speed buttons.
    const float BarCeiling = 96;

    readonly Scene _scene;
    readonly RandomSource _random = new(seed: 0);
    readonly List<Actor> _actors = [];
    /// <summary>
    /// Refilled by StackBars together with _blocks; the same index means the same actor in both.
    /// </summary>
    readonly List<Actor> _living = [];
    readonly List<Box> _blocks = [];
    readonly HashSet<(EffectNames, IMark)> _justPlayed = [];
    readonly CameraShake _shake = new();
    readonly Particles _particles;
    readonly EffectPlayer _effects;
    readonly FloatingNumbers _numbers;
    readonly LootPile _loot;
    readonly Outcrop _deposit;
    readonly Scenery _scenery;
    double _time;
    Vector2 _grip;

    public Field(Scene scene)
    {
        _scene = scene;
        // The pool comes first, as the effects, the loot and the deposit are all handed it.
        _particles = new Particles(_random);
        _effects = new EffectPlayer(_particles, _random);
        _numbers = new FloatingNumbers(_random);
        _loot = new LootPile(scene, _particles, _random);
        _deposit = new Outcrop(scene.Deposit, _particles);
        _scenery = new Scenery(scene);
    }

    protected internal override bool TakesPress => true;

    public void ShowEffect(EffectCue cue)
    {
        // Like effects that start together on one spot, as when a hero gains several levels, would add up to a blot.
        var target = MarkAt(cue.Target ?? cue.Origin);
        // Projectiles are let through. Other effects play once per name and mark until the next
        // update; a Spot is a record, so two marks on the same bare place count as one.
        if (cue.Effect.UseType == EffectUseTypes.Projectile || _justPlayed.Add((cue.Effect.EffectName, target)))
            _effects.Play(cue, MarkAt(cue.Origin).Feet, target);
    }

    public void ShowNumber(NumberCue cue) =>
        _numbers.Add(cue, _scene.Content.Battle.CombatTextColors.Of(cue).ToColor(), MarkAt(cue.Position));

    public void Attack(UnitActions figure, UnitActions? target) => ActorOf(figure)?.Attack(target is null ? null : ActorOf(target));

    public void Finish(UnitActions figure, UnitActions target)
    {
        // A finish needs both actors; without the victim nothing is played.
        if (ActorOf(target) is { } victim) ActorOf(figure)?.Finish(victim);
    }

    public void Flinch(UnitActions figure) => ActorOf(figure)?.Flinch();

    public void Shake(float intensity, float seconds) => _shake.ShakeCamera(intensity, seconds);

    public override IEnumerable<Landmark> Landmarks()
    {
        var figures = _actors.Where(actor => actor.Figure.IsAlive).Select(actor => new Landmark(actor.Figure.Unit.Name, actor.Body));
        var cells = Cell.All.Select(cell => new Landmark($"Cell {cell.Row},{cell.Lane}", RoomOver(cell)));
        return figures.Concat(cells).Concat(_deposit.Landmarks);

        static Box RoomOver(Cell cell) =>
            Box.Around(FieldProjection.ToCanvas(SlotsController.WorldPositionOf(UnitTypes.Friendly, cell)), 80, 156).Offset(0, -78);
    }

    protected override void Update()
    {
        var now = _scene.Game.ShownTime;
        // Game time, so when it stands still the animation does too; held at 0 in case the clock
        // goes back.
        var seconds = (float)Math.Max(now - _time, 0);
        _time = now;
        _justPlayed.Clear();

        Enlist(_scene.Units.Living(UnitTypes.Friendly));
        Enlist(_scene.Units.Living(UnitTypes.Enemy));
        // Ahead of the actors and effects, so that what is emitted later in this update is drawn
        // at its start before it ages.
        _particles.Advance(seconds);
        foreach (var actor in _actors) actor.Advance(seconds);
        // A second loop, so that every actor has advanced before the first is steered.
        foreach (var actor in _actors) actor.Steer(_actors, seconds);
        _actors.RemoveAll(static actor => actor.HasVanished);
        // Lower feet are nearer and must be drawn later. The sort is not stable, so X settles ties
        // that could otherwise flicker.
        _actors.Sort(static (a, b) => (a.Feet.Y, a.Feet.X).CompareTo((b.Feet.Y, b.Feet.X)));
        StackBars();

        _effects.Advance(seconds);
        _numbers.Advance(seconds);
        _loot.Advance(seconds);
        _deposit.Advance(seconds);
        _shake.Advance(seconds);
    }

    protected override void Paint(Painter painter)
    {
        painter.Origin += _shake.OffsetAt((float)_time);
        _scenery.Draw(painter);
        foreach (var actor in _actors) actor.DrawShadow(painter);
        DrawMarkers(painter);
        _particles.Draw(painter, onGround: true);
        _loot.Draw(painter);
        _deposit.Draw(painter, hovered: IsHovered && _deposit.IsAt(PointerPosition));
        foreach (var actor in _actors) actor.Draw(painter);
        _particles.Draw(painter, onGround: false);
        _effects.Draw(painter);
        Scenery.DrawAsh(painter, (float)_time);
        DrawBars(painter);
        _deposit.DrawTapsLeft(painter);
        _numbers.Draw(painter);
    }

    protected internal override void OnPress()
    {
        // The deposit is asked first, so a press on it never picks up a figure standing there.
        if (_deposit.IsAt(PointerPosition))
        {
            Surface.PlayClick();
            _deposit.Tap();
            return;
        }

        if (ActorAt(PointerPosition) is not { } actor) return;

        // The projection is not linear, so the drag follows the feet, and the figure stays under the pointer.
        _grip = FieldProjection.ToCanvas(actor.Figure.HomePosition) - PointerPosition;
        _scene.Snap.Press(actor.Figure, FieldProjection.ToWorld(PointerPosition + _grip));
    }

    protected internal override void OnHold() => _scene.Snap.Drag(FieldProjection.ToWorld(PointerPosition + _grip));

    protected internal override void OnRelease()
    {
        // Passes on the last pointer position before the drag ends.
        OnHold();
        _scene.Snap.OnDragEnded();
    }

    /// <summary>
    /// Called for what ActorOf does on the way: it adds an actor for a living figure that has none.
    /// </summary>
    void Enlist(IReadOnlyList<UnitActions> figures)
    {
        for (var i = 0; i < figures.Count; i++) ActorOf(figures[i]);
    }

    // A figure can attack in the very step that creates it, before a frame has seen it.
    Actor? ActorOf(UnitActions figure)
    {
        foreach (var actor in _actors)
        {
            if (actor.Figure == figure) return actor;
        }

        // A dead figure gets no new actor, though one it already has is still found above.
        if (!figure.IsAlive || !IsPlaced) return null;

        // This changes the list, so ActorOf must not be called inside a foreach over _actors.
        _actors.Add(new Actor(figure, Surface.Painter.Art, _particles, _random));
        return _actors[^1];
    }

    // The rules name a figure's cell, but it may be seen elsewhere, in mid-charge.
    IMark MarkAt(System.Numerics.Vector2 place)
    {
        foreach (var actor in _actors)
        {
            // The match is exact. Returning the actor itself lets missiles follow it, while a bare
            // place gives a fixed Spot.
            if (actor.Figure.WorldPosition == place) return actor;
        }

        return new Spot(FieldProjection.ToCanvas(place));
    }

    Actor? ActorAt(Vector2 point)
    {
        for (var i = _actors.Count - 1; i >= 0; i--)
        {
            // The negative inset widens the body by 8 on each side, so a near miss still counts.
            if (_actors[i].Figure.IsAlive && _actors[i].Body.Inset(-8).Contains(point)) return _actors[i];
        }

        return null;
    }

    void DrawMarkers(Painter painter)
    {
        if (IsHovered && !IsHeld && ActorAt(PointerPosition) is { } hovered) Mark(hovered, Palette.Parchment * 0.55f);
        if (_scene.Inspector.MarkedFigure is { } figure && ActorOf(figure) is { } marked) Mark(marked, Palette.BrightGold);

        // The marker pulses with time: round a body 100 wide it is between 179 and 189 wide.
        void Mark(Actor actor, Color colour) =>
            painter.Shape(
                Shape.Selector, actor.Feet, new Vector2(1, 0.36f) * (actor.Body.Width + 84 + 5 * MathF.Sin(painter.Time * 4)), colour);
    }

    // The nearest figures, lowest on the canvas, keep their bars where they are; those behind make way.
    void StackBars()
    {
        _living.Clear();
        _blocks.Clear();
        for (var i = _actors.Count - 1; i >= 0; i--)
        {
            if (!_actors[i].Figure.IsAlive) continue;

            _living.Add(_actors[i]);
            _blocks.Add(FigureBars.BlockOf(_actors[i]));
        }

        var lifts = BarStack.Lifts(_blocks, BarCeiling);
        // Bars glide: at 60 frames a second they cover about 27% of the remaining way each time,
        // and a frame of 1/16 second or longer takes them there at once.
        var settle = MathF.Min(Surface.DeltaTime * 16, 1);
        for (var i = 0; i < _living.Count; i++) _living[i].BarLift = float.Lerp(_living[i].BarLift, lifts[i], settle);
    }

    void DrawBars(Painter painter)
    {
        foreach (var actor in _actors)
        {
            if (actor.Figure.IsAlive) FigureBars.DrawGauges(painter, actor, isSelected: actor.Figure == _scene.Inspector.MarkedFigure);
        }

        // A second pass, so that no figure's gauges cover another's icons.
        foreach (var actor in _actors)
        {
            if (actor.Figure.IsAlive) FigureBars.DrawIcons(painter, actor);
        }
    }
}
