/*
 * Damages saved files in chosen ways, launches the game on them and checks what is left of the
 * level and the money. PlayOnce plays a short game in a folder of its own and returns the files it
 * left as bytes; a test writes these to a new folder, changes some and starts a run there. The
 * preferences exist as a main file and a backup, and the tests turn on which copy is believed, for
 * which value, and what is reported or kept aside. Level and money are read through statics, so
 * they are compared while the run in question is still open.
 */
using System.Text.Json.Nodes;
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Quenfold.Services;
using Quenfold.Tests.Puzzle.Support;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Game;

public sealed class DamagedSavesTests
{
    /// <summary>
    /// Both differ from what a game without saves starts with, level 1 and no money, so a lost
    /// value shows.
    /// </summary>
    const int Level = 9, Money = 120;

    [Theory]
    [InlineData(Preferences.FileName)]
    [InlineData(Preferences.BackupName)]
    [InlineData("WEXEL_REQUEST_QUEUE")]
    [InlineData("WEXEL_REMOTE_DATA")]
    public void However_a_saved_file_is_damaged_the_game_reaches_a_level(string name)
    {
        var saves = PlayOnce();
        // The fixed seed makes the same damage come up on each test run, while sharing one
        // generator across the rounds gives them different damage.
        var random = new Random(1);
        for (var round = 0; round < 24; round++)
        {
            // Declared before the run, so it is disposed after it, when the game has finished with
            // its files.
            using var folder = new TempFolder();
            var isCut = round % 2 == 0;
            foreach (var (file, bytes) in saves)
            {
                // Even rounds cut the file short: round 0 leaves it empty, round 12 keeps half and
                // round 22 keeps 22/24 of it. Odd rounds overwrite a few bytes and keep the
                // length.
                byte[] Damaged() => isCut ? bytes[..(bytes.Length * round / 24)] : Scrambled(bytes, random);
                File.WriteAllBytes(Path.Combine(folder.Path, file), file == name ? Damaged() : bytes);
            }

            using var run = new GameRun(new GameOptions { DataFolder = folder.Path });
            run.Boot();
            new Player(run).WaitForPlay();

            // A scrambled digit can leave the file readable, and then no one can know better.
            if (isCut || name != Preferences.FileName)
                Assert.Equal((Level, Money), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        }
        // Without this, a name that no saved file bears would pass the test with nothing damaged.
        Assert.Contains(name, saves);
    }

    [Theory]
    [InlineData("ftue", "true")]
    [InlineData("CurrentLevel", "\"9\"")]
    [InlineData("PlayerMoney", "1e39")]
    public void A_value_of_the_wrong_kind_in_both_preferences_files_costs_that_value_alone_and_is_named(
        string key, string value)
    {
        // Holds the exact text of the damaged main file, to compare with the copy that the game
        // sets aside.
        using var folder = new TempFolder();
        var found = "";
        foreach (var (file, bytes) in PlayOnce())
        {
            File.WriteAllBytes(Path.Combine(folder.Path, file), bytes);
            if (file is not (Preferences.FileName or Preferences.BackupName))
                continue;

            // Both copies get the same bad value, so neither can stand in for the other and the
            // key falls back to its default. 1e39 is a valid JSON number but beyond the range of a
            // float or an int.
            var stored = JsonNode.Parse(bytes)!;
            stored[key] = JsonNode.Parse(value);
            File.WriteAllText(Path.Combine(folder.Path, file), stored.ToJsonString());
            if (file == Preferences.FileName)
                found = stored.ToJsonString();
        }

        using var run = new GameRun(new GameOptions { DataFolder = folder.Path });
        run.Boot();
        new Player(run).WaitForPlay();

        // Only the damaged key may fall back, to level 1 or to no money. A damaged "ftue" leaves
        // both of the compared values as they were.
        var kept = key switch
        {
            "CurrentLevel" => (1, Money),
            "PlayerMoney" => (Level, 0),
            _ => (Level, Money),
        };
        Assert.Equal(kept, (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        var saved = Path.Combine(folder.Path, Preferences.FileName);
        // The value is quoted as raw JSON, so a string shows its quotes, as in "CurrentLevel" is
        // "9". Single also fails if the backup's equal damage leads to a second warning with this
        // beginning.
        Assert.Single(run.Warnings, warning => warning.StartsWith($"{saved}: \"{key}\" is {value}, "));
        Assert.Equal(found, File.ReadAllText($"{saved}.unreadable-1"));
    }

    /// <summary>The other copy is whole, and holds what the damaged one lacks.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"CurrentLevel": true}""")]
    [InlineData("""{"CurrentLevel": "9"}""")]
    [InlineData("""{"PlayerMoney": 1e39}""")]
    public void A_copy_of_the_preferences_damaged_on_its_own_costs_nothing(string damage)
    {
        using var folder = new TempFolder();
        var saved = Path.Combine(folder.Path, Preferences.FileName);
        foreach (var (file, bytes) in PlayOnce())
            File.WriteAllBytes(Path.Combine(folder.Path, file), bytes);
        var damaged = JsonNode.Parse(File.ReadAllText(saved))!.AsObject();
        // Lays the damaged keys over the whole file and leaves the rest. The clone is needed
        // because a JsonNode that has a parent can't be put into another one.
        foreach (var (key, value) in JsonNode.Parse(damage)!.AsObject())
            damaged[key] = value?.DeepClone();
        // An empty object has no keys to lay over the file, so it replaces the whole text and
        // stands for a copy that lost everything.
        File.WriteAllText(saved, damage == "{}" ? damage : damaged.ToJsonString());

        // A block rather than a declaration, so that this run has ended before the second launch
        // opens the same folder.
        using (var run = new GameRun(new GameOptions { DataFolder = folder.Path }))
        {
            run.Boot();
            new Player(run).WaitForPlay();
            Assert.Equal((Level, Money), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
            Assert.Contains(run.Warnings, warning => warning.StartsWith(saved));
        }

        // The first run has saved since, so this launch shows that the repaired values were
        // written back and not just held in memory.
        using var again = TestGame.Launched(folder.Path);
        Assert.Equal((Level, Money), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
    }

    /// <summary>
    /// The save's number is the file's own, and one of the wrong kind costs no more than a missing one: where both
    /// copies lack it the main one is used, and a copy that lacks it beside one that has it is kept aside.
    /// </summary>
    [Theory]
    [InlineData("\"4\"", true)]
    [InlineData("null", true)]
    [InlineData("{}", true)]
    [InlineData(null, true)]
    [InlineData("\"4\"", false)]
    [InlineData("{}", false)]
    [InlineData(null, false)]
    public void A_save_number_of_the_wrong_kind_costs_no_more_than_a_missing_one(string? number, bool isInBoth)
    {
        using var folder = new TempFolder();
        foreach (var (file, bytes) in PlayOnce())
            File.WriteAllBytes(Path.Combine(folder.Path, file), bytes);
        var saved = Path.Combine(folder.Path, Preferences.FileName);
        // The device identifier is checked as well, since a launch that took the save for missing
        // could make a new one.
        var id = JsonNode.Parse(File.ReadAllText(saved))!["DeviceIdentifier"]!.GetValue<string>();
        var found = "";
        // The loop leaves the text of the last file written in "found". That is the main file when
        // only one is changed, the case in which it is compared.
        foreach (var file in isInBoth ? [Preferences.FileName, Preferences.BackupName] : new[] { Preferences.FileName })
        {
            var path = Path.Combine(folder.Path, file);
            var stored = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // A C# null takes the key out, while the text "null" parses to a JSON null and leaves
            // the key in place without a number.
            if (number is null)
                stored.Remove("#save");
            else
                stored["#save"] = JsonNode.Parse(number);

            // Newer, but it cannot say so.
            if (!isInBoth)
                stored["PlayerMoney"] = Money + 1000;
            File.WriteAllText(path, found = stored.ToJsonString());
        }

        using var run = new GameRun(new GameOptions { DataFolder = folder.Path });
        run.Boot();
        new Player(run).WaitForPlay();

        // With only the main copy changed, that copy says 1120, so 120 here proves that the backup
        // was used.
        Assert.Equal((Level, Money, id), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney, Installation.DeviceId));
        // A missing number is no cause for a warning of its own; one of the wrong kind is named
        // with its raw JSON.
        List<string> said = number is null
            ? []
            : [$"{saved}: \"#save\" is {number}, where the number of a save belongs; it is read as saying none."];
        if (isInBoth && number is not null)
            said.Add(said[0].Replace(saved, Path.Combine(folder.Path, Preferences.BackupName)));
        if (!isInBoth)
        {
            said.Add($"{saved} does not say which save it holds, unlike {Preferences.BackupName}, which is used; "
                + $"it is kept as {saved}.unreadable-1.");
            Assert.Equal(found, File.ReadAllText($"{saved}.unreadable-1"));
        }
        // Compares the whole list, so the order counts and any further warning fails the test. A
        // wrong number in both copies gives two lines, the main file first, and a missing one in
        // both gives none.
        Assert.Equal(said, run.Warnings);
    }

    /// <summary>
    /// A kill between the launch's reading of the preferences and its first save leaves the folder as it is then: the
    /// newer copy, whose damaged value the older one stands in for, must still be there for the next launch.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("\"9\"")]
    public void A_kill_at_launch_costs_nothing_of_a_newer_copy_with_a_damaged_value(string level)
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        foreach (var (file, bytes) in PlayOnce())
            File.WriteAllBytes(Path.Combine(folder.Path, file), bytes);
        // The main copy is made the newer one, 10 against 4, with money that only it holds. Its
        // level can't be read, so the expected 9 has to come from the backup.
        Change(Preferences.FileName, $$"""{"#save": 10, "PlayerMoney": 50000, "CurrentLevel": {{level}}}""");
        Change(Preferences.BackupName, """{"#save": 4}""");

        using (var run = new GameRun(new GameOptions { DataFolder = folder.Path }))
        {
            // Boot has not been called, so the preferences are already read when the run is
            // constructed.
            Assert.Equal((Level, 50_000), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
            // Lets pending writes finish, so that the copy below shows all that the launch has put
            // on disk so far.
            run.App.Data.Flush();

            // The lock goes with the process.
            foreach (var path in Directory.GetFiles(folder.Path).Where(path => !path.EndsWith("in-use.lock")))
                File.Copy(path, Path.Combine(killed.Path, Path.GetFileName(path)));
        }

        // Before the first save has landed.
        Assert.Contains("\"#save\":4,", File.ReadAllText(Path.Combine(killed.Path, Preferences.BackupName)));
        // Launches from the copied folder, which the first run's closing save did not touch. The
        // money comes from the newer copy and the level from the older one, so both must have
        // outlived the kill.
        using var again = TestGame.Launched(killed.Path);
        Assert.Equal((Level, 50_000), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));

        // Overwrites the given keys in a saved file and leaves its other keys as they are.
        void Change(string file, string changes)
        {
            var path = Path.Combine(folder.Path, file);
            var stored = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            foreach (var (key, value) in JsonNode.Parse(changes)!.AsObject())
                stored[key] = value?.DeepClone();
            File.WriteAllText(path, stored.ToJsonString());
        }
    }

    /// <summary>Money won in a run that could write only the backup is there when the obstacle has gone.</summary>
    [Fact]
    public void Progress_that_reached_only_the_backup_is_what_the_next_launch_plays_on_with()
    {
        using var folder = new TempFolder();
        foreach (var (file, bytes) in PlayOnce())
            File.WriteAllBytes(Path.Combine(folder.Path, file), bytes);
        // Disposed by hand instead of by a using, because its last save has to fail on the main
        // file while the obstacle is still there.
        var blocked = new GameRun(new GameOptions { DataFolder = folder.Path });
        blocked.Boot();
        var obstacle = new Unwritable(Path.Combine(folder.Path, Preferences.FileName));
        new Player(blocked).WaitForPlay();
        GameEconomy.AdjustPlayerMoney(19_000);
        blocked.Dispose();
        // Proves that the obstacle worked: something was left unsaved when the run closed.
        Assert.NotNull(blocked.App.Data.Unsaved);
        obstacle.Dispose();

        // The first launch has to take the newer backup over the stale main file. The second shows
        // that the first one's own saves did not bring the old money back.
        for (var launch = 0; launch < 2; launch++)
        {
            using var game = TestGame.Launched(folder.Path);
            Assert.Equal((Level, Money + 19_000), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
            Assert.Empty(game.Run.Warnings);
        }
    }

    /// <summary>
    /// Returns the files of a finished game, keyed by bare file name. They are read only after the
    /// game has been disposed, so that its closing save is in them.
    /// </summary>
    static Dictionary<string, byte[]> PlayOnce()
    {
        using var folder = new TempFolder();
        using (TestGame.Launched(folder.Path))
        {
            PlayerPrefKeys.CurrentLevel = Level;
            GameEconomy.AdjustPlayerMoney(Money);
        }

        var saves = Directory.GetFiles(folder.Path).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

        // Only a backend's answer makes this one.
        saves["WEXEL_REMOTE_DATA"] = """
            {"configs":[{"key":"user_journey","value":"{\"rateUsTimerDuration\":7}"}],"user_tag":"tester"}
            """u8.ToArray();
        return saves;
    }

    /// <summary>
    /// Overwrites one to four random bytes, as the upper bound of Next is exclusive. Hits can fall
    /// on the same place or repeat the old value, so fewer bytes may change. It works on a copy
    /// because the caller uses the same bytes again in later rounds, and it needs at least one byte
    /// to hit.
    /// </summary>
    static byte[] Scrambled(byte[] bytes, Random random)
    {
        byte[] copy = [.. bytes];
        for (var hits = random.Next(1, 5); hits > 0; hits--)
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }
}
