/*
 * Builds the command line of the server: the root command serves the game, and "codes add" stores
 * one gift code. Validators refuse malformed arguments while they are parsed, before a store is
 * opened. Both actions then hand their work to WithStoreAsync, which picks SQLite or PostgreSQL,
 * opens the store, checks that it can be written and disposes it after the work. The number that
 * the work returns becomes the exit code, and the faults that WithStoreAsync catches become a line
 * on standard error and exit code 1.
 */
using System.CommandLine;
using System.Data.Common;
using Ashmarch.Online.Store;

namespace Ashmarch.Server;

static class ServerCommands
{
    const string PostgresVariable = "ASHMARCH_POSTGRES";

    /// <summary>
    /// Static, as is the PostgreSQL option, because WithStoreAsync reads both for either command.
    /// Recursive lets them also follow "codes add". The default is a relative path, so the working
    /// directory decides which file is opened.
    /// </summary>
    static readonly Option<string> Sqlite = new("--sqlite")
    {
        Description = "The SQLite file to keep everything in.",
        DefaultValueFactory = _ => "ashmarch-server.db",
        Recursive = true,
    };

    static readonly Option<string?> Postgres = new("--postgres")
    {
        Description = $"A PostgreSQL connection string, in place of SQLite. Put one with a password in {PostgresVariable}.",
        Recursive = true,
    };

    public static RootCommand Create()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen. Games on other machines sign in only over https.",
            DefaultValueFactory = _ => "http://localhost:5180",
        };
        var proxies = new Option<string[]>("--proxy")
        {
            Description = "A proxy, or a network of them, whose X-Forwarded-For names the player's address. Repeat for more.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        proxies.Validators.Add(result =>
        {
            foreach (var token in result.Tokens.Where(token => !TrustedProxies.TryParse(token.Value, out _)))
                result.AddError($"{token.Value} is neither an address nor a network.");
        });
        var root = new RootCommand("Serves Ashmarch's boards, profiles and gift codes to the players who share them.")
        {
            Sqlite,
            Postgres,
            urls,
            proxies,
            new Command("codes", "Manage gift codes.") { AddCode() },
        };
        root.SetAction((given, stop) => WithStoreAsync(given, async store =>
        {
            // Comes before the server is created, so the house teams are in the store by the time
            // the first request can arrive.
            await store.Boards.SetHouseTeamsFromAsync(HouseTeamFiles.ShippedFolder);
            var trusted = TrustedProxies.Of(given.GetValue(proxies) ?? []);
            await using var server = GameServer.Create(store, given.GetRequiredValue(urls), new RateLimits(), proxies: trusted);
            // Returns only once the server has stopped, on the command's token or by itself. The
            // server is disposed at the end of this lambda and the store after it, so the store
            // outlives whatever the server still does with it.
            await ((IHost)server).RunAsync(stop);
            return 0;
        }));
        return root;
    }

    static Command AddCode()
    {
        var code = new Argument<string>("code") { Description = "What the player types." };
        code.Validators.Add(result =>
        {
            if (!CodeDocument.IsWellFormed(result.GetValueOrDefault<string>()))
                result.AddError($"A code has 1 to {CodeDocument.MaxCodeLength} characters, and no slash among them.");
        });
        var personal = new Option<bool>("--personal") { Description = "Redeemable once in all, not once by each account." };
        // Each of these options yields 0 when it is left out.
        var skarth = Amount("--skarth-coins", "Shop coins granted.");
        var blood = Amount("--blood-coins", "Blood coins granted.");
        var arcane = Amount("--arcane-coins", "Arcane coins granted.");
        var arena = Amount("--arena", "ID of the arena look unlocked.");
        var banner = Amount("--banner", "ID of the banner unlocked.");

        var command = new Command("add", "Make a gift code.") { code, personal, skarth, blood, arcane, arena, banner };
        command.SetAction(given => WithStoreAsync(given, async store =>
        {
            var added = await store.GiftCodes.TryAddAsync(new CodeDocument
            {
                CodeString = given.GetRequiredValue(code),
                Personal = given.GetValue(personal),
                SkarthCoins = given.GetValue(skarth),
                BloodCoins = given.GetValue(blood),
                ArcaneCoins = given.GetValue(arcane),
                ArenaCosmeticID = given.GetValue(arena),
                BannerCosmeticID = given.GetValue(banner),
                Used = false,
            });
            // False from TryAddAsync is an ordinary answer and not an exception, so it needs its
            // own way to exit code 1.
            if (!added) return Fail("That code exists already.");

            Console.WriteLine("Code added.");
            return 0;
        }));
        return command;
    }

    static Option<int> Amount(string name, string description)
    {
        var option = new Option<int>(name) { Description = description };
        // Looks at the text as typed, not at the number, so text that is no number is left to the
        // option's own conversion. -5 is refused, and so is -0; 0 passes.
        option.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => token.Value.StartsWith('-'))) result.AddError($"{name} cannot be negative.");
        });
        return option;
    }

    static async Task<int> WithStoreAsync(ParseResult given, Func<SqlStore, Task<int>> work)
    {
        // The option wins over the variable, which is read only when the option is absent. An
        // option given as empty text is not null, so it hides the variable and selects SQLite.
        var postgres = given.GetValue(Postgres) ?? Environment.GetEnvironmentVariable(PostgresVariable);
        // Goes into error messages, so it gives the full path of the file but leaves out the
        // connection string, which may hold a password.
        var where = string.IsNullOrEmpty(postgres) ? $"the SQLite file {Path.GetFullPath(given.GetRequiredValue(Sqlite))}" : "the PostgreSQL database";
        try
        {
            // Opened inside the try, so that a malformed connection string ends as a message too.
            var database = string.IsNullOrEmpty(postgres)
                ? Database.OpenSqlite(given.GetRequiredValue(Sqlite))
                : PostgresDatabase.Open(postgres);
            using var store = await SqlStore.OpenAsync(database);
            // Finds a store that takes no changes now, before the work starts, and not at the
            // first request that writes.
            await store.CheckWritableAsync();
            // Awaited here and not just returned; otherwise the store would be disposed while the
            // work still ran, and the work's faults would miss the catches below.
            return await work(store);
        }
        catch (Exception error) when (StartFaultOf(error) is StoreFault fault)
        {
            // StartFaultOf never gives Busy, so what is not Full is ReadOnly. This catch has to
            // stand first, because a database exception for a full disk would match the next one
            // as well.
            return Fail(fault == StoreFault.Full
                ? $"The disk under {where} is full. ({error.Message})"
                : $"The server may not write {where}: let the user that it runs as write the file and its folder. ({error.Message})");
        }
        catch (Exception error) when (error is DbException or IOException or InvalidDataException or ArgumentException or FormatException)
        {
            // A database exception for a busy store ends here with its bare message, as does the
            // IOException for a port already in use. Exceptions of other types go on to the
            // caller.
            return Fail(error.Message);
        }
    }

    /// <summary>
    /// Why the store cannot be used at all, when it is so; null when it may be only busy or the fault is another. A folder that
    /// cannot be made for the file is a store that may not be written, as a file that cannot be.
    /// </summary>
    static StoreFault? StartFaultOf(Exception error) => error is UnauthorizedAccessException ? StoreFault.ReadOnly
        : StoreOverload.FaultOf(error) is StoreFault fault && fault != StoreFault.Busy ? fault
        : null;

    /// <summary>
    /// Returns the exit code so that a caller can write the message and leave in one statement.
    /// </summary>
    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
