using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Screens.Items;

/// <summary>Sparks that fly from both sides of the element, once, as it appears.</summary>
sealed class SparkShower : Element
{
    const int BurstsEachSide = 4;

    Particles? _sparks;

    protected override void Paint(Painter painter)
    {
        _sparks ??= Strike();
        _sparks.Advance(Surface.DeltaTime);
        _sparks.Draw(painter, onGround: false);
    }

    Particles Strike()
    {
        var sparks = new Particles(new RandomSource(Environment.TickCount));
        for (var burst = 0; burst < 2 * BurstsEachSide; burst++)
        {
            var place = Box.At(burst % 2, burst / 2 / (BurstsEachSide - 1f));
            sparks.Emit(Sprays.Flash(Palette.Ember), place);
            sparks.Emit(Sprays.Sparks(Palette.BrightGold, count: 12), place);
        }

        return sparks;
    }
}
