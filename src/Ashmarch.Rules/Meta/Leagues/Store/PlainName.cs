namespace Ashmarch.Rules.Meta;

/// <summary>Turns a name from outside into one short line that no label can take for markup.</summary>
static class PlainName
{
    const int MaxLength = 28;

    public static string Of(string? name) =>
        string.Concat((name ?? "").Where(c => char.IsLetterOrDigit(c) || " _-.,'()!?".Contains(c)).Take(MaxLength)).Trim();
}
