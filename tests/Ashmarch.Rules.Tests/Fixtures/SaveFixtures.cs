namespace Ashmarch.Rules.Tests;

/// <summary>
/// An account and a run as the game wrote them, in the middle of the Plains with three heroes, one of whom had a demon out: the
/// account has 4,321 arcane coins and the code ASHFALL. They hold the bytes of an earlier build's writer and are never made anew: a
/// pair written by today's writer would only show that it agrees with itself.
/// </summary>
static class SaveFixtures
{
    public static byte[] Account => File.ReadAllBytes(PathOf(SaveManager.AccountFile));

    public static byte[] Run => File.ReadAllBytes(PathOf(SaveManager.RunFile));

    static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves", name);
}
