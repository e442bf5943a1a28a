using System.Text.Json.Nodes;
using Playtest.Headless;
using Playtest.Window;

namespace Quenfold.Tests.Engine.Storage;

/// <summary>
/// Whatever stands at a name that the game opens in its folder: the saved files, the names that their texts are
/// written to first, the lock and the name that proves the folder writable. Anyone who can write the folder can put it
/// there, so none may hold the game up or aim its writes at another file.
/// </summary>
public sealed class NamesInTheFolderTests : IDisposable
{
    const string Lock = "in-use.lock", Probe = Lock + ".tmp", Queue = "WEXEL_REQUEST_QUEUE", Letter = "kept";

    /// <summary>Far more than the work takes; an open that waits for the other end of a pipe waits for ever.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();

    public NamesInTheFolderTests() => Directory.CreateDirectory(Saves);

    /// <summary>A link to a saved file is the player's own choice, and is saved through; it has a test of its own.</summary>
    public static TheoryData<string, string> Obstacles
    {
        get
        {
            string[] names =
            [
                Lock, Probe, Preferences.FileName, Preferences.FileName + ".tmp", Preferences.BackupName + ".tmp",
                Queue + ".tmp",
            ];
            var obstacles = new TheoryData<string, string>();
            foreach (var name in names)
            {
                foreach (var kind in new[] { "a named pipe", "a link", "a folder" }.Where(kind =>
                    (name, kind) != (Preferences.FileName, "a link")))
                    obstacles.Add(name, kind);
            }
            return obstacles;
        }
    }

    string Saves => Path.Combine(folder.Path, "saves");

    /// <summary>A file of the player's outside the folder, for a link to aim at.</summary>
    string PlayersFile => Path.Combine(folder.Path, "letter.txt");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Nothing_at_a_name_that_the_game_opens_holds_it_up_or_aims_its_writes_elsewhere(string name, string kind)
    {
        using (new HeadlessRun(Saves))
            Preferences.SetInt("level", 7);
        File.WriteAllText(PlayersFile, Letter);
        var path = Path.Combine(Saves, name);
        File.Delete(path);
        if (kind == "a named pipe")
            ChildProcess.Run("mkfifo", path);
        else if (kind == "a link")
            File.CreateSymbolicLink(path, PlayersFile);
        else
            Directory.CreateDirectory(path);
        var what = kind == "a link" ? $"a link to {PlayersFile}" : kind;

        var (refusal, warnings, level) = Bounded<(string?, List<string>, int)>(path, () =>
        {
            try
            {
                using var run = new HeadlessRun(Saves);
                var level = Preferences.GetInt("level");
                if (name != Preferences.FileName)
                    run.App.Data.Write(Saved(name), "new");
                run.App.Data.Flush();
                return (null, run.Warnings, level);
            }
            catch (IOException error)
            {
                return (error.Message, [], 0);
            }
        });

        Assert.Equal(Letter, File.ReadAllText(PlayersFile));
        if (name == Lock)
        {
            Assert.Equal($"Cannot take the lock {path}: it is {what}, not a plain file.", refusal);
            return;
        }

        Assert.Null(refusal);
        Assert.Equal(7, level);
        var aside = $"{path}.unreadable-1";
        Assert.Equal(
            name == Preferences.FileName ? [$"{path} is {what}, not a file; it is kept as {aside}."]
            : kind == "a folder" ? [$"{path} is a folder, where the game makes a file of its own; it is kept as {aside}."]
            : [],
            warnings);
        Assert.Equal(kind == "a folder" || name == Preferences.FileName, Path.Exists(aside));
        var saved = Path.Combine(Saves, Saved(name));
        Assert.Equal(name == Preferences.FileName ? "7" : "new", Held(File.ReadAllText(saved)));
        Assert.Null(new FileInfo(saved).LinkTarget);
        if (name != Preferences.FileName)
            Assert.False(Path.Exists(path), $"{path} is left behind");
    }

    /// <summary>The level of saved preferences, or the text itself.</summary>
    static string Held(string text) => text.StartsWith('{') ? $"{JsonNode.Parse(text)!["level"]}" : text;

    /// <summary>The file that the game writes at that name, or the one that it writes first there.</summary>
    static string Saved(string name) => name switch
    {
        Lock or Probe => "other",
        _ => name.EndsWith(".tmp") ? name[..^".tmp".Length] : name,
    };

    /// <summary>The work on a thread of its own, so that an open that waits fails the test rather than hanging it.</summary>
    static T Bounded<T>(string pipe, Func<T> work)
    {
        var task = Task.Run(work);
        if (!task.Wait(Patience))
        {
            // Both ends at once, so that the open that waits goes on and the thread ends.
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
                Assert.Fail($"An open of {pipe} waits for the other end of the pipe.");
        }
        return task.Result;
    }
}
