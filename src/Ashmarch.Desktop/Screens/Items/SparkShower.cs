/*
 * Strikes eight pairs of bursts from the top to the bottom of its box, then lets the particles run
 * out. Time advances inside Paint.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Screens.Items;

/// <summary>Sparks that run down both sides of the element as it appears.</summary>
sealed class SparkShower : Element
{
    const int Blows = 8;
    const float SecondsApart = 0.08f;

    readonly Particles _sparks = new(new RandomSource(Environment.TickCount));
    float _age;
    int _struck;

    protected override void Paint(Painter painter)
    {
        // Blow n is due after n * 0.08 seconds, so the last falls at 0.56. The loop strikes all
        // that are due, so a slow frame skips none.
        _age += Surface.DeltaTime;
        _sparks.Advance(Surface.DeltaTime);
        while (_struck < Blows && _struck * SecondsApart <= _age) Strike(_struck++ / (Blows - 1f));
        _sparks.Draw(painter, onGround: false);
    }

    void Strike(float height)
    {
        foreach (var place in new[] { Box.At(0, height), Box.At(1, height) })
        {
            _sparks.Emit(Sprays.Flash(Palette.Ember), place);
            _sparks.Emit(Sprays.Sparks(Palette.BrightGold, count: 10), place);
        }
    }
}
