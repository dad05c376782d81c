/*
 * Counts up from name.damaged-1 and returns the first name that isTaken rejects.
 */
namespace Ashmarch.Rules.Platform;

static class AsideName
{
    public static string For(string name, Func<string, bool> isTaken) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(candidate => !isTaken(candidate));
}
