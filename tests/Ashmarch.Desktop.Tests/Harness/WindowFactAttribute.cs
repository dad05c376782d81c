namespace Ashmarch.Desktop.Tests;

/// <summary>A test that needs a virtual display. Where the tools are missing it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !(IsInstalled("Xvfb") && IsInstalled("xdotool")))
            Skip = "Install xvfb, xdotool, libgl1, libgl1-mesa-dri and libglx-mesa0 to run the window tests.";
    }

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
