/*
 * Declares the command line's options, each with its own parsing and default, for the code that
 * builds the command to register and read. Sizes and addresses go through parsers that report a
 * readable error, so a bad value is refused at launch. An optional setting that is left out yields
 * null, which its reader must handle.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ashmarch.Desktop.Hosting;

/// <summary>The settings that come from outside the game.</summary>
public static class LaunchOptions
{
    /// <summary>
    /// DoNotVerify returns the path even if the system's folder does not exist yet. Without it the
    /// result would be empty, and the data would land in a folder relative to the working
    /// directory.
    /// </summary>
    public static readonly Option<DirectoryInfo> DataDir = new("--data-dir")
    {
        Description = "The folder of the account, the saved run and the logs.",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Ashmarch")),
    };

    public static readonly Option<int?> Seed = new("--seed") { Description = "Makes the game's chance repeatable." };

    public static readonly Option<Point?> Window = new("--window")
    {
        Description = "The size of the window in pixels.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public static readonly Option<bool> Debug = new("--debug")
    {
        Description = $"Turns debug mode on, and lists what is on screen in ashmarch-PID-{ScreenReport.FileName} in the folder for "
            + "temporary files, PID being the game's process id.",
    };

    public static readonly Option<Uri?> Server = new("--server")
    {
        Description = "The server whose boards, cloud saves and gift codes to use. Without one they are kept in the data folder.",
        HelpName = "url",
        CustomParser = ParseWebAddress,
    };

    public static readonly Option<Uri?> CommunityLink = new("--community-link")
    {
        Description = "The web address that the menu's community button opens. Without one there is no button.",
        HelpName = "url",
        CustomParser = ParseWebAddress,
    };

    static Point? ParseSize(ArgumentResult result)
    {
        // Takes exactly two parts around a lower-case x: 1280x720 passes, while 1280, 1280X720 and
        // 1x2x3 do not.
        if (result.Tokens[0].Value.Split('x') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
            return new Point(width, height);

        // The error is what makes the parse fail; null alone would look like an option that was
        // not given.
        result.AddError("A window size looks like 1280x720, with sides from 200 to 8192.");
        return null;

        // Both limits are allowed: 200 passes and 199 does not. Text that is no whole number gives
        // null as well.
        static int? Side(string text) => int.TryParse(text, out var side) && side is >= 200 and <= 8192 ? side : null;
    }

    static Uri? ParseWebAddress(ArgumentResult result)
    {
        if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https") return address;

        result.AddError("A web address starts with http:// or https://.");
        return null;
    }
}
