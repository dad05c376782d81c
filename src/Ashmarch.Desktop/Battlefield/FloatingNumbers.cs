/*
 * Keeps a short list of rising texts, oldest first. Add makes room over the owner and appends,
 * Advance ages and lifts them all and drops the expired, and Draw derives size and fade from age
 * alone. Positions are offsets from the owner's feet, read at each drawing, so a number follows
 * its figure.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>
/// The numbers that rise from hits, heals and dodges. A new one pushes the older ones over the same figure out of its way.
/// </summary>
public sealed class FloatingNumbers(RandomSource random)
{
    const float Lifetime = 3;
    const float RisePerSecond = 55;
    const float LineHeight = 28;
    const int MostOverOneFigure = 3;
    const int Most = 36;

    readonly List<Number> _numbers = new(Most);

    public void Add(NumberCue cue, Color colour, IMark owner)
    {
        var critical = cue.Type == CombatTextTypes.Critical;
        var (above, ceiling) = (0, 0f);
        // Goes from newest to oldest, so each number is lifted at least one line above the one
        // after it, and removal leaves the indices still to come intact. Rises of 5 and 40 become
        // 28 and 56 under a plain new number; a third older one is removed.
        for (var i = _numbers.Count - 1; i >= 0; i--)
        {
            var older = _numbers[i];
            if (!older.Owner.Equals(owner)) continue;

            ceiling = MathF.Max(older.Rise, ceiling + LineHeight * (critical || older.Critical ? 1.3f : 1));
            if (++above < MostOverOneFigure) _numbers[i] = older with { Rise = ceiling };
            else _numbers.RemoveAt(i);
        }

        // The front is the oldest number of all the figures, so the total stays within Most.
        if (_numbers.Count == Most) _numbers.RemoveAt(0);

        // Numbers rise behind a figure's back, clear of its face and of the blows that land in front.
        var start = new Vector2(MathF.Sign(cue.Position.X) * 50 + random.Between(-10, 9), -76);
        _numbers.Add(new Number(cue.Text, colour, owner, start, critical));
    }

    public void Advance(float seconds)
    {
        for (var i = 0; i < _numbers.Count; i++)
            _numbers[i] = _numbers[i] with { Age = _numbers[i].Age + seconds, Rise = _numbers[i].Rise + RisePerSecond * seconds };

        _numbers.RemoveAll(static number => number.Age >= Lifetime);
    }

    public void Draw(Painter painter)
    {
        foreach (var number in _numbers)
        {
            // The zoom starts at 1.8 for a critical and 1.4 otherwise, and settles to 1 in a
            // quarter of a second.
            var pop = 1 + (number.Critical ? 0.8f : 0.4f) * (1 - Ease.Out(Ease.Between(number.Age, 0, 0.25f)));
            var fade = 1 - Ease.Out(Ease.Between(number.Age, 1.1f, Lifetime));
            var style = new TextStyle(number.Critical ? 44 : 32, number.Colour * fade, Typeface.Display, Outlined: true);
            painter.Text(
                number.Text, number.Owner.Feet + number.Start - new Vector2(0, number.Rise), style, zoom: pop * (0.8f + 0.2f * fade));
        }
    }

    readonly record struct Number(string Text, Color Colour, IMark Owner, Vector2 Start, bool Critical, float Age = 0, float Rise = 0);
}
