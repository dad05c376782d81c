using Ashmarch.Online.Http;

namespace Ashmarch.Online;

/// <summary>Services that hold a file or a connection. Disposing them lets the last uploads finish.</summary>
public interface IOpenOnlineServices : IOnlineServices, IDisposable;

public static class OnlineServices
{
    internal static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(8);
    internal static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(2);

    /// <summary>The services of <paramref name="server"/>, or else the player's own store in <paramref name="dataFolder"/>.</summary>
    public static IOpenOnlineServices Open(string dataFolder, Uri? server) => server is null
        ? new LocalOnlineServices(Path.Combine(dataFolder, "online.db"), HouseTeamFiles.ShippedFolder)
        : new HttpOnlineServices(server, new TokenFile(Path.Combine(dataFolder, "sign-in.json")));
}
