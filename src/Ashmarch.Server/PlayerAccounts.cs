using System.Security.Cryptography;
using System.Text;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Microsoft.AspNetCore.Identity;

namespace Ashmarch.Server;

/// <summary>Registers players, checks their passwords and issues tokens. The database sees only hashes of either.</summary>
sealed class PlayerAccounts(SqlPlayers players, TimeProvider time, PasswordChecks checks)
{
    const string Bearer = "Bearer ";
    static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(180);

    readonly PasswordHasher<Credentials> _hasher = new();

    /// <param name="address">Who sent the password, as the rate limits count it.</param>
    public async Task<SignInAnswer> RegisterAsync(Credentials credentials, string address)
    {
        if (credentials.FindFault() is { } fault) return new(fault);
        if (TestIdentities.IsReserved(credentials.Name)) return new(SignInStatus.NameTaken);

        var hash = await checks.RunAsync(() => _hasher.HashPassword(credentials, credentials.Password));
        var player = new StoredPlayer(Guid.NewGuid().ToString("N"), credentials.Name, hash);
        if (!await players.TryAddAsync(player)) return new(SignInStatus.NameTaken);

        checks.Registered(player.Name, address);
        return await IssueTokenAsync(player);
    }

    /// <param name="address">Who sent the password, as the rate limits count it.</param>
    public async Task<SignInAnswer> SignInAsync(Credentials credentials, string address) =>
        credentials.FindFault() is null
        && await players.FindByNameAsync(credentials.Name) is { } player
        && await checks.CheckAsync(player.Name, address, () =>
            _hasher.VerifyHashedPassword(credentials, player.PasswordHash, credentials.Password) != PasswordVerificationResult.Failed)
            ? await IssueTokenAsync(player)
            : new(SignInStatus.WrongCredentials);

    /// <summary>The player whose token the request carries; null without one, or with one that is unknown or too old.</summary>
    public async Task<PlayerIdentity?> IdentifyAsync(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (!header.StartsWith(Bearer, StringComparison.OrdinalIgnoreCase)) return null;

        return (await players.FindByTokenAsync(Hash(header[Bearer.Length..]), time.GetUtcNow()))?.Identity;
    }

    async Task<SignInAnswer> IssueTokenAsync(StoredPlayer player)
    {
        var now = time.GetUtcNow();
        var token = RandomNumberGenerator.GetHexString(64);
        await players.RemoveExpiredTokensAsync(now);
        await players.AddTokenAsync(player.Id, Hash(token), now + TokenLifetime);
        return new(SignInStatus.Success, player.Identity, token);
    }

    // A token is 256 random bits, so a fast hash without salt is enough.
    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
