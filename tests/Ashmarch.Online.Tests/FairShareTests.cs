/*
 * Pushes a loopback server from one side and checks what is left for everyone else. The request
 * and password limits given to the base class are set high, so the 429 answers seen here come from
 * narrower shares: uploads per player, memory held by unsent answers, and guesses at one name.
 * Tests put bulk data straight into Store, then speak to the server over HTTP or over bare sockets
 * when they need a reader that does not read. PostAsync sends one request from a chosen loopback
 * address, and RetryAsync waits for the server to notice that earlier readers have gone.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Ashmarch.Server.Endpoints;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

/// <summary>One player, or one stranger, against everyone else on a shared server.</summary>
public sealed class FairShareTests() : LoopbackServer(new RateLimits(Requests: 100_000, Passwords: 1000))
{
    const string Bronze = "Bronze_30";

    [Fact]
    public async Task OnePlayerPushingTopScoresKeepsAFewPlacesAndOthersStayOnTheFirstPage()
    {
        var ada = await RegisterAsync("Ada");
        var adaId = ada.SignIn.Player!.UserId;
        var bob = await RegisterAsync("Bob");
        // Bob's 1100 is below anything Ada pushes here, so he shows up on the first page only if
        // her records are held to a few places.
        await bob.Boards.PushAsync(Bronze, Record(bob.SignIn.Player!.UserId, 1100, Now, "Bob"));

        // Ada's best records of long ago stand in no reader's window, and go before her newer ones.
        var longAgo = Now - 40L * 24 * 3600;
        // Written to the store directly, because the server would stamp the records with its own
        // clock and they would no longer be old. At 1896 they also beat the 1800 to 1859 pushed
        // below, so keeping by score alone would keep these.
        for (var old = 0; old < 3; old++) await Store.Boards.PushAsync(Bronze, Record(adaId, 1896, longAgo, "Ada"));

        var answers = new List<HttpStatusCode>();
        string? retryAfter = null;
        var pushing = System.Diagnostics.Stopwatch.StartNew();
        for (var push = 0; push < 60; push++)
        {
            using var answer = await PostAsync($"boards/{Bronze}/records", Record(adaId, 1800 + push, Now, "Ada").ToJsonString(), TokenOf("Ada"));
            answers.Add(answer.StatusCode);
            // Only the first refusal's Retry-After is kept; answers with other statuses give null
            // and leave the variable open.
            retryAfter ??= answer.StatusCode == HttpStatusCode.TooManyRequests ? answer.Headers.RetryAfter?.Delta?.TotalSeconds.ToString() : null;
        }

        // The allowance grows back while the loop runs, so a slow machine gets more uploads
        // through. If the loop took 2.5 times FastestUploads, the cast gives 2 and the added 1
        // covers the part begun, so up to 3 extra are accepted.
        var refilled = (int)(pushing.Elapsed / PlayerShares.FastestUploads) + 1;
        Assert.InRange(answers.Count(status => status == HttpStatusCode.Created), PlayerShares.UploadsAtOnce, PlayerShares.UploadsAtOnce + refilled);
        // With 60 pushes the allowance must be spent by the end, so the last answer is a refusal.
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[^1]);
        Assert.NotNull(retryAfter);

        var page = await Connect("reader").Boards.GetPageAsync(Bronze, UpToNow);
        Assert.Contains("Bob", page.Names());
        var adas = (await Connect("reader").Boards.GetUserRecordsAsync(Bronze, adaId)).Select(entry => entry.Position.Score).ToList();
        Assert.Equal(5, adas.Count);
        Assert.All(adas, score => Assert.InRange(score, 1800, 1899));
        // The range above would still let 1896 pass; this line does not. The expected list runs
        // from 1829 down to 1800 and keeps what Ada has, so an old 1896, a score above 1829, a
        // duplicate or a wrong order makes the two lists differ.
        Assert.Equal(Enumerable.Range(1800, 30).Reverse().Select(score => (long)score).Where(adas.Contains), adas);
    }

    [Fact]
    public async Task SlowReadersOfLargePagesHoldABoundedShareOfMemory()
    {
        // The long name makes each record about 29 KB, so a page of 150 is over 4 MB, far more
        // than the sockets' buffers take in.
        var team = new JsonObject { ["name"] = new string('y', 29_000) }.ToJsonString();
        for (var user = 0; user < 150; user++) await Store.Boards.PushAsync(Bronze, Record($"u{user}", 1000 + user, Now, $"p{user}", team));

        // Each asks under its own window, so that none is served what another was, and takes nothing of its answer.
        var readers = new List<Socket>();
        var statuses = new List<string>();
        try
        {
            for (var reader = 0; reader < 12; reader++)
            {
                // A small receive buffer fills at once, which leaves the rest of the page waiting
                // on the server's side.
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                readers.Add(socket);
                await socket.ConnectAsync(Address.Host, Address.Port);
                var body = $$"""{"Count":150,"Since":{{Now - 100_000 - reader}},"Until":{{Now + 60}}}""";
                // Written by hand on a socket because an HttpClient would read the answer to its
                // end. The body is plain ASCII, so its length in characters is also the
                // Content-Length in bytes.
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    $"POST /boards/{Bronze}/page HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
                var head = new byte[64];
                var read = await socket.ReceiveAsync(head);
                // A status line such as "HTTP/1.1 200 OK" splits at the spaces into three or more
                // parts, of which the second is the status. Nothing more is read, and the socket
                // stays open so that its answer goes on taking up memory.
                statuses.Add(Encoding.ASCII.GetString(head, 0, read).Split(' ')[1]);
            }

            // Both must occur: the first readers are served, and a later one is turned away once
            // the share is used up.
            Assert.Contains("200", statuses);
            Assert.Contains("429", statuses);
            // A well-behaved client with yet another window is refused too, since the limit is on
            // what all the readers hold together.
            using var refused = await PostAsync($"boards/{Bronze}/page", $$"""{"Count":150,"Since":{{Now - 5}},"Until":{{Now + 60}}}""");
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.NotNull(refused.Headers.RetryAfter?.Delta);
        }
        finally
        {
            // Closing the sockets ends the stalled answers. The server may need a moment to
            // notice, hence the retries below.
            readers.ForEach(socket => socket.Dispose());
        }

        // Readers that are gone hold nothing.
        var page = await RetryAsync(() => Connect("later").Boards.GetPageAsync(Bronze, UpToNow with { Count = 150 }));
        Assert.Equal(150, page.Count);
    }

    [Fact]
    public async Task AReaderWhoTakesNothingOfALargePageIsCutOffWellBeforeItCouldHaveTakenItAtTheSlowestRate()
    {
        var team = new JsonObject { ["name"] = new string('y', 29_000) }.ToJsonString();
        for (var user = 0; user < 100; user++) await Store.Boards.PushAsync(Bronze, Record($"u{user}", 1000 + user, Now, $"p{user}", team));
        // The server's own count of unsent answers tells when the page starts to wait and when it
        // is given up, without a byte being read.
        var unsent = Server.Services.GetRequiredService<UnsentAnswers>();

        using var reader = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await reader.ConnectAsync(Address.Host, Address.Port);
        var body = $$"""{"Count":100,"Since":{{Now - 100_000}},"Until":{{Now + 60}}}""";
        await reader.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /boards/{Bronze}/page HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        // The first loop waits for the answer to be counted, or the second would see zero and end
        // at once. Both share one stopwatch: if the answer never shows up, the first gives up at 5
        // seconds, which is under the 10 asked for below, so the test fails.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (unsent.InAll == 0 && waited.Elapsed < TimeSpan.FromSeconds(5)) await Task.Delay(10);
        while (unsent.InAll > 0 && waited.Elapsed < TimeSpan.FromSeconds(90)) await Task.Delay(250);

        // The page is about 2.9 MB, which would take some three minutes at the slowest rate, with the grace.
        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(90));
        Assert.Equal(0, unsent.InAll);
    }

    [Fact]
    public async Task GuessesAtOneNameAreFewWhereverTheyComeFromAndItsOwnerStillSignsInAtHome()
    {
        await RegisterAsync("Ada");
        var guesses = new List<(HttpStatusCode Status, TimeSpan? RetryAfter)>();
        for (var guess = 0; guess < 30; guess++)
        {
            using var answer = await PostAsync("sign-in", $$"""{"Name":"ada","Password":"guess number {{guess}}"}""", from: $"127.0.0.{2 + guess / 3}");
            guesses.Add((answer.StatusCode, answer.Headers.RetryAfter?.Delta));
        }

        // The range leaves room for one guess more than ten, and the checks below start at the
        // thirteenth.
        Assert.InRange(guesses.Count(guess => guess.Status == HttpStatusCode.Unauthorized), 10, 11);
        Assert.All(guesses.Skip(12), guess => Assert.Equal(HttpStatusCode.TooManyRequests, guess.Status));
        Assert.All(guesses.Skip(12), guess => Assert.InRange(guess.RetryAfter!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1)));

        // Where Ada registered, the guesses do not hold her up; her right password is never taken for a wrong one.
        Assert.Equal(SignInStatus.Success, await Connect("Ada again").SignIn.SignInAsync(new("Ada", Password)));
        // The right password is refused as well from an address the name has not been used from,
        // as the guesses have used up what is open to strangers.
        using var elsewhere = await PostAsync("sign-in", $$"""{"Name":"Ada","Password":"{{Password}}"}""", from: "127.0.0.99");
        Assert.Equal(HttpStatusCode.TooManyRequests, elsewhere.StatusCode);
    }

    /// <param name="from">The loopback address to send from, as another machine would.</param>
    async Task<HttpResponseMessage> PostAsync(string path, string body, string? token = null, string from = "127.0.0.1")
    {
        // A new client for each call, so that no pooled connection from another source address is
        // used again.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting sets the source address the server sees; port 0 lets
                // the system choose a free one.
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, path))
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (token is not null) request.Headers.Authorization = new("Bearer", token);
        // SendAsync reads the whole body before it returns, so the answer outlives the client
        // disposed here. The caller disposes the answer.
        return await http.SendAsync(request);
    }

    /// <summary>
    /// Tries again on HttpRequestException alone, 100 ms apart. Attempts 0 to 49 are retried; the
    /// exception of the 51st try reaches the caller, after some five seconds of waiting.
    /// </summary>
    static async Task<T> RetryAsync<T>(Func<Task<T>> read)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return await read();
            }
            catch (HttpRequestException) when (attempt < 50)
            {
                await Task.Delay(100);
            }
        }
    }
}
