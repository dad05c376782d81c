/*
 * Starts the server program with a self-signed certificate made for the test and lets the game's
 * client talk to it over https. The constructor writes certificate and key as PEM files, hands
 * their paths to the server through its environment, and keeps the public certificate for the
 * clients to trust. Connect builds a client that asks for HostName but is led to the loopback
 * address, so the certificate is checked against a name that is not local. The second test uses a
 * client without that trust and expects it to be refused.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ashmarch.Online.Http;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

/// <summary>The real server program on https, with a certificate given to it the way its keeper would give one.</summary>
public sealed class HttpsTests : IDisposable
{
    // Not the machine's own name, so that only https makes the connection fit for a password.
    const string HostName = "boards.test";
    const string Password = "correct horse";

    readonly TempFolder _folder = new();
    readonly List<IDisposable> _clients = [];
    readonly X509Certificate2 _certificate;
    readonly ServerProcess _server;

    public HttpsTests()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={HostName}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(HostName);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        // Valid from a day ago until a day from now, so that a small difference between clocks
        // cannot put it out of date.
        using var signed = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // RawData holds the certificate without its private key, which is all that the clients
        // need to trust it.
        _certificate = X509CertificateLoader.LoadCertificate(signed.RawData);
        File.WriteAllText(_folder["server.crt"], signed.ExportCertificatePem());
        File.WriteAllText(_folder["server.key"], key.ExportPkcs8PrivateKeyPem());

        // Port 0 lets the system pick a free port, so the real one must be read from
        // _server.Address. The double underscores in the variables stand for the colons of
        // configuration keys.
        _server = new ServerProcess(_folder["server.db"], "https://127.0.0.1:0", new Dictionary<string, string>
        {
            ["Kestrel__Certificates__Default__Path"] = _folder["server.crt"],
            ["Kestrel__Certificates__Default__KeyPath"] = _folder["server.key"],
        });
    }

    public void Dispose()
    {
        // Clients go before the server they are connected to, and the folder goes last because the
        // server's database and the token files are in it.
        _clients.ForEach(client => client.Dispose());
        _server.Dispose();
        _certificate.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task PlayersSignInAndShareABoardOverHttpsToAnotherMachine()
    {
        var ada = Connect("Ada");
        Assert.Equal(SignInStatus.Success, await ada.SignIn.RegisterAsync(new("Ada", Password)));
        var adaId = ada.SignIn.Player!.UserId;
        await ada.Boards.PushAsync(Board, Record(adaId, 1007, Now, name: "Ada"));

        var away = Connect("away");
        Assert.Equal(SignInStatus.Success, await away.SignIn.SignInAsync(new("ada", Password)));
        // A second client on the same token file signs in without a password, from what the
        // registration above left there.
        Assert.Equal(SignInStatus.Success, await Connect("Ada").SignIn.SignInSilentlyAsync());
        Assert.Equal(["Ada"], (await away.Boards.GetUserRecordsAsync(Board, adaId)).Names());
    }

    [Fact]
    public async Task TheGameRefusesACertificateThatTheSystemDoesNotTrust()
    {
        // Without a handler of its own the client falls back on the system's trust, which does not
        // know this certificate.
        using var game = new HttpOnlineServices(_server.Address, new TokenFile(_folder["game"]));

        // The same failure comes out in two ways: sign-in turns it into a status, while the boards
        // throw.
        Assert.Equal(SignInStatus.Unreachable, await game.SignIn.RegisterAsync(new("Ada", Password)));
        await Assert.ThrowsAsync<HttpRequestException>(() => game.Boards.GetPageAsync(Board, Everything));
    }

    /// <summary>The game's client, trusting the test's certificate alone and finding the server on this machine.</summary>
    HttpOnlineServices Connect(string device)
    {
        // With CustomRootTrust the self-signed certificate is itself the root and the system's
        // roots do not count. Revocation is not looked up, since nobody publishes it for a
        // certificate made here.
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions =
            {
                CertificateChainPolicy = new X509ChainPolicy
                {
                    TrustMode = X509ChainTrustMode.CustomRootTrust,
                    CustomTrustStore = { _certificate },
                    RevocationMode = X509RevocationMode.NoCheck,
                },
            },
            ConnectCallback = async (_, cancel) =>
            {
                // The requested host is ignored and the connection goes to this machine, so no
                // name lookup for boards.test takes place. TLS still checks the certificate
                // against the host in the address.
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, _server.Address.Port, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // Until a NetworkStream owns the socket, nothing else would close it after a
                    // failed connect.
                    socket.Dispose();
                    throw;
                }
            },
        };
        // Only the host changes; the scheme and the port the server was given are kept.
        var address = new UriBuilder(_server.Address) { Host = HostName }.Uri;
        var client = new HttpOnlineServices(address, new TokenFile(_folder[device]), Device.Patience, handler);
        _clients.Add(client);
        return client;
    }
}
