using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Ashmarch.Server;

/// <summary>What one address may ask for in a minute. Passwords and codes can be guessed at, so they get far fewer tries.</summary>
public sealed record RateLimits(int Requests = 1200, int Passwords = 10, int Codes = 60)
{
    internal const string PasswordPolicy = "passwords";
    internal const string CodePolicy = "codes";

    /// <summary>
    /// What one address may read of boards in a minute. A load takes a page of 50 records and the player's own records, up to
    /// 150; a record of the largest team that the rules allow is about 26 KB, so even then a load is about 5 MB, and 25 of those
    /// fit in a minute. The arena loads its pool at most every 5 s, 12 times a minute, and the teams that players upload are far
    /// smaller than the largest.
    /// </summary>
    public int BoardKilobytes { get; init; } = 128 * 1024;

    /// <summary>An IPv6 subscriber owns a whole /64, and would otherwise get fresh tries with every address in it.</summary>
    public static string SubscriberOf(IPAddress address) =>
        address.IsIPv4MappedToIPv6 ? address.MapToIPv4().ToString()
        : address.AddressFamily == AddressFamily.InterNetworkV6 ? Convert.ToHexString(address.GetAddressBytes(), 0, 8)
        : address.ToString();

    internal void Configure(RateLimiterOptions options)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = (rejected, _) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                rejected.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return ValueTask.CompletedTask;
        };
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => PerMinute(context, Requests));
        options.AddPolicy(PasswordPolicy, context => PerMinute(context, Passwords));
        options.AddPolicy(CodePolicy, context => PerMinute(context, Codes));
    }

    static RateLimitPartition<string> PerMinute(HttpContext context, int permits) => RateLimitPartition.GetFixedWindowLimiter(
        SubscriberOf(context.Connection.RemoteIpAddress ?? IPAddress.None),
        _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = TimeSpan.FromMinutes(1) });
}
