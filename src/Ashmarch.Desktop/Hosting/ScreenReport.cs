using System.Text.Json;

namespace Ashmarch.Desktop.Hosting;

/// <summary>What is on screen in one frame, with positions in window pixels.</summary>
/// <param name="Panels">The type names of the open panels, from the bottom up.</param>
public sealed record ScreenState(
    long Frame, bool IsSettled, int PointerX, int PointerY, bool IsPointerDown, string[] Panels, Landmark[] Widgets);

/// <summary>
/// Keeps a JSON file of the <see cref="ScreenState"/>, so that tests and scripts can find a button by name and wait for a
/// screen.
/// </summary>
public sealed class ScreenReport(string path)
{
    public const string FileName = "screen.json";

    const int FramesPerReport = 3;

    public static readonly JsonSerializerOptions Json = new() { IgnoreReadOnlyProperties = true };

    readonly string _path = path;
    long _frame;

    /// <summary>
    /// The report of a copy of the game, in the system's folder for temporary files and named after the process: not in the data
    /// folder, which another copy may hold, and which may be full or take no writes just when a test looks at what the game says
    /// about it.
    /// </summary>
    public static ScreenReport OfProcess(int processId) => new(PathOfProcess(processId));

    public static string PathOfProcess(int processId) => Path.Combine(Path.GetTempPath(), $"ashmarch-{processId}-{FileName}");

    internal void Publish(Scene scene, ScreenHost screens, Rectangle canvasArea) => Publish(
        screens.Surface, screens.IsSettled, scene.Panels.Select(panel => panel.GetType().Name), screens.Landmarks(), canvasArea);

    internal void Publish(
        Surface surface, bool isSettled, IEnumerable<string> panels, IEnumerable<Landmark> landmarks, Rectangle canvasArea)
    {
        if (_frame++ % FramesPerReport != 0) return;

        var scale = canvasArea.Width / Box.Canvas.Width;
        var pointer = surface.Pointer;
        var (x, y) = Vector2.Round(pointer.Position * scale).ToPoint() + canvasArea.Location;
        var widgets = landmarks.Select(mark => mark with { Box = InPixels(mark.Box) });
        var state = new ScreenState(_frame, isSettled, x, y, pointer.IsDown, [.. panels], [.. widgets]);

        // Replaced whole, so that a reader never meets half a file. A report that cannot be written, on a full disk say, is
        // skipped: the next one comes three frames later, and the game must not stop for it.
        try
        {
            File.WriteAllText(_path + ".tmp", JsonSerializer.Serialize(state, Json));
            File.Move(_path + ".tmp", _path, overwrite: true);
        }
        catch (Exception error) when (IsTrouble(error))
        {
            try
            {
                File.Delete(_path + ".tmp");
            }
            catch (Exception again) when (IsTrouble(again))
            {
                // Left for the next report, which writes the same file.
            }
        }

        static bool IsTrouble(Exception error) => error is IOException or UnauthorizedAccessException;

        Box InPixels(Box box) => new(canvasArea.X + box.X * scale, canvasArea.Y + box.Y * scale, box.Width * scale, box.Height * scale);
    }
}
