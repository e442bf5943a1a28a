using System.Diagnostics;

namespace Playtest;

/// <summary>The project's own folder, which holds the build that runs, and the game published from it.</summary>
public static class ProjectFolder
{
    /// <summary>The folder of the solution.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Publishes the game, self-contained, as a player gets it.</summary>
    /// <param name="artifacts">Where to build it, if not in the build that the tests run.</param>
    /// <param name="runtime">The system to publish for, if not this one.</param>
    /// <returns>The program to start.</returns>
    /// <exception cref="InvalidDataException">It could not be published; the message says why.</exception>
    public static string PublishGame(string output, string? artifacts = null, string? runtime = null)
    {
        List<string> arguments = ["publish", Path.Combine(Root, "src", "Quenfold"), "-c", "Release", "-o", output];
        if (artifacts is not null)
            arguments.AddRange(["--artifacts-path", artifacts]);
        if (runtime is not null)
            arguments.AddRange(["-r", runtime]);
        arguments.Add("--nologo");

        using var dotnet = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = dotnet.StandardOutput.ReadToEndAsync();
        var errors = dotnet.StandardError.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new InvalidDataException($"The game could not be published:\n{said.Result}{errors}");

        var isForWindows = runtime?.StartsWith("win", StringComparison.Ordinal) ?? OperatingSystem.IsWindows();
        return Path.Combine(output, isForWindows ? "Quenfold.exe" : "Quenfold");
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quenfold.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException($"The project's folder does not lie above {AppContext.BaseDirectory}.");
    }
}
