/*
 * Stores gift codes, one row per code, and lets a personal code be spent once. Every decision is
 * made inside a single SQL statement, and the number of rows it changed tells the caller whether
 * it took effect.
 */
namespace Ashmarch.Online.Store;

public sealed class SqlGiftCodes(Database database) : IGiftCodeStore
{
    /// <returns>False when the code exists already. It stays as it is, so a spent code cannot come back by accident.</returns>
    public async Task<bool> TryAddAsync(CodeDocument code) => await database.ExecuteAsync(
        """
        INSERT INTO gift_codes (code, personal, skarth_coins, blood_coins, arcane_coins, arena_cosmetic_id, banner_cosmetic_id, used)
        VALUES (@CodeString, @Personal, @SkarthCoins, @BloodCoins, @ArcaneCoins, @ArenaCosmeticID, @BannerCosmeticID, @Used)
        ON CONFLICT DO NOTHING
        """,
        code) == 1;

    /// <summary>
    /// The aliases give the columns the property names of CodeDocument. Null means that no such
    /// code exists; a spent code is still found, with its amounts at zero.
    /// </summary>
    public Task<CodeDocument?> ReadAsync(string code) => database.FindAsync<CodeDocument>(
        """
        SELECT code AS CodeString, personal, skarth_coins AS SkarthCoins, blood_coins AS BloodCoins, arcane_coins AS ArcaneCoins,
            arena_cosmetic_id AS ArenaCosmeticID, banner_cosmetic_id AS BannerCosmeticID, used
        FROM gift_codes WHERE code = @code
        """,
        new { code });

    /// <summary>
    /// Test and change are one UPDATE, so of two calls for the same code only one changes the row
    /// and gets true. A code that is unknown, used or not personal gives false. Spending clears the
    /// rewards, so they must be read beforehand.
    /// </summary>
    public async Task<bool> TrySpendAsync(string code) => await database.ExecuteAsync(
        """
        UPDATE gift_codes
        SET used = TRUE, personal = FALSE, skarth_coins = 0, blood_coins = 0, arcane_coins = 0,
            arena_cosmetic_id = 0, banner_cosmetic_id = 0
        WHERE code = @code AND personal AND NOT used
        """,
        new { code }) == 1;
}
