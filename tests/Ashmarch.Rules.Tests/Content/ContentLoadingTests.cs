/*
 * Checks that a fault in the content files is reported with enough to find it, and that two loads
 * give separate objects. Fault cases go through ProblemsWith, which swaps one file's text for a
 * faulty one, leaves the rest as shipped, and returns the message of the exception that loading
 * throws.
 */
namespace Ashmarch.Rules.Tests;

public sealed class ContentLoadingTests
{
    const string Curse = "- { EffectName: Weakness, Name: Weakness, Description: Weak, ValuePerLevel: 2, Icon: boot shadow }";

    /// <summary>
    /// Replace changes every match, so the sound text must pick its spot: the space before Name
    /// spares EffectName. The Slowness case changes both names on purpose, which leaves Weakness
    /// with no entry at all.
    /// </summary>
    [Theory]
    [InlineData(" Name: Weakness", " Nmae: Weakness", "curses.yaml:1 (Weakness): there is no field Nmae")]
    [InlineData("Name: Weakness, D", "D", "curses.yaml:1 (Weakness): Name is missing")]
    [InlineData("EffectName: Weakness", "EffectName: weakness", "EffectIDs has no 'weakness'")]
    [InlineData("ValuePerLevel: 2", "ValuePerLevel: [2]", "expected a single value")]
    [InlineData("boot shadow", "boot mauve", "'mauve' is not a colour")]
    [InlineData("ValuePerLevel: 2", "ValuePerLevel: 0", "curses.yaml:1 (Weakness): takes nothing")]
    [InlineData("Weakness", "Slowness", "curses.yaml: Weakness has 0 entries")]
    [InlineData(" }", "", "curses.yaml:")]
    public void AFaultIsReportedWithItsFileAndEntry(string sound, string faulty, string problem) =>
        Assert.Contains(problem, ProblemsWith("curses.yaml", Curse.Replace(sound, faulty)));

    [Fact]
    public void AReferenceToNothingIsReported() =>
        Assert.Contains(
            "AbilityBase has no 'Juggling'",
            ProblemsWith("classes.yaml", "- { ClassName: Fighter, Name: Fighter, ClassColor: steel, Abilities: [Juggling] }"));

    [Fact]
    public void GamesDoNotShareTheirRunTimeFlags()
    {
        var (one, other) = (ContentSource.Shipped.Load(), ContentSource.Shipped.Load());
        one.Keepsakes[0].Collected = true;

        Assert.False(other.Keepsakes[0].Collected);
    }

    /// <summary>
    /// Assert.Throws fails the test when the load succeeds or throws another type.
    /// </summary>
    static string ProblemsWith(string file, string text)
    {
        var texts = ContentSource.ReadFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        texts[file] = text;
        return Assert.Throws<ContentException>(() => new ContentSource(texts).Load()).Message;
    }
}
