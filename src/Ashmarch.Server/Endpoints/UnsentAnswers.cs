using System.Globalization;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// The board answers that wait for their readers to take them. An answer stays in memory until its last byte is sent, and a
/// reader who takes it slowly would hold it for as long as they like: what all of them hold, and what the readers at one
/// address hold, is bounded.
/// </summary>
sealed class UnsentAnswers
{
    /// <summary>
    /// What the readers at one address may hold at once: a few players behind one router loading at the same moment, even
    /// boards of the largest teams, which come to about 5 MB with the player's own records.
    /// </summary>
    public const long MostPerAddress = 16L << 20;

    /// <summary>What all readers may hold at once. With the kept answers and the rest, the server stays far below 600 MB.</summary>
    public const long MostInAll = 192L << 20;

    /// <summary>
    /// A reader who takes an answer more slowly than this, 128 kbit/s, after ten seconds of grace, is cut off and its answer
    /// let go. The server counts what the system has taken off its hands, so the system's own buffers count as taken.
    /// </summary>
    public static MinDataRate SlowestReader { get; } = new(bytesPerSecond: 16 * 1024, gracePeriod: TimeSpan.FromSeconds(10));

    /// <summary>What the system may hold of the answers to one reader, on their way out.</summary>
    public const int SystemBuffer = 256 * 1024;

    static readonly TimeSpan ComeBack = TimeSpan.FromSeconds(5);

    readonly Lock _lock = new();
    readonly Dictionary<string, long> _byAddress = [];
    long _inAll;

    public long InAll
    {
        get
        {
            lock (_lock) return _inAll;
        }
    }

    /// <summary>Counts an answer of <paramref name="bytes"/> to <paramref name="address"/> until the hold is disposed.</summary>
    /// <param name="refusal">When the answer would be more than may be held: what to answer instead, with nothing counted.</param>
    public Hold? TryHold(HttpContext context, string address, long bytes, out IResult? refusal)
    {
        lock (_lock)
        {
            var held = _byAddress.GetValueOrDefault(address);
            var status = _inAll + bytes > MostInAll ? StatusCodes.Status503ServiceUnavailable
                : held + bytes > MostPerAddress ? StatusCodes.Status429TooManyRequests
                : (int?)null;
            if (status is { } refused)
            {
                context.Response.Headers.RetryAfter = ComeBack.TotalSeconds.ToString(CultureInfo.InvariantCulture);
                refusal = Results.StatusCode(refused);
                return null;
            }

            refusal = null;
            _byAddress[address] = held + bytes;
            _inAll += bytes;
            return new Hold(this, address, bytes);
        }
    }

    void Release(string address, long bytes)
    {
        if (bytes == 0) return;

        lock (_lock)
        {
            _inAll -= bytes;
            var held = _byAddress[address] - bytes;
            if (held == 0) _byAddress.Remove(address);
            else _byAddress[address] = held;
        }
    }

    public sealed class Hold(UnsentAnswers answers, string address, long bytes) : IDisposable
    {
        readonly Lock _lock = new();
        long _bytes = bytes;

        /// <summary>Gives back what the answer turned out not to need.</summary>
        public void ShrinkTo(long needed)
        {
            lock (_lock)
            {
                if (needed >= _bytes) return;

                answers.Release(address, _bytes - needed);
                _bytes = needed;
            }
        }

        public void Dispose()
        {
            lock (_lock)
            {
                answers.Release(address, _bytes);
                _bytes = 0;
            }
        }
    }
}
