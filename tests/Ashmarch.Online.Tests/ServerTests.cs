/*
 * Tests the game server over loopback HTTP, mostly through the game's own client and, where a
 * status or a malformed request matters, through bare requests. The base class supplies the
 * running Server, its Store, a temporary Folder and the RegisterAsync, Connect and TokenOf
 * helpers; the name given to Connect picks the token file, so the same name again means the same
 * device. The tests cover sign-in, who may push which records, what a board accepts, ownership and
 * versions of profiles, and failures of store or server. SendAsync and its kin at the end send the
 * bare requests and give back the status or the whole answer.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Ashmarch.Server.Endpoints;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

public sealed class ServerTests() : LoopbackServer(new RateLimits(Passwords: PasswordTries), busySeconds: 1)
{
    const string RecordsPath = $"boards/{Board}/records";
    /// <summary>
    /// Small enough to run out within a test. Registrations count as well as sign-ins, and tests
    /// that need more than six of them together would be cut off.
    /// </summary>
    const int PasswordTries = 6;

    [Fact]
    public async Task ASignInIsRememberedPrivatelyAndTheDatabaseHoldsNoSecret()
    {
        var ada = await RegisterAsync("Ada");
        // A new client on the same token file, as after a restart of the game. It knows nothing
        // but what the file says.
        var restarted = Connect("Ada").SignIn;

        Assert.Equal(SignInStatus.Success, await restarted.SignInSilentlyAsync());
        Assert.Equal(ada.SignIn.Player, restarted.Player);
        Assert.Equal(SignInStatus.SignedOut, await Connect("stranger").SignIn.SignInSilentlyAsync());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Folder["Ada"]));
        // A token is kept for the address it came from, so it is not handed to another server.
        Assert.Null(new TokenFile(Folder["Ada"]).Read(new Uri("https://elsewhere.invalid/")));

        // The store is closed first, so that what it wrote is in the files and they can be read.
        // The pattern also takes in files SQLite may leave beside the database.
        Store.Dispose();
        var stored = string.Concat(Directory.GetFiles(Folder.Path, "server.db*").Select(File.ReadAllText));
        // Finding the user's id proves that the right text was read; otherwise the two checks
        // below could pass on an empty one.
        Assert.Contains(ada.SignIn.Player!.UserId, stored);
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain(TokenOf("Ada"), stored);
    }

    [Fact]
    public async Task RefusalsSayWhyAndGuessingIsCutOff()
    {
        await RegisterAsync("Ada");
        var signIn = Connect("other").SignIn;

        Assert.Equal(SignInStatus.NameTaken, await signIn.RegisterAsync(new("ADA", Password)));
        Assert.Equal(SignInStatus.InvalidName, await signIn.RegisterAsync(new("Crows (house)", Password)));
        Assert.Equal(SignInStatus.InvalidPassword, await signIn.RegisterAsync(new("Bob", "short")));
        Assert.Equal(SignInStatus.WrongCredentials, await signIn.SignInAsync(new("Ada", "wrong horse")));
        // An unknown name gets the same answer as a wrong password, so the answer does not tell
        // which names exist.
        Assert.Equal(SignInStatus.WrongCredentials, await signIn.SignInAsync(new("Nobody", Password)));
        // Ada's registration and the five attempts above make six, which is all that PasswordTries
        // allows. The seventh is refused although its password is right, so attempts with a bad
        // name or a short password must count too.
        Assert.Equal(SignInStatus.TooManyAttempts, await signIn.SignInAsync(new("Ada", Password)));
        Assert.Null(signIn.Player);
    }

    [Fact]
    public async Task ANameThatLooksLikeATakenOrATestOneIsTaken()
    {
        await RegisterAsync("Alice");
        var signIn = Connect("other").SignIn;

        foreach (var name in new[] { "AIice", "A1ice", "testO" })
            Assert.True(SignInStatus.NameTaken == await signIn.RegisterAsync(new(name, Password)), name);
        Assert.Equal(SignInStatus.Success, await signIn.RegisterAsync(new("Alicia", Password)));
        // The rightful owner still signs in, and in small letters.
        Assert.Equal(SignInStatus.Success, await Connect("again").SignIn.SignInAsync(new("alice", Password)));
    }

    /// <summary>
    /// Reserved are "test" and a number of one or two digits, in capitals or not, and what looks
    /// like them: in te5tlO the 5 reads as s, the l as 1 and the O as 0, giving test10. Three
    /// digits, no digits, or letters before the digit are free.
    /// </summary>
    [Theory]
    [InlineData("test5", true)]
    [InlineData("TEST99", true)]
    [InlineData("testO", true)]
    [InlineData("testl", true)]
    [InlineData("te5tlO", true)]
    [InlineData("test100", false)]
    [InlineData("test", false)]
    [InlineData("tester1", false)]
    public void TheNamesOfSignedOutGamesAndTheirLookAlikesAreReserved(string name, bool reserved) =>
        Assert.Equal(reserved, TestIdentities.IsReserved(name));

    [Fact]
    public async Task NoPasswordOrTokenGoesOverPlainHttpToAnotherMachine()
    {
        // Names under .invalid do not resolve, so an attempt to connect would end as Unreachable.
        // InsecureConnection shows that the client stopped before that.
        var remoteAddress = new Uri("http://boards.invalid/");
        var tokenFile = new TokenFile(Folder["token"]);
        // A token must be on file, or the silent sign-in would have nothing to send and the check
        // on it would prove nothing.
        Assert.True(tokenFile.TryWrite(remoteAddress, "issued earlier"));
        using var remote = new HttpOnlineServices(remoteAddress, tokenFile);

        Assert.Equal(SignInStatus.InsecureConnection, await remote.SignIn.SignInSilentlyAsync());
        Assert.Equal(SignInStatus.InsecureConnection, await remote.SignIn.SignInAsync(new("Ada", Password)));
        Assert.Equal(SignInStatus.InsecureConnection, await remote.SignIn.RegisterAsync(new("Ada", Password)));
    }

    [Fact]
    public async Task RecordsGoUpOnlyUnderOnesOwnOrATestIdentity()
    {
        var ada = await RegisterAsync("Ada");
        var adaId = ada.SignIn.Player!.UserId;
        var bobId = (await RegisterAsync("Bob")).SignIn.Player!.UserId;
        var stranger = Connect("stranger").Boards;

        await ada.Boards.PushAsync(Board, Record(adaId, 1002, Now, name: "Ada"));
        // A signed-out game needs no token, provided that both the id and the name are those of a
        // test identity.
        await stranger.PushAsync(Board, Record("42", 1001, Now, name: "test7"));

        // A valid token with another's id or another's name is forbidden. In the four cases after
        // these two there is no valid token: it is made up, or it is absent while the id or the
        // name is not a test identity's, "100" being past the range.
        Assert.Equal(HttpStatusCode.Forbidden, await PushAsync(Record(adaId, 1009, Now, name: "Bob"), TokenOf("Bob")));
        Assert.Equal(HttpStatusCode.Forbidden, await PushAsync(Record(bobId, 1009, Now, name: "Ada"), TokenOf("Bob")));
        Assert.Equal(HttpStatusCode.Unauthorized, await PushAsync(Record(adaId, 1009, Now, name: "Ada"), "made-up"));
        Assert.Equal(HttpStatusCode.Unauthorized, await PushAsync(Record(adaId, 1009, Now, name: "test7")));
        Assert.Equal(HttpStatusCode.Unauthorized, await PushAsync(Record("42", 1009, Now, name: "Ada")));
        Assert.Equal(HttpStatusCode.Unauthorized, await PushAsync(Record("100", 1009, Now, name: "test7")));

        var page = await stranger.GetPageAsync(Board, UpToNow);
        // The refused records scored 1009 and would stand at the top had one been stored.
        Assert.Equal(["Ada", "test7"], page.Names());
        // After takes up the page behind the given position, so the first entry is left out.
        Assert.Equal(["test7"], (await stranger.GetPageAsync(Board, UpToNow with { After = page[0].Position })).Names());
        Assert.Equal(["Ada"], (await stranger.GetUserRecordsAsync(Board, adaId)).Names());
        // Of the keys asked about, only those with no record come back, here 999.
        Assert.Equal([999], await stranger.FindRemovedAsync(Board, [page[0].Position.Key, 999]));

        Task<HttpStatusCode> PushAsync(JsonObject record, string? token = null) =>
            SendAsync("POST", RecordsPath, record.ToJsonString(), token);
    }

    [Fact]
    public async Task ABoardTakesOnlyWhatAGameCouldSend()
    {
        // A ladder of the most battles, each lost or won by as much as the rules let one battle be.
        var lowest = LadderRating.Initial + ArenaPanel.MostFights * LadderRating.CalculateRating(false, 0, enemyRating: -100_000, dayOfMonth: 1);
        // The other extreme from lowest: the most battles, all won, with the arguments that make
        // one win worth most. Both bounds come from the game's own rules, so they move when the
        // rules do.
        var highest = LadderRating.Initial + ArenaPanel.MostFights * LadderRating.CalculateRating(true, -100_000, enemyRating: 96, dayOfMonth: 31);
        // The fixed names ending in _30 below must belong to this same version: the last checks
        // want Silver_30 empty while the board of version - 1 holds a record.
        var version = int.Parse(GameController.GameVersion, CultureInfo.InvariantCulture);
        // The name alone is as long as the whole limit, so the data with its braces and key is
        // over it.
        var padded = $$"""{"name":"{{new string('x', FairRecords.MaxLength)}}"}""";
        (string Board, long Score, string Data, HttpStatusCode Status)[] pushes =
        [
            ("Anything_1", 1000, "{}", HttpStatusCode.NotFound),
            ($"Bronze_{version - 2}", 1000, "{}", HttpStatusCode.NotFound),
            ($"Bronze_{version + 1}", 1000, "{}", HttpStatusCode.NotFound),
            ("Bronze_30", 1L << 62, "{}", HttpStatusCode.UnprocessableEntity),
            ("Bronze_30", lowest - 1, "{}", HttpStatusCode.UnprocessableEntity),
            ("Gold_30", highest + 1, "{}", HttpStatusCode.UnprocessableEntity),
            ("Bronze_30", 1000, padded, HttpStatusCode.UnprocessableEntity),
            ("HallOfFame_30", LeagueChoicePanel.HallOfFameScoreLimit - 1, "{}", HttpStatusCode.UnprocessableEntity),
            ("Arena_30", ArenaModeController.MostWinsOffTheBoard, "{}", HttpStatusCode.UnprocessableEntity),
            ("Arena_30", ArenaModeController.LastWin + 1, "{}", HttpStatusCode.UnprocessableEntity),
            ("W3_30", ArenaModeController.PoolScores, "{}", HttpStatusCode.UnprocessableEntity),
            ("endless_30", -1, "{}", HttpStatusCode.UnprocessableEntity),
            ("Bronze_30", lowest, "{}", HttpStatusCode.Created),
            ("Gold_30", highest, "{}", HttpStatusCode.Created),
            ("HallOfFame_30", int.MaxValue, "{}", HttpStatusCode.Created),
            ("Arena_30", ArenaModeController.MostWinsOffTheBoard + 1, "{}", HttpStatusCode.Created),
            ("Arena_30", ArenaModeController.LastWin, "{}", HttpStatusCode.Created),
            ("W3_30", ArenaModeController.PoolScores - 1, "{}", HttpStatusCode.Created),
            ("endless_30", 0, "{}", HttpStatusCode.Created),

            // A game not updated yet keeps its boards.
            ($"Silver_{version - 1}", 1000, "{}", HttpStatusCode.Created),
        ];

        // Most limits are tried on both sides: a score one step outside gets 422, and the
        // outermost score allowed gets 201. Unknown boards and versions get 404 before the score
        // matters.
        foreach (var (board, score, data, status) in pushes)
        {
            var record = Record("5", score, Now, name: "test5", data: data).ToJsonString();
            // The message names the board and score, since a bare status would not tell which row
            // failed.
            Assert.True(status == await SendAsync("POST", $"boards/{board}/records", record), $"{board} {score}");
        }

        var reader = Connect("reader").Boards;
        // The same refusal through the game's client: the exception's message must end with the
        // status and the server's own words, so that a player or a log can see the reason.
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => reader.PushAsync("Bronze_30", Record("5", highest + 1, Now, name: "test5")));
        Assert.EndsWith($"(422 Unprocessable Entity): {FairRecords.Refusal}", refused.Message);
        // Of all the rows for Bronze_30 only the one accepted is there, so the refused ones left
        // nothing behind.
        Assert.Equal([lowest], (await reader.GetPageAsync("Bronze_30", UpToNow)).Select(entry => entry.Position.Score));
        Assert.Equal([1000], (await reader.GetPageAsync($"Silver_{version - 1}", UpToNow)).Select(entry => entry.Position.Score));
        Assert.Empty(await reader.GetPageAsync("Silver_30", UpToNow));
    }

    [Fact]
    public async Task ARecordIsStampedWithTheServersClockWhateverTheGamesSays()
    {
        var year2200 = BoardRecord.TimestampOf(new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var before = Now;
        // A far future, an hour ago, forty days ago, both ends of the type and zero. The extremes
        // would overflow if the server did arithmetic on what it was sent.
        long[] stamps = [year2200, Now - 3600, Now - 86_400 * 40, long.MinValue, long.MaxValue, 0];

        for (var user = 0; user < stamps.Length; user++)
        {
            // Each stamp goes up under a test identity of its own, test0 to test5, so no token is
            // needed and the records can be counted.
            var record = Record($"{user}", 1000, stamps[user], name: $"test{user}").ToJsonString();
            Assert.Equal(HttpStatusCode.Created, await SendAsync("POST", RecordsPath, record));
        }

        // Times are in whole seconds, so the window opens one second early and a record stamped in
        // the second of "before" is surely inside it. One that kept its old stamp would be
        // outside.
        var page = await Connect("reader").Boards.GetPageAsync(Board, UpToNow with { Since = before - 1 });
        Assert.Equal(stamps.Length, page.Count);
        // A missing stamp counts as 0 and fails the range.
        Assert.All(page, entry => Assert.InRange(entry.Record[BoardRecord.TimestampKey].Int64() ?? 0, before, Now));
    }

    [Fact]
    public async Task NobodyPosesAsASignedOutGameAndOneAddressTakesFewPlacesWithThem()
    {
        var signIn = Connect("other").SignIn;
        // The l at the end reads as 1, which makes this test1. test100 below has one digit too
        // many to be reserved.
        Assert.Equal(SignInStatus.NameTaken, await signIn.RegisterAsync(new("testl", Password)));
        Assert.Equal(SignInStatus.NameTaken, await signIn.RegisterAsync(new("TEST99", Password)));
        Assert.Equal(SignInStatus.Success, await signIn.RegisterAsync(new("test100", Password)));

        Task<HttpStatusCode> PushAsync(string board, int user) =>
            SendAsync("POST", $"boards/{board}/records", Record($"{user}", 1000, Now, name: $"test{user}").ToJsonString());
        // Different test identities, but all from this one address, so they use up the places of a
        // single sender.
        for (var user = 0; user < TestIdentities.MostRecordsPerSender; user++)
            Assert.Equal(HttpStatusCode.Created, await PushAsync(Board, user));

        using (var refused = await AnswerAsync("POST", RecordsPath, Record("99", 1000, Now, name: "test99").ToJsonString(), token: null))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            // The places come free only as records leave the window of about thirty days; the
            // range allows a day either way.
            Assert.InRange(refused.Headers.RetryAfter?.Delta ?? TimeSpan.Zero, TimeSpan.FromDays(29), TimeSpan.FromDays(31));
        }

        // The same identity is accepted on another board, so the places are counted for each board
        // by itself.
        Assert.Equal(HttpStatusCode.Created, await PushAsync("Silver_30", 99));
        Assert.Equal(TestIdentities.MostRecordsPerSender, (await Connect("reader").Boards.GetPageAsync(Board, UpToNow)).Count);
    }

    [Fact]
    public async Task AProfileIsItsOwnersAlone()
    {
        var ada = await RegisterAsync("Ada");
        var adaId = ada.SignIn.Player!.UserId;
        await RegisterAsync("Bob");
        // A player with no saved profile gets null, not an error.
        Assert.Null(await ada.Profiles.ReadAsync(adaId));
        await ada.Profiles.WriteAsync(adaId, Json("""{"Runs":3}"""));

        // Someone else's token gives 403 and no token gives 401, for reading and writing alike.
        Assert.Equal(HttpStatusCode.Forbidden, await SendAsync("GET", $"cloudsaves/{adaId}", token: TokenOf("Bob")));
        Assert.Equal(HttpStatusCode.Forbidden, await SendAsync("PUT", $"cloudsaves/{adaId}", "{}", TokenOf("Bob")));
        Assert.Equal(HttpStatusCode.Unauthorized, await SendAsync("GET", $"cloudsaves/{adaId}"));
        Assert.Equal(HttpStatusCode.Unauthorized, await SendAsync("PUT", $"cloudsaves/{adaId}", "{}"));
        // Still 3, so neither refused PUT replaced the profile with an empty document.
        Assert.Equal(3, (await ada.Profiles.ReadAsync(adaId))?["Runs"].Int32());
    }

    [Fact]
    public async Task AWriteBasedOnACopyThatAnotherDeviceHasReplacedIsRefused()
    {
        var home = await RegisterAsync("Ada");
        var id = home.SignIn.Player!.UserId;
        var away = Connect("away");
        Assert.Equal(SignInStatus.Success, await away.SignIn.SignInAsync(new("Ada", Password)));
        // Both devices look before anything is saved, so each bases its first write on there being
        // no copy.
        Assert.Null(await home.Profiles.ReadAsync(id));
        Assert.Null(await away.Profiles.ReadAsync(id));

        await home.Profiles.WriteAsync(id, Json("""{"Runs":1}"""));
        // The copy written at home in between makes this one out of date. It is refused, and the 1
        // from home stands.
        await Assert.ThrowsAsync<ProfileChangedElsewhereException>(() => away.Profiles.WriteAsync(id, Json("""{"Runs":2}""")));
        // Reading also tells the client which copy it now has, which is what lets the next write
        // through.
        Assert.Equal(1, (await away.Profiles.ReadAsync(id))?["Runs"].Int32());
        await away.Profiles.WriteAsync(id, Json("""{"Runs":3}"""));
        // No read is needed between one's own writes, as the client goes on from the copy it has
        // just written.
        await away.Profiles.WriteAsync(id, Json("""{"Runs":4}"""));
        // Home still goes by its own first write, which the other device has replaced twice.
        await Assert.ThrowsAsync<ProfileChangedElsewhereException>(() => home.Profiles.WriteAsync(id, Json("""{"Runs":5}""")));

        // A game from before versions names none, and replaces whatever there is.
        Assert.Equal(HttpStatusCode.NoContent, await SendAsync("PUT", $"cloudsaves/{id}", """{"Runs":6}""", TokenOf("Ada")));
        Assert.Equal(6, (await home.Profiles.ReadAsync(id))?["Runs"].Int32());
    }

    [Fact]
    public void AServerThatMayNotWriteTheFolderOfItsStoreSaysSoAndStops()
    {
        // The test relies on Unix file modes and on /sys, so on other systems it returns without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;

        // Whoever may write anything may still not make a folder among the kernel's own.
        var shut = Folder["shut"];
        Directory.CreateDirectory(shut);
        // The folder may be listed and entered but not written, so the store's folder cannot be
        // made inside it.
        File.SetUnixFileMode(shut, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // A privileged process is not held back by file modes, so for it the refusal must come
        // from the kernel's own file system.
        var folder = Environment.IsPrivilegedProcess ? "/sys/ashmarch" : Path.Combine(shut, "store");

        var (exitCode, errors) = ServerProcess.Run(Path.Combine(folder, "server.db"));

        // Given back before the assertions, so that the temporary folder can be deleted even when
        // one of them fails.
        File.SetUnixFileMode(shut, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(1, exitCode);
        Assert.StartsWith("The server may not write", errors, StringComparison.Ordinal);
        // " at " marks the lines of a stack trace. The keeper should get a plain sentence instead.
        Assert.DoesNotContain(" at ", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// If-Match with a star asks that some copy exists, If-None-Match with a star that none does.
    /// So for each header the result turns round with whether a profile was saved beforehand.
    /// </summary>
    [Theory]
    [InlineData("If-Match", true, HttpStatusCode.NoContent)]
    [InlineData("If-Match", false, HttpStatusCode.PreconditionFailed)]
    [InlineData("If-None-Match", true, HttpStatusCode.PreconditionFailed)]
    [InlineData("If-None-Match", false, HttpStatusCode.NoContent)]
    public async Task AnyCopyMatchesAStarOnlyWhereThereIsOne(string condition, bool saved, HttpStatusCode expected)
    {
        var ada = await RegisterAsync("Ada");
        var id = ada.SignIn.Player!.UserId;
        if (saved) await ada.Profiles.WriteAsync(id, Json("""{"Runs":1}"""));

        // Sent by a client of the test's own, because the game's client would choose the condition
        // itself.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var write = new HttpRequestMessage(HttpMethod.Put, new Uri(Address, $"cloudsaves/{id}"))
        {
            Content = new StringContent("""{"Runs":2}""", Encoding.UTF8, "application/json"),
            Headers = { Authorization = new("Bearer", TokenOf("Ada")) },
        };
        write.Headers.TryAddWithoutValidation(condition, "*");
        using var answer = await http.SendAsync(write);

        Assert.Equal(expected, answer.StatusCode);
        // What must be on file afterwards: 2 if the write went through, otherwise the 1 saved
        // before it, or null if nothing was saved.
        var written = expected == HttpStatusCode.NoContent ? 2 : saved ? 1 : (int?)null;
        Assert.Equal(written, (await ada.Profiles.ReadAsync(id))?["Runs"].Int32());
    }

    [Theory]
    [InlineData("POST", RecordsPath, "text/plain")]
    [InlineData("POST", RecordsPath, null)]
    [InlineData("PUT", "cloudsaves/{0}", "text/plain")]
    [InlineData("PUT", "cloudsaves/{0}", null)]
    public async Task ADocumentThatDoesNotSayItIsJsonIsRefused(string method, string path, string? contentType)
    {
        // The token is valid, so only the content type can be the cause of the refusal.
        var ada = await RegisterAsync("test-ada");
        using var body = new ByteArrayContent(Encoding.UTF8.GetBytes(Record("1", 1000, Now, name: "test1").ToJsonString()));
        // ByteArrayContent sets no content type by itself, so null sends the body without that
        // header.
        if (contentType is not null) body.Headers.ContentType = new(contentType);

        // The player's id fills the {0} of the cloud save path; the records path has no such place
        // and passes through unchanged.
        var status = await SendContentAsync(method, string.Format(CultureInfo.InvariantCulture, path, ada.SignIn.Player!.UserId), body, TokenOf("test-ada"));

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, status);
        Assert.Empty(await Connect("reader").Boards.GetPageAsync(Board, UpToNow));
    }

    [Fact]
    public async Task MalformedAndOversizedRequestsAreRefusedAndLeaveTheBoardReadable()
    {
        // A record that is right in all but the given piece of data, so a refusal can be laid to
        // that piece.
        static string With(string data) =>
            $$"""{"user_id":"1","username":"test1","score":1000,"timestamp":{{Now}},"data":{"x":{{data}}} }""";
        (string Method, string Path, string? Body)[] requests =
        [
            ("POST", RecordsPath, "{"),
            ("POST", RecordsPath, "null"),
            ("POST", RecordsPath, "[]"),
            ("POST", RecordsPath, ""),
            ("POST", RecordsPath, """{"user_id":"1","username":"test1","score":"many","timestamp":500}"""),
            ("POST", RecordsPath, With("""{"a":1,"a":2}""")),
            ("POST", RecordsPath, With("\"\\ud800\"")),
            ("POST", RecordsPath, With("{\"\\ud800\":1}")),
            ("POST", RecordsPath, With("[{\"\\ud800\":1,\"\\ud801\":2}]")),
            ("POST", RecordsPath, With("[{\"a\":1,\"\\u0061\":2}]")),
            ("POST", RecordsPath, With(new string('[', 60) + new string(']', 60))),
            ("POST", RecordsPath, With($"\"{new string('x', Wire.MaxBodyBytes)}\"")),
            ("POST", RecordsPath, With($"\"{new string('<', Wire.MaxBodyBytes / 2)}\"")),
            ("POST", "boards/no;board/records", With("1")),
            ("POST", $"boards/{Board}/page", """{"Count":"all"}"""),
            ("POST", $"boards/{Board}/removed", $"[{string.Join(',', Enumerable.Range(0, 1000))}]"),
            ("POST", "players", """{"Name":null,"Password":"long enough"}"""),
            ("POST", "sign-in", "{}"),
            ("POST", "codes/read", """{"Code":"a\u0000"}"""),
            ("POST", "codes/spend", "{}"),
            ("GET", "codes", null),
            ("PUT", "codes/FREE", """{"SkarthCoins":9999}"""),
        ];

        foreach (var (method, path, body) in requests)
        {
            var status = await SendAsync(method, path, body);
            // Any 4xx will do, but a 500 would mean that the request got further than it should.
            // The body is cut to 120 characters, as some run to the size limit.
            Assert.True((int)status is >= 400 and < 500, $"{status} for {method} {path} {body?[..Math.Min(body.Length, 120)]}");
        }

        // The same frame with harmless data is accepted, so it was the data that got the others
        // refused. Being the only record afterwards, it also shows that none of them was stored.
        Assert.Equal(HttpStatusCode.Created, await SendAsync("POST", RecordsPath, With("1")));
        Assert.Single(await Connect("reader").Boards.GetPageAsync(Board, UpToNow));
    }

    [Theory]
    [InlineData(RecordsPath, """{"user_id":"1","username":"test1","score":1,"timestamp":500,"data":{"x":[{"ÿ":1,"þ":2}]}}""")]
    [InlineData(RecordsPath, """{"user_id":"1","username":"testÿ","score":1,"timestamp":500}""")]
    [InlineData("sign-in", """{"Name":"Adÿ","Password":"long enough"}""")]
    public async Task ABodyThatIsNotUtf8IsRefusedWhateverCharsetItClaims(string path, string text)
    {
        // In Latin-1 ÿ and þ become the single bytes FF and FE, which occur nowhere in UTF-8. A
        // lenient decoder would replace both with the same character and turn two different keys
        // into one.
        using var body = new ByteArrayContent(Encoding.Latin1.GetBytes(text));
        // The unknown charset must neither excuse the bytes nor cause a server error.
        body.Headers.ContentType = new("application/json", charSet: "made-up");

        var status = await SendContentAsync("POST", path, body);

        Assert.Empty(await Connect("reader").Boards.GetPageAsync(Board, UpToNow));
        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    /// <summary>
    /// The first pair agrees in its first 64 bits and so shares its tries; the second differs in
    /// the fourth group, which is within them. An IPv4 address written as IPv6 counts as the IPv4
    /// address, and there the whole address matters.
    /// </summary>
    [Theory]
    [InlineData("2001:db8::1", "2001:db8::ffff:2", true)]
    [InlineData("2001:db8::1", "2001:db8:0:1::1", false)]
    [InlineData("::ffff:192.0.2.1", "192.0.2.1", true)]
    [InlineData("::ffff:192.0.2.1", "::ffff:192.0.2.2", false)]
    public void TheAddressesOfOneSubscriberShareTheirTries(string first, string second, bool shared) =>
        Assert.Equal(shared, RateLimits.SubscriberOf(IPAddress.Parse(first)) == RateLimits.SubscriberOf(IPAddress.Parse(second)));

    [Fact]
    public async Task WithTheServerGoneRequestsFailAndTheSignInComesBackLater()
    {
        var ada = await RegisterAsync("Ada");
        // Taken down while the server runs, port included, so that the new one can be started
        // where the client will look.
        var address = Address.ToString();
        await Server.DisposeAsync();

        await Assert.ThrowsAsync<HttpRequestException>(() => ada.Profiles.ReadAsync(ada.SignIn.Player!.UserId));
        Assert.Equal(SignInStatus.Unreachable, await ada.SignIn.SignInSilentlyAsync());
        // A failed silent sign-in leaves nobody signed in, even though Ada was signed in before.
        Assert.Null(ada.SignIn.Player);

        // The store was not closed with the old server, so the token that Ada's device kept is
        // still known to the new one.
        Server = GameServer.Create(Store, address, new RateLimits());
        await Server.StartAsync();
        Assert.Equal(SignInStatus.Success, await ada.SignIn.SignInSilentlyAsync());
    }

    [Fact]
    public async Task AStoreTooBusyToAnswerIsAnsweredAsAServerOutOfReach()
    {
        var ada = await RegisterAsync("Ada");
        var adaId = ada.SignIn.Player!.UserId;
        await ada.Profiles.WriteAsync(adaId, Json("""{"Runs":1}"""));

        // Without pooling, disposing this connection really closes it, which drops its open
        // transaction and the lock.
        using (var otherProcess = new SqliteConnection($"Data Source={Folder["server.db"]};Pooling=False"))
        {
            otherProcess.Open();
            // Takes SQLite's write lock and keeps it, as another program at work on the file
            // would. The busySeconds of 1 given to the base class keeps each write below from
            // waiting long before it is refused.
            otherProcess.Execute("BEGIN IMMEDIATE");

            using var answer = await AnswerAsync("PUT", $"cloudsaves/{adaId}", """{"Runs":2}""", TokenOf("Ada"));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.NotNull(answer.Headers.RetryAfter?.Delta);
            await Assert.ThrowsAsync<HttpRequestException>(() => ada.Profiles.WriteAsync(adaId, Json("""{"Runs":3}""")));
            Assert.Equal(SignInStatus.Unreachable, await Connect("Bob").SignIn.RegisterAsync(new("Bob", Password)));
            // Reading goes on while the lock is held, and shows that neither refused write took
            // effect.
            Assert.Equal(1, (await ada.Profiles.ReadAsync(adaId))?["Runs"].Int32());
        }

        // The failed write did not upset the client's idea of which copy it has, so it can write
        // again without reading first.
        await ada.Profiles.WriteAsync(adaId, Json("""{"Runs":4}"""));
        Assert.Equal(4, (await ada.Profiles.ReadAsync(adaId))?["Runs"].Int32());
    }

    /// <summary>
    /// Sends the text as JSON in UTF-8; with no text the request has no body at all. Tests that
    /// need another content type or raw bytes call SendContentAsync.
    /// </summary>
    Task<HttpStatusCode> SendAsync(string method, string path, string? body = null, string? token = null) =>
        SendContentAsync(method, path, body is null ? null : new StringContent(body, Encoding.UTF8, "application/json"), token);

    async Task<HttpStatusCode> SendContentAsync(string method, string path, HttpContent? body, string? token = null)
    {
        // Only the status is wanted, so the answer is disposed here.
        using var response = await AnswerAsync(method, path, body, token);
        return response.StatusCode;
    }

    /// <summary>
    /// For tests that look at headers as well. The caller owns the answer and disposes it.
    /// </summary>
    Task<HttpResponseMessage> AnswerAsync(string method, string path, string body, string? token) =>
        AnswerAsync(method, path, new StringContent(body, Encoding.UTF8, "application/json"), token);

    async Task<HttpResponseMessage> AnswerAsync(string method, string path, HttpContent? body, string? token)
    {
        // The proxy is off so that a setting on the machine cannot come between test and server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Address, path)) { Content = body };
        if (token is not null) request.Headers.Authorization = new("Bearer", token);
        // The body has been read in full by the time this returns, so the answer stays usable
        // after client and request are disposed. Disposing the request disposes its content too,
        // so a body can be sent only once.
        return await http.SendAsync(request);
    }
}
