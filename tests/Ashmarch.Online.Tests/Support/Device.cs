using System.Diagnostics;
using Ashmarch.Online.Http;

namespace Ashmarch.Online.Tests;

/// <summary>One installation of the game: a data folder of its own, and a server to talk to.</summary>
sealed class Device : IDisposable
{
    /// <summary>Longer than a player would wait: on a busy machine a cold server is slow to hash its first password.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TempFolder _folder = new();
    readonly IOpenOnlineServices _online;

    public Device(Uri server)
    {
        _online = new HttpOnlineServices(server, new TokenFile(_folder["sign-in.json"]), Patience);
        Game = new Game(ContentSource.Shipped.Load(), new GameEnvironment { Online = _online, Files = new DiskFileStore(_folder.Path) });
        Settle();
    }

    public Game Game { get; }

    public Scene Scene => Game.Scene;

    public Device SignIn(string name, bool register)
    {
        Scene.GameServices.SignInButtonClicked();
        if (register) Scene.SignIn.RegisterClicked(name, "correct horse");
        else Scene.SignIn.SignInClicked(name, "correct horse");
        Settle();
        Assert.True(Scene.GameServices.Authenticated);
        return this;
    }

    public void Settle() => PlayUntil(() => !Scene.Requests.Pending);

    /// <summary>Plays as fast as it can, but at about the real speed while an answer is on its way.</summary>
    public void PlayUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            Assert.True(watch.Elapsed < Patience, "The game never got there.");
            if (Scene.Requests.Pending) Thread.Sleep(16);
            Game.Step();
        }
        while (!done());
    }

    public void Dispose()
    {
        _online.Dispose();
        _folder.Dispose();
    }
}
