/*
 * Checks that progress outlives restarts, damaged files, full or read-only disks and folders that
 * cannot be used. Each test has a temporary folder of its own, and a HeadlessRun on it is one
 * launch of the game: disposing it saves and frees the folder for the next. Tests therefore play
 * one launch, spoil the files between launches or block them during one, and check the values,
 * warnings and files that follow. Preferences is static, so its calls go to the run that is open.
 * Values set there reach the files later, and Flush waits for those already handed to the disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Playtest.Headless;
using Playtest.Window;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Storage;

public sealed class SavedDataTests : IDisposable
{
    readonly TempFolder folder = new();

    string Saved => Path.Combine(folder.Path, Preferences.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_kind_of_value_is_there_after_a_restart()
    {
        // This run must be over before the next begins: its end writes the values, and a second
        // run on the same folder is refused while it lasts.
        using (new HeadlessRun(folder.Path))
        {
            Preferences.SetInt("int", int.MinValue);
            Preferences.SetFloat("fraction", 0.1f);
            // A whole number, but beyond the 2,147,483,647 that an int holds, so it must not be
            // read back by way of one.
            Preferences.SetFloat("whole", 3e9f);
            Preferences.SetFloat("endless", float.PositiveInfinity);
            Preferences.SetText("text", "\"é\"\n😀");
        }

        using var run = new HeadlessRun(folder.Path);
        Assert.Equal(int.MinValue, Preferences.GetInt("int"));
        Assert.Equal((0.1f, 3e9f), (Preferences.GetFloat("fraction"), Preferences.GetFloat("whole")));
        Assert.Equal("\"é\"\n😀", Preferences.GetText("text"));
        // JSON has no number for infinity, so the key is missing after the restart, and without a
        // warning, while the values beside it are kept.
        Assert.False(Preferences.Has("endless"));
        Assert.Empty(run.Warnings);
    }

    /// <summary>A text from the backend may hold half of a character that needs two, which no UTF-8 can hold.</summary>
    [Fact]
    public void Half_of_a_character_in_a_text_or_a_key_is_saved_as_a_replacement_and_costs_nothing_else()
    {
        using (new HeadlessRun(folder.Path))
        {
            Preferences.SetText("text", "a\ud800b");
            Preferences.SetText("key\udc00", "c\udbff");
            Preferences.SetInt("level", 7);
        }

        using var run = new HeadlessRun(folder.Path);
        // The key changes in the same way as a text, so its value is found under the name with the
        // replacement character.
        Assert.Equal(("a\ufffdb", "c\ufffd", 7),
            (Preferences.GetText("text"), Preferences.GetText("key\ufffd"), Preferences.GetInt("level")));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void Keys_that_begin_as_the_files_own_do_are_the_games_like_any_other()
    {
        SaveLevel(7);
        using (var run = new HeadlessRun(folder.Path))
        {
            // The file keeps the number of its save under "#save", which the game must not see as
            // a key of its own. A game's key of that name, and others that begin with the same
            // mark, must come back apart from it and from each other.
            Assert.False(Preferences.Has("#save"));
            Preferences.SetInt("#save", -3);
            Preferences.SetText("##", "two");
            Preferences.SetText("#", "one");
        }

        using var again = new HeadlessRun(folder.Path);
        Assert.Equal((7, -3, "two", "one"), (Preferences.GetInt("level"), Preferences.GetInt("#save"),
            Preferences.GetText("##"), Preferences.GetText("#")));
        Assert.Empty(again.Warnings);
    }

    /// <summary>
    /// One copy could not be written for a run. The newer copy is used, and what it deleted stays deleted, though the
    /// older copy still holds it; a value of the newer copy that cannot be used is taken from the older one.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName, false)]
    [InlineData(Preferences.BackupName, true)]
    public void The_newer_copy_is_used_with_its_deletions_and_the_older_one_stands_in_for_its_damaged_values(
        string blocked, bool isLevelDamaged)
    {
        using (new HeadlessRun(folder.Path))
        {
            Preferences.SetInt("level", 5);
            Preferences.SetInt("owed", 50);
        }
        // Declared outside the run, since the blocked copy must stay blocked until the run's last
        // save at its end is over.
        Unwritable obstacle;
        using (new HeadlessRun(folder.Path))
        {
            Preferences.Delete("owed");
            obstacle = new Unwritable(Path.Combine(folder.Path, blocked));
            Preferences.SetInt("level", 6);
        }
        obstacle.Dispose();
        // The copy that was not blocked has the newer save. Saved is already a full path, and
        // Path.Combine gives back a second argument of that kind unchanged.
        var newer = Path.Combine(folder.Path, blocked == Preferences.FileName ? Preferences.BackupName : Saved);
        if (isLevelDamaged)
        {
            var damaged = JsonNode.Parse(File.ReadAllText(newer))!;
            // True is neither a number nor a text, so the newer level of 6 cannot be used and the
            // older copy's 5 takes its place. The missing "owed" is no damage but a deletion, so
            // the older copy's 50 must not come back.
            damaged["level"] = true;
            File.WriteAllText(newer, damaged.ToJsonString());
        }

        using (var run = new HeadlessRun(folder.Path))
        {
            Assert.Equal((isLevelDamaged ? 5 : 6, false), (Preferences.GetInt("level"), Preferences.Has("owed")));
            Assert.Equal(isLevelDamaged ? 2 : 0, run.Warnings.Count);
        }
        // One more launch shows that the outcome was itself saved: the older copy does not bring
        // back "owed" now that both can be written.
        using (new HeadlessRun(folder.Path))
            Assert.Equal((isLevelDamaged ? 5 : 6, false), (Preferences.GetInt("level"), Preferences.Has("owed")));
    }

    [Fact]
    public void A_value_missing_from_one_copy_of_a_save_is_taken_from_the_other_by_name()
    {
        using (new HeadlessRun(folder.Path))
        {
            Preferences.SetInt("level", 7);
            Preferences.SetText("name", "Ann");
        }
        var damaged = JsonNode.Parse(File.ReadAllText(Saved))!.AsObject();
        // The number of the save stays as it was, so both copies claim to be the same save and a
        // key that one lacks is damage. In a newer save it would count as deleted.
        damaged.Remove("level");
        File.WriteAllText(Saved, damaged.ToJsonString());

        using (var run = new HeadlessRun(folder.Path))
        {
            Assert.Equal((7, "Ann"), (Preferences.GetInt("level"), Preferences.GetText("name")));
            var said = $"{Saved} lacks \"level\"; it is taken from {Preferences.BackupName}, of the same save.";
            Assert.Equal([said], run.Warnings);
        }

        using var again = new HeadlessRun(folder.Path);
        Assert.Equal(7, Preferences.GetInt("level"));
        // The launch before has made the file whole again, so this one finds nothing to report.
        Assert.Empty(again.Warnings);
    }

    /// <summary>
    /// Written with every character beyond ASCII as an escape, as earlier versions of the game did, the text is more
    /// than twice as long as it is in UTF-8. A file of an earlier version, which says no save, may hold nearly as much
    /// as they wrote; and a control character has an escape of two characters, or of six.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("escaped")]
    [InlineData("of an earlier version, nearly 16 MB")]
    [InlineData("with short escapes")]
    public void A_file_that_the_game_has_read_is_written_no_larger_than_its_text_and_reads_again(string found)
    {
        // Used for its length of 24 characters: 16,777,216 - 1 - 24 leaves 16,777,191 letters, so
        // the whole file is one byte short of 16 MB. The other two texts test escapes. Each group
        // of six characters takes 14 bytes in UTF-8 but 42 as escapes, and the 3,000,000 control
        // characters take 6 MB with short escapes but 18 MB with long ones.
        const string Around = """{"level": 7, "text": ""}""";
        var text = found switch
        {
            "of an earlier version, nearly 16 MB" => new string('a', (16 << 20) - 1 - Around.Length),
            "with short escapes" => string.Concat(Enumerable.Repeat("\b\f", 1_500_000)),
            _ => string.Concat(Enumerable.Repeat("é😀\u2028\u0085ß<", 500_000)),
        };
        // Backspace and form feed may not stand raw in a JSON text, so they get their
        // two-character escapes; the other characters used here may stand as they are. The length
        // of this form is the measure for what the game writes.
        var plain = $$"""{"level": 7, "text": "{{text.Replace("\b", "\\b").Replace("\f", "\\f")}}"}""";
        var written = found == "escaped"
            ? JsonSerializer.Serialize(new Dictionary<string, object> { ["level"] = 7, ["text"] = text },
                new JsonSerializerOptions { WriteIndented = true })
            : plain;
        // Both copies are alike, so neither can make up for a fault in reading the other.
        foreach (var name in new[] { Preferences.FileName, Preferences.BackupName })
            File.WriteAllText(Path.Combine(folder.Path, name), written);

        using (new HeadlessRun(folder.Path))
            Preferences.SetInt("level", Preferences.GetInt("level") + 1);

        // But for the save's number.
        Assert.InRange(new FileInfo(Saved).Length, 1, System.Text.Encoding.UTF8.GetByteCount(plain) + 16);
        using var run = new HeadlessRun(folder.Path);
        Assert.Equal((8, text), (Preferences.GetInt("level"), Preferences.GetText("text")));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_text_larger_than_the_game_reads_is_not_written_and_the_last_save_stays_until_it_is_smaller()
    {
        SaveLevel(7);
        using (var run = new HeadlessRun(folder.Path))
        {
            Preferences.SetInt("level", 8);
            // Three bytes each in UTF-8, and one character in memory.
            Preferences.SetText("text", new string('€', 32 << 20));
            // 33,554,432 characters of three bytes are 100,663,296 bytes, exactly 96 MB, so the
            // quotes and the other keys take the file over the limit.
            run.Step();
            // The new level would fit by itself, but a save is one text: it is written whole or
            // not at all, so 7 stays in the file.
            Assert.Equal(7, LevelOnDisk(run));
            var backup = Path.Combine(folder.Path, Preferences.BackupName);
            var why = "its text would be larger than 96 MB, the most that the game reads.";
            Assert.Equal([$"Cannot save {Saved}: {why}", $"Cannot save {backup}: {why}"], run.Warnings);

            // The smaller text lets the save through when the run ends, and the level of 8 that
            // was held back goes with it.
            Preferences.SetText("text", "a");
        }

        using var again = new HeadlessRun(folder.Path);
        Assert.Equal(8, Preferences.GetInt("level"));
        Assert.Empty(again.Warnings);
    }

    [Fact]
    public void A_change_reaches_the_disk_within_a_second_even_while_paused_and_at_once_at_a_focus_loss()
    {
        using var run = new HeadlessRun(folder.Path);
        Clock.TimeScale = 0;
        Preferences.SetInt("level", 1);
        run.Step();

        Preferences.SetInt("level", 2);
        run.Run(0.9f);
        // Waiting for the disk hands over nothing new, so the 0.9 seconds of play must have done
        // so. With the time scale at zero, a delay counted in game time would not have ended.
        Assert.Equal(2, LevelOnDisk(run));

        Preferences.SetInt("level", 3);
        // No frame is stepped before the check, so the loss of focus itself must hand the change
        // to the disk.
        run.App.SetFocus(false);
        Assert.Equal(3, LevelOnDisk(run));
    }

    [Fact]
    public void At_every_moment_a_file_holds_one_whole_text()
    {
        using var run = new HeadlessRun(folder.Path);
        // The lengths differ, so a file caught half written, or with the end of the longer text
        // left behind the shorter, equals neither.
        string[] texts = [new('a', 300_000), new('b', 200_000)];
        run.App.Data.Write("file", texts[0]);
        run.App.Data.Flush();

        for (var i = 0; i < 300; i++)
        {
            run.App.Data.Write("file", texts[i % 2]);
            Assert.True(texts.Contains(File.ReadAllText(Path.Combine(folder.Path, "file"))));
            // The file may still hold the text before, but Read must already give the one handed
            // over last.
            Assert.True(texts[i % 2] == run.App.Data.Read("file"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 9, \"mon")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    public void An_unreadable_file_is_set_aside_and_the_last_good_copy_is_used(string rubbish)
    {
        // This leaves a good file and a good backup, and just the file is spoilt. The level of 9
        // in the text that is cut short must not be used, and a list is valid JSON but holds no
        // keys, so it is no better than rubbish.
        SaveLevel(7);
        File.WriteAllText(Saved, rubbish);

        using var run = new HeadlessRun(folder.Path);

        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.Contains(Saved, Assert.Single(run.Warnings));
        Assert.Equal(rubbish, File.ReadAllText(Directory.GetFiles(folder.Path, "*unreadable*").Single()));

        // The file is made whole again without waiting for a change.
        run.Step();
        // The step must hand over a new file although no value was set in this run; Flush then
        // waits for it.
        Assert.Equal(7, LevelOnDisk(run));
    }

    /// <summary>Opened, a named pipe waits for a writer, and a device can go on for ever.</summary>
    [Theory]
    [InlineData("a named pipe", "is a named pipe, not a file")]
    [InlineData("a link to a device", "is a link to /dev/zero, a device, not a file")]
    [InlineData("a link to nothing", "is a link to {0}, which is not there")]
    [InlineData("a file larger than the game writes", "is larger than 96 MB, more than the game writes")]
    public void A_saved_file_that_the_game_cannot_have_written_is_set_aside_unread_and_the_last_good_copy_is_used(
        string what, string said)
    {
        SaveLevel(7);
        File.Delete(Saved);
        // The folder "unplugged" is not made, so a link to this path leads nowhere.
        var nowhere = Path.Combine(folder.Path, "unplugged", Preferences.FileName);
        if (what == "a named pipe")
            ChildProcess.Run("mkfifo", Saved);
        else if (what.StartsWith("a link"))
            File.CreateSymbolicLink(Saved, what == "a link to a device" ? "/dev/zero" : nowhere);
        else
        {
            using var large = File.Create(Saved);
            // 100,663,297 bytes, one more than the 96 MB limit.
            large.SetLength((96 << 20) + 1);
        }

        using var run = new HeadlessRun(folder.Path);

        var level = 0;
        // Loading on a thread of its own lets the test go on if the read waits on the pipe. After
        // a minute it opens the other end for writing, which lets the waiting open go on, and
        // fails with a message instead of hanging.
        var loading = new Thread(() => level = Preferences.GetInt("level"));
        loading.Start();
        if (!loading.Join(TimeSpan.FromMinutes(1)))
        {
            using (File.OpenWrite(Saved))
                Assert.Fail("The launch waits for someone to write to the pipe.");
        }
        Assert.Equal(7, level);
        var aside = $"{Saved}.unreadable-1";
        // The path fills the {0} of the case with the dangling link; the other texts have no such
        // place and stay as they are.
        Assert.Equal($"{Saved} {string.Format(said, nowhere)}; it is kept as {aside}.", Assert.Single(run.Warnings));
        Assert.True(Path.Exists(aside));
        run.Step();
        Assert.Equal(7, LevelOnDisk(run));
    }

    [Theory]
    [InlineData("true", "is true, where a number or a text belongs; it is left out")]
    [InlineData("null", "is null, where a number or a text belongs; it is left out")]
    [InlineData("[1]", "is [1], where a number or a text belongs; it is left out")]
    [InlineData("1e39", "is 1e39, too large a number to hold; it is left out")]
    [InlineData("\"\\ud800\"", "is \"\\ud800\", a text cut within a character; it is left out")]
    public void A_value_that_is_neither_number_nor_text_is_left_out_by_name_and_the_file_is_kept_as_found(
        string value, string said)
    {
        var found = $$"""{"level": 7, "ftue": {{value}}, "name": "Ann"}""";
        File.WriteAllText(Saved, found);
        // The backup holds the same bad value, so there is nothing to take in its place and the
        // key is left out.
        File.WriteAllText(Path.Combine(folder.Path, Preferences.BackupName), found);

        using (var run = new HeadlessRun(folder.Path))
        {
            Assert.Equal((7, "Ann", false), (Preferences.GetInt("level"), Preferences.GetText("name"),
                Preferences.Has("ftue")));
            // Two lines for the two files: the value is named once, for the main file, and the
            // second line says where that file is kept.
            Assert.Equal([$"{Saved}: \"ftue\" {said}.", KeptAsFound], run.Warnings);
            Assert.Equal(found, File.ReadAllText($"{Saved}.unreadable-1"));
            run.Step();
            Assert.Equal(7, LevelOnDisk(run));
        }

        using (var again = new HeadlessRun(folder.Path))
            Assert.Equal((7, "Ann"), (Preferences.GetInt("level"), Preferences.GetText("name")));
        // The first run wrote a file without the bad value, so the second launch finds nothing to
        // set aside and there is still one copy.
        Assert.Single(Directory.GetFiles(folder.Path, "*unreadable*"));
    }

    [Fact]
    public void A_key_given_twice_takes_its_last_value_by_name()
    {
        var found = """{"level": 3, "name": "Ann", "level": 7}""";
        File.WriteAllText(Saved, found);

        using var run = new HeadlessRun(folder.Path);

        Assert.Equal((7, "Ann"), (Preferences.GetInt("level"), Preferences.GetText("name")));
        // Writing the file anew would drop the first level, 3, so the file is kept aside as found
        // even though all its keys could be read.
        Assert.Equal([$"{Saved}: \"level\" is given more than once; the last is used.", KeptAsFound], run.Warnings);
        Assert.Equal(found, File.ReadAllText($"{Saved}.unreadable-1"));
    }

    /// <summary>The file cannot tell a text from a number that the game keeps as text; its reader can.</summary>
    [Theory]
    [InlineData("\"7\"", "whole", "is \"7\", where a whole number belongs; it is left out")]
    [InlineData("7.5", "whole", "is 7.5, where a whole number belongs; it is left out")]
    [InlineData("5.0", "whole", "is 5.0, where a whole number belongs; it is left out")]
    [InlineData("\"7\"", "number", "is \"7\", where a number belongs; it is left out")]
    [InlineData("7", "text", "is 7, where a text belongs; it is left out")]
    public void A_value_of_another_kind_than_its_reader_asks_for_is_left_out_by_name_and_the_file_is_kept_as_found(
        string value, string kind, string said)
    {
        var found = $$"""{"level": {{value}}, "money": 5}""";
        File.WriteAllText(Saved, found);
        using var run = new HeadlessRun(folder.Path);

        object Level() => kind switch
        {
            "whole" => Preferences.GetInt("level", -1),
            "number" => Preferences.GetFloat("level", -1),
            _ => Preferences.GetText("level", "none"),
        };
        // The fallbacks are boxed, and a boxed int does not equal a boxed float, so the number
        // case needs -1f.
        object fallback = kind switch { "whole" => -1, "number" => -1f, _ => "none" };

        // Asked for twice, the value gives the fallback both times but is reported once, as the
        // two warnings below show. Even 5.0 is refused for an int: the way the number is written
        // decides, not its size.
        Assert.Equal([fallback, fallback], [Level(), Level()]);
        Assert.Equal(5, Preferences.GetInt("money"));
        Assert.Equal([$"{Saved}: \"level\" {said}.", KeptAsFound], run.Warnings);
        Assert.Equal(found, File.ReadAllText($"{Saved}.unreadable-1"));

        // What the game stores itself is its own affair.
        Preferences.SetText("level", "seven");
        // A text that the game set in this run, read as an int, gives the plain default of 0 and
        // adds no warning.
        Assert.Equal(0, Preferences.GetInt("level"));
        Assert.Equal(2, run.Warnings.Count);
    }

    [Fact]
    public void A_saved_file_that_is_a_link_is_replaced_where_the_link_points_and_the_link_stays()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder.Path, "elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "kept.json");
        File.WriteAllText(target, """{"level": 7}""");
        File.CreateSymbolicLink(Saved, target);

        using var run = new HeadlessRun(folder.Path);
        Assert.Equal(7, Preferences.GetInt("level"));
        Preferences.SetInt("level", 8);
        run.Step();

        Assert.Equal(8, LevelOnDisk(run));
        Assert.Equal(target, new FileInfo(Saved).LinkTarget);
        // Nothing but the target is left in its folder, so a temporary file made there on the way
        // must be gone as well.
        Assert.Equal([target], Directory.GetFileSystemEntries(elsewhere));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_number_too_large_to_hold_costs_no_other_value()
    {
        // This is beyond even a double, which ends near 1.8e308, so reading it must not fail the
        // file as a whole.
        File.WriteAllText(Saved, """{"level": 7, "money": 1e999}""");

        using var run = new HeadlessRun(folder.Path);

        Assert.Equal(7, Preferences.GetInt("level"));
    }

    [Fact]
    public void A_file_that_the_disk_refuses_gives_one_warning_and_is_tried_again_at_a_focus_loss()
    {
        SaveLevel(1);
        using var run = new HeadlessRun(folder.Path);
        Assert.Equal(1, Preferences.GetInt("level"));
        File.Delete(Saved);
        // A folder at the file's name makes each save of that file fail, while the backup can
        // still be written; hence one warning and not two.
        var obstacle = Directory.CreateDirectory(Saved);

        for (var level = 2; level <= 4; level++)
        {
            Preferences.SetInt("level", level);
            run.Run(1);
            run.App.Data.Flush();
            // The folder stays empty: the new text is not moved into it.
            Assert.Empty(obstacle.GetFileSystemInfos());
        }
        Assert.Equal($"Cannot save {Saved}: a folder stands in its place.", Assert.Single(run.Warnings));

        obstacle.Delete();
        run.App.SetFocus(false);
        // Nothing here waits for the disk, so the test looks again until the file has the last
        // level, for a minute at most. The check that the file exists comes first because reading
        // a missing one throws.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Saved) && ReadLevel() == 4, TimeSpan.FromMinutes(1)));
    }

    [Theory]
    [InlineData("its text cannot be made")]
    [InlineData("a folder is in its place")]
    public void A_file_that_cannot_be_saved_has_one_line_leaves_no_temporary_file_and_is_saved_when_it_can(string fault)
    {
        using var run = new HeadlessRun(folder.Path);
        var (file, isMended) = (Path.Combine(folder.Path, "file"), false);
        if (fault == "a folder is in its place")
            Directory.CreateDirectory(file);
        // The text is handed over as a function, which reads isMended each time it is called. In
        // the first case it throws until the flag is set below; in the second it gives its text,
        // and the folder alone is in the way.
        run.App.Data.Write("file", () => isMended || fault != "its text cannot be made"
            ? "saved"
            : throw new InvalidOperationException("Not yet."));

        // Each write of another file tries it again.
        for (var other = 0; other < 3; other++)
        {
            run.App.Data.Write("other", $"{other}");
            run.Step();
            run.App.Data.Flush();
        }
        Assert.Equal("2", File.ReadAllText(Path.Combine(folder.Path, "other")));
        // Three rounds have tried the file again, yet one line of warning or worse is allowed, and
        // it must hold no line break, as a stack trace would.
        var trouble = Assert.Single(run.Lines, line => line.Level >= LogLevel.Warning).FullText;
        Assert.StartsWith($"Cannot save {file}: ", trouble);
        Assert.DoesNotContain('\n', trouble);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        isMended = true;
        if (Directory.Exists(file))
            Directory.Delete(file);
        // This write is there to set off one more try of the mended file, which is not handed over
        // again itself.
        run.App.Data.Write("other", "");
        run.App.Data.Flush();
        Assert.Equal("saved", File.ReadAllText(file));
    }

    /// <summary>None of these mends itself, so all that was played would be lost.</summary>
    [Theory]
    [InlineData("a file", "it is a file, not a folder.")]
    [InlineData("a folder below a file", "{saved} is a file, not a folder.")]
    [InlineData("a name too long", "its path, or a name in it, is too long.")]
    [InlineData("a link in a loop", "it is a link that leads round in a loop.")]
    [InlineData("a link to nothing", "it is a link to {nothing}, which is not there.")]
    [InlineData("a folder for its lock", "Cannot take the lock {lock}: it is a folder, not a plain file.")]
    [InlineData("a device", "it is a device, not a folder.")]
    [InlineData("a link to a device", "it is a link to /dev/null, a device, not a folder.")]
    [InlineData("a named pipe", "it is a named pipe, not a folder.")]
    [InlineData("a folder below a link to nothing", "{link} is a link to {nothing}, which is not there.")]
    public void A_folder_that_can_never_hold_saves_is_refused_by_name_with_the_cause(string given, string cause)
    {
        // Saved first, so that the end of the test can show that a refused launch leaves an
        // existing save alone.
        SaveLevel(7);
        var (link, saves) = (Path.Combine(folder.Path, "link"), Path.Combine(folder.Path, "saves"));
        if (given == "a named pipe")
            ChildProcess.Run("mkfifo", link);
        // Each arm makes its obstacle and gives the path to launch on. The long name has 256
        // letters, one more than common file systems allow; the loop is a link to itself; the last
        // arm makes a folder at the lock's name and gives its parent.
        var path = given switch
        {
            "a file" => Saved,
            "a folder below a file" => Path.Combine(Saved, "saves"),
            "a name too long" => Path.Combine(folder.Path, new string('n', 256)),
            "a link in a loop" => File.CreateSymbolicLink(link, link).FullName,
            "a link to nothing" => File.CreateSymbolicLink(link, Path.Combine(folder.Path, "nothing")).FullName,
            "a device" => "/dev/null",
            "a link to a device" => File.CreateSymbolicLink(link, "/dev/null").FullName,
            "a named pipe" => link,
            "a folder below a link to nothing" => Path.Combine(
                File.CreateSymbolicLink(link, Path.Combine(folder.Path, "nothing")).FullName, "saves"),
            _ => Directory.CreateDirectory(Path.Combine(saves, "in-use.lock")).Parent!.FullName,
        };

        var refusal = Assert.Throws<IOException>(() => new HeadlessRun(path)).Message;

        Assert.Contains(path, refusal);
        // Attribute arguments must be constants, so the cases cannot hold the temporary folder's
        // path; the marks in braces are filled in here.
        Assert.EndsWith(cause.Replace("{saved}", Saved).Replace("{nothing}", Path.Combine(folder.Path, "nothing"))
            .Replace("{lock}", Path.Combine(saves, "in-use.lock")).Replace("{link}", link), refusal);
        Assert.Equal(7, ReadLevel());
    }

    [MountTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_that_cannot_be_written_is_refused_at_launch(bool hasBeenUsed)
    {
        if (hasBeenUsed)
            SaveLevel(7);
        // Mounted after the save, so a folder that already holds a lock and good files is refused
        // just as an empty one is.
        using var mount = Mount.ReadOnly(folder.Path);

        var refusal = Assert.Throws<IOException>(() => new HeadlessRun(folder.Path)).Message;

        Assert.Contains(folder.Path, refusal);
        Assert.Equal($"Progress cannot be saved in {folder.Path}: the disk is read-only.", refusal);
    }

    /// <summary>Room may be made while the game runs, so it starts, and keeps what it has until then.</summary>
    [MountTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_full_disk_the_game_starts_keeps_its_last_save_whole_and_saves_once_there_is_room(bool hasBeenUsed)
    {
        using var disk = Mount.SmallDisk(folder.Path);
        if (hasBeenUsed)
            SaveLevel(7);
        disk.Fill();
        using var run = new HeadlessRun(folder.Path);

        Preferences.SetInt("level", 8);
        // A second of play covers the longest wait before a change is handed over, so the try to
        // save has been made and has failed by the time Unsaved is read.
        run.Run(1);
        run.App.Data.Flush();
        // With an earlier save, the file must still hold 7 and not a part of the new text. Without
        // one, the left side keeps the missing file from being read.
        Assert.Equal(hasBeenUsed, File.Exists(Saved) && ReadLevel() == 7);
        Assert.Equal($"The latest progress could not be saved in {folder.Path}: the disk is full.", run.App.Data.Unsaved);

        disk.MakeRoom();
        run.App.SetFocus(false);
        Assert.Equal(8, LevelOnDisk(run));
        Assert.Null(run.App.Data.Unsaved);
    }

    /// <summary>
    /// The value left out would be lost if the file were replaced before its copy is kept, though the small text that
    /// replaces it finds room.
    /// </summary>
    [MountFact]
    public void A_file_whose_copy_finds_no_room_stays_as_it_is_until_the_copy_is_kept()
    {
        using var disk = Mount.SmallDisk(folder.Path);
        // A list cannot be used as a value, so "ftue" is left out and the file must be copied
        // aside before it is replaced. Its 100,000 letters make that copy large, and both files
        // carry the same save number.
        var found = $$"""{"#save": 5, "level": 7, "ftue": ["{{new string('a', 100_000)}}"]}""";
        File.WriteAllText(Saved, found);
        File.WriteAllText(Path.Combine(folder.Path, Preferences.BackupName), """{"#save": 5, "level": 7}""");
        var filler = Path.Combine(folder.Path, "filler");
        File.WriteAllBytes(filler, new byte[100_000]);

        using var run = new HeadlessRun(folder.Path);
        Assert.Equal((7, false), (Preferences.GetInt("level"), Preferences.Has("ftue")));
        run.Step();
        run.App.Data.Flush();
        // The file is untouched and no partial copy is left, although a save was due; the failure
        // shows in Unsaved.
        Assert.Equal(found, File.ReadAllText(Saved));
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
        var unsaved = $"The latest progress could not be saved in {folder.Path}: the disk is full.";
        Assert.Equal(unsaved, run.App.Data.Unsaved);

        // Frees about as much room as the copy needs. The loss of focus then tries again: the copy
        // is kept first, and the file is replaced after it.
        File.Delete(filler);
        run.App.SetFocus(false);
        Assert.Equal(7, LevelOnDisk(run));
        Assert.Equal(found, File.ReadAllText($"{Saved}.unreadable-1"));
        // The warnings in order: the copy finds no room, so the save is held back, and after the
        // retry the file is reported as kept.
        string[] said = [
            $"{Saved} holds values that the game cannot use, and cannot be kept yet: the disk is full; "
                + "it stays as it is.",
            $"Cannot save {Saved}: the disk is full.",
            KeptAsFound,
        ];
        Assert.Equal(said, run.Warnings[1..]);
        Assert.Null(run.App.Data.Unsaved);
    }

    /// <summary>
    /// The folder is not made anew: its lock went with it, so another copy may have started on it since, and a
    /// player may have deleted it to start over.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("renamed")]
    public void A_folder_gone_during_play_is_told_at_the_end(string how)
    {
        var saves = Path.Combine(folder.Path, "saves");
        // No using here: the end of the run is the step under test, and Unsaved is read from the
        // run after it.
        var run = new HeadlessRun(saves);
        Preferences.SetInt("level", 2);
        run.Step();
        Assert.Equal(2, LevelOnDisk(run, saves));

        if (how == "deleted")
            Directory.Delete(saves, recursive: true);
        else
            Directory.Move(saves, saves + " before");
        Preferences.SetInt("level", 3);
        run.Dispose();

        Assert.Equal($"The latest progress could not be saved in {saves}: the folder has been deleted or moved.",
            run.App.Data.Unsaved);
        // The last save must fail rather than make the folder again.
        Assert.False(Directory.Exists(saves));
    }

    /// <summary>Reports that wait for the backend are not the player's progress, and are not called so.</summary>
    [Theory]
    [InlineData(Preferences.FileName, "The latest progress")]
    [InlineData("WEXEL_REQUEST_QUEUE", "Reports that wait for the backend")]
    [InlineData("both", "The latest progress")]
    public void The_line_at_the_end_says_what_could_not_be_saved_and_why(string blocked, string lost)
    {
        var run = new HeadlessRun(folder.Path);
        // Asked while the folder is still empty, so the obstacles made below can stand in the way
        // of saving but not of loading.
        Assert.Equal(0, Preferences.GetInt("level"));
        foreach (var name in blocked == "both" ? [Preferences.FileName, "WEXEL_REQUEST_QUEUE"] : new[] { blocked })
            Directory.CreateDirectory(Path.Combine(folder.Path, name));

        Preferences.SetInt("level", 2);
        WexelSDK.Utilities.SaveToFile("WEXEL_REQUEST_QUEUE", "[]");
        run.Dispose();

        // When both files are blocked, the line speaks of progress, the loss that matters more to
        // the player.
        Assert.Equal($"{lost} could not be saved in {folder.Path}: a folder stands in its place.", run.App.Data.Unsaved);
    }

    [MountFact]
    public void A_folder_made_read_only_during_play_is_told_at_the_end_and_keeps_its_last_save()
    {
        var run = new HeadlessRun(folder.Path);
        Preferences.SetInt("level", 2);
        run.Step();
        Assert.Equal(2, LevelOnDisk(run));

        // Declared after the run, the mount is still there when the run is disposed below, so the
        // last save meets a read-only disk. It is released when the method ends, before xUnit
        // disposes the test and its folder.
        using var mount = Mount.ReadOnly(folder.Path);
        Preferences.SetInt("level", 3);
        run.Dispose();

        Assert.Equal($"The latest progress could not be saved in {folder.Path}: the disk is read-only.",
            run.App.Data.Unsaved);
        Assert.Equal(2, ReadLevel());
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_has_gone()
    {
        using (new HeadlessRun(folder.Path))
        {
            var refusal = Assert.Throws<IOException>(() => new HeadlessRun(folder.Path));
            Assert.Contains($"Another copy of the game is using {folder.Path}", refusal.Message);
        }

        // Opens a run on the same folder, which would throw if the first had not given it up.
        SaveLevel(1);
    }

    /// <summary>
    /// The number is 1 because this is the first file set aside in the test's fresh folder.
    /// </summary>
    string KeptAsFound => $"{Saved} holds values that the game cannot use; it is kept as {Saved}.unreadable-1.";

    /// <summary>
    /// Plays a whole launch that sets the level; its end writes the file and the backup. No other
    /// run may be open on the folder at the time, or this one is refused.
    /// </summary>
    void SaveLevel(int level)
    {
        using var run = new HeadlessRun(folder.Path);
        Preferences.SetInt("level", level);
    }

    /// <summary>Waits for what has been handed to the disk; it hands over nothing itself.</summary>
    int LevelOnDisk(HeadlessRun run, string? saves = null)
    {
        // A test must first step, run or take the focus away so that the change is handed over;
        // otherwise this reads the save before it.
        run.App.Data.Flush();
        return ReadLevel(saves);
    }

    /// <summary>
    /// Reads the main file itself and not through Preferences, which could answer with a value not
    /// yet saved or one taken from the backup. It throws if the file or its level is missing.
    /// </summary>
    int ReadLevel(string? saves = null) => Json.Read<Dictionary<string, JsonElement>>(
        File.ReadAllText(saves is null ? Saved : Path.Combine(saves, Preferences.FileName)))["level"].GetInt32();
}
