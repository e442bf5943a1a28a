using System.CommandLine;
using Quenfold.Desktop;

namespace Quenfold;

/// <summary>What the game was asked to do.</summary>
/// <param name="Settings">A folder whose files replace the built-in settings of the same name.</param>
/// <param name="Scene">The scene to open in place of the usual start.</param>
sealed record LaunchOptions(string DataFolder, string? Settings, string? Scene);

static class CommandLine
{
    const int BadUsage = 2;

    /// <summary>
    /// Answers --help, --version and bad arguments itself, and hands good ones to <paramref name="play"/>.
    /// </summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var dataFolder = Text("--data-dir", "DIR", "Where progress is saved.");
        dataFolder.DefaultValueFactory = _ => StandardDataFolder();
        var settings = Text("--settings", "DIR", "A folder whose files replace the settings of the same name.");
        var scene = Text("--scene", "NAME", "Opens this scene, such as CandyGrid, in place of the game.");

        var command = new RootCommand("Quenfold, a tap puzzle.") { dataFolder, settings, scene };
        command.SetAction(given => play(
            new LaunchOptions(given.GetRequiredValue(dataFolder), given.GetValue(settings), given.GetValue(scene))));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var mistake, ..])
            return Invoke(parsed);

        StoppingError.Report(Program.Title, $"{mistake.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Help and the version go to the standard output. A windowed program that the desktop starts on Windows has none,
    /// and shows them in a box instead.
    /// </summary>
    static int Invoke(ParseResult parsed)
    {
        var configuration = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        if (StandardStreams.HasOutput)
            return parsed.Invoke(configuration);

        var answer = new StringWriter();
        configuration.Output = answer;
        var exitCode = parsed.Invoke(configuration);
        if (answer.ToString().TrimEnd() is { Length: > 0 } text)
            MessageBox.ShowInformation(Program.Title, text);
        return exitCode;
    }

    static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        option.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: "" }])
                given.AddError($"Option '{name}' must not be empty.");
        });
        return option;
    }

    static string StandardDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quenfold");
}
