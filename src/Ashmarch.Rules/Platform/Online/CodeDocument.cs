namespace Ashmarch.Rules.Platform;

/// <summary>A gift code and what it grants.</summary>
public sealed record CodeDocument
{
    public const int MaxCodeLength = 64;

    /// <summary>The code that every player's own store starts with.</summary>
    public static CodeDocument Welcome { get; } = new() { CodeString = "ASHFALL", SkarthCoins = 500, BloodCoins = 3, ArcaneCoins = 150 };

    public required string CodeString { get; init; }

    /// <summary>A personal code is redeemed once in all, a shared one once by each account.</summary>
    public bool Personal { get; init; }

    public int SkarthCoins { get; init; }
    public int BloodCoins { get; init; }
    public int ArcaneCoins { get; init; }
    public int ArenaCosmeticID { get; init; }
    public int BannerCosmeticID { get; init; }
    public bool Used { get; init; }

    /// <summary>What is left of a personal code once it is redeemed.</summary>
    public static CodeDocument Spent(string code) => new() { CodeString = code, Used = true };

    /// <summary>A code is one path segment.</summary>
    public static bool IsWellFormed(string code) =>
        code is { Length: > 0 and <= MaxCodeLength } and not ("." or "..") && !code.Any(c => c == '/' || char.IsControl(c));
}
