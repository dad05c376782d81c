namespace Ashmarch.DevTools.Gallery;

/// <summary>A specimen of each flaw, so that a proofreader gone blind fails the gallery instead of passing it.</summary>
static class Misprints
{
    const string Sentence = "The road to the keep is longer than this box is wide.";

    public static IEnumerable<Flaw> Overlooked(Studio studio)
    {
        using var shot = new Shot(studio);
        shot.Show(Column(Enum.GetValues<Flaw>().Select(Specimen)).Gap(80).Center());
        shot.Settle();
        return [.. Enum.GetValues<Flaw>().Except(Proofreader.Read(shot.Screens).Select(misprint => misprint.Flaw))];
    }

    static Element Specimen(Flaw flaw) => flaw switch
    {
        Flaw.Clipped => Card(Text(Sentence)).Size(240, 70),
        Flaw.Overlapping => Overlay(Text("One"), Text("Another")),
        Flaw.Tiny => Text(Sentence).OneLine().Wide(400),
        Flaw.Markup => Text("Deals <i>% damage."),
        _ => Text($"{ItemTypes.TriggerRune}"),
    };
}
