using System.Net;
using Microsoft.AspNetCore.HttpOverrides;
using IPNetwork = System.Net.IPNetwork;

namespace Ashmarch.Server;

/// <summary>
/// The proxies whose word on a player's address the server takes. Anyone can send <c>X-Forwarded-For</c>, so from any other
/// peer the header is ignored; with no proxy named it is ignored from every peer, whatever the hosting variables say.
/// </summary>
public sealed class TrustedProxies(IReadOnlyList<IPNetwork> networks)
{
    public static TrustedProxies None { get; } = new([]);

    /// <summary>Each one address, or a network such as 10.1.0.0/16.</summary>
    public static TrustedProxies Of(IEnumerable<string> texts) =>
        new([.. texts.Select(text => TryParse(text, out var network) ? network : throw new FormatException($"{text} is no network."))]);

    public static bool TryParse(string text, out IPNetwork network)
    {
        if (!IPAddress.TryParse(text, out var address)) return IPNetwork.TryParse(text, out network);

        network = new IPNetwork(address, address.GetAddressBytes().Length * 8);
        return true;
    }

    /// <summary>
    /// Sets the options that every forwarded-headers step of the host reads, the one that
    /// <c>ASPNETCORE_FORWARDEDHEADERS_ENABLED</c> adds included: that variable would otherwise trust every peer.
    /// </summary>
    internal void Configure(IServiceCollection services) => services.PostConfigure<ForwardedHeadersOptions>(Trust);

    internal void Use(WebApplication app)
    {
        // A step that the variable adds runs first, with the same trust, and leaves nothing that this one would take.
        if (networks.Count > 0) app.UseForwardedHeaders();
    }

    void Trust(ForwardedHeadersOptions options)
    {
        options.ForwardedHeaders = networks.Count > 0 ? ForwardedHeaders.XForwardedFor : ForwardedHeaders.None;
        options.ForwardLimit = null;
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var network in networks) options.KnownIPNetworks.Add(network);
    }
}
