using System.Net.Mime;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server.Endpoints;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Ashmarch.Server;

/// <summary>The store behind HTTP. Everything that lasts is in the database, so several servers can stand before one.</summary>
public static class GameServer
{
    public static WebApplication Create(
        SqlStore store, string urls, RateLimits limits, TimeProvider? time = null, TrustedProxies? proxies = null)
    {
        proxies ??= TrustedProxies.None;
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls(urls).UseKestrelHttpsConfiguration().UseSockets(sockets => sockets.CreateBoundListenSocket = endpoint =>
        {
            // What the system takes of an answer counts as taken by its reader; see SlowestReader.
            var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
            socket.SendBufferSize = UnsentAnswers.SystemBuffer;
            return socket;
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = Wire.MaxBodyBytes;
            kestrel.Limits.MinResponseDataRate = UnsentAnswers.SlowestReader;
        });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services
            .AddSingleton(store)
            .AddSingleton(time ?? TimeProvider.System)
            .AddSingleton<StoreOverload>()
            .AddSingleton(new PasswordChecks(time ?? TimeProvider.System))
            .AddSingleton(services => new PlayerAccounts(store.Players, time ?? TimeProvider.System, services.GetRequiredService<PasswordChecks>()))
            .AddSingleton<PlayerShares>()
            .AddHostedService<QuietCollections>()
            .ConfigureHttpJsonOptions(json => Wire.Configure(json.SerializerOptions))
            .AddRateLimiter(limits.Configure)
            .AddBoardReads(limits, time ?? TimeProvider.System);
        proxies.Configure(builder.Services);

        var app = builder.Build();
        proxies.Use(app);
        app.Use(app.Services.GetRequiredService<StoreOverload>().AnswerAsync);
        app.UseRateLimiter();
        app.Use(IgnoreCharset);
        app.Use(BoardReads.ForgetPushedBoardsAsync);
        app.MapBoards();
        app.MapProfiles();
        app.MapGiftCodes();
        app.MapSignIn();
        return app;
    }

    /// <summary>JSON is always UTF-8, and the framework would answer a charset that it does not know with a server error.</summary>
    static Task IgnoreCharset(HttpContext context, RequestDelegate next)
    {
        if (context.Request.HasJsonContentType()) context.Request.ContentType = MediaTypeNames.Application.Json;
        return next(context);
    }
}
