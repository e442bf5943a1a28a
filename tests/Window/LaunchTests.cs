using System.Text.Json;
using System.Text.RegularExpressions;
using Playtest.Window;
using Quenfold.Art;
using Quenfold.Tests.Support;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

/// <summary>The built game, started as a player starts it.</summary>
public sealed class LaunchTests
{
    [WindowFact]
    public void The_game_shows_its_loading_screen_and_closes_cleanly()
    {
        using var screen = new VirtualScreen();
        screen.StartWindowManager();

        var game = screen.StartGame();
        screen.AwaitPicture("the loading screen", ShowsLogo);
        screen.Strike("alt+F4");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(screen.Home, ".local/share/Quenfold")));
    }

    /// <summary>
    /// The window is sized to fit the screen, then again for its title bar, and the window manager answers in its own
    /// time, as it will: no answer may leave a frame larger than the back buffer that shows it. The server would refuse
    /// to copy such a frame, which would cost only that frame, but the game tells of it in a line of its own.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 800, "1")]
    [InlineData(1280, 810, "1")]
    [InlineData(1280, 1024, "1")]
    [InlineData(1366, 768, "1")]
    [InlineData(2560, 1600, "2")]
    public void Level_one_is_painted_on_a_screen_of_common_size_with_a_window_manager(int width, int height,
        string density)
    {
        using var screen = new VirtualScreen(width, height);
        screen.Environment["SDL_VIDEO_X11_SCALING_FACTOR"] = density;
        screen.StartWindowManager();
        var cards = Board.OpenCardsOf(1);

        var game = screen.StartGame();
        screen.AwaitPicture("level 1 filling the window", picture =>
        {
            // The picture keeps the design's shape, so its points are the design's at the window's scale.
            var (left, top, _, windowHeight) = screen.Geometry(screen.Window);
            var (inside, scale) = (picture.Part(left, top, windowHeight), windowHeight / Display.DesignSize.Y);
            return cards.All(card => inside.Shows(card.Color, card.Field.X * scale, card.Field.Y * scale));
        });
        screen.Strike("alt+F4");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
    }

    [WindowFact]
    public void A_second_copy_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        var first = screen.StartGame("--data-dir", folder);
        _ = screen.Window;

        AssertRefused(screen.StartGame("--data-dir", folder), $"Another copy of the game is using {folder}");

        first.Signal("TERM");
        Assert.Equal(0, first.AwaitExit());
    }

    [WindowFact]
    public void A_saved_file_that_is_a_named_pipe_is_set_aside_and_SIGTERM_still_ends_the_game()
    {
        using var screen = new VirtualScreen();
        var folder = Directory.CreateDirectory(Path.Combine(screen.Home, "saves")).FullName;
        var pipe = Path.Combine(folder, "preferences.json");
        ChildProcess.Run("mkfifo", pipe);

        var game = screen.StartGame("--data-dir", folder);
        screen.AwaitPicture("the loading screen", ShowsLogo);
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Equal($"Warning: {pipe} is a named pipe, not a file; it is kept as {pipe}.unreadable-1.",
            Assert.Single(game.Errors));
    }

    /// <summary>
    /// A window that another program hides loses the focus, and the game sleeps until an event comes. Destroyed then,
    /// the window sends no event that SDL tells of, and the game asks nothing of it that could be refused until it
    /// wakes. The game stops within a fraction of a second; the limit leaves room for a crowded machine.
    /// </summary>
    [WindowTheory]
    [InlineData("shown")]
    [InlineData("hidden, with the game asleep")]
    public void A_window_destroyed_by_another_program_stops_the_game_in_one_line_and_keeps_its_saves(string state)
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        var game = StartLevelOne(screen, folder);
        var window = screen.Window;
        if (state != "shown")
        {
            screen.Xdotool("windowunmap", window);
            Patience.Until(() => game.IsWaitingForEvents, () => $"{game} to sleep");
        }

        screen.Xdotool("windowclose", window);

        Assert.Equal(1, game.AwaitExit(TimeSpan.FromSeconds(10)));
        Assert.Equal("Another program has destroyed the game's window.", Assert.Single(game.Errors));
        AssertSavedLevelOne(folder);
    }

    /// <summary>The game stops as for any error that stops it, and saves as at any exit.</summary>
    [MountTheory]
    [InlineData("the server ends")]
    [InlineData("the server drops the game")]
    [InlineData("the server ends while the game sleeps")]
    public void A_lost_display_stops_the_game_in_one_line_and_saves_the_run(string how)
    {
        using var screen = new VirtualScreen();
        screen.StartWindowManager();
        using var disk = Mount.SmallDisk(Path.Combine(screen.Home, "saves"));

        // Hidden, the game sleeps until SDL reads an event, and meets the loss in that read.
        Action<ChildProcess>? hide = how.EndsWith("sleeps") ? HideUntilAsleep : null;
        var game = StartLevelOneUnsaved(screen, disk, beforeRoom: hide);

        if (how == "the server drops the game")
            screen.Xdotool("windowkill", screen.Window);
        else
            screen.EndServer();

        AssertLostAndSaved(game, disk.Path, screen.Environment["DISPLAY"]!);

        void HideUntilAsleep(ChildProcess game)
        {
            screen.Xdotool("windowunmap", screen.Window);
            Patience.Until(() => game.IsWaitingForEvents, () => $"{game} to sleep");
        }
    }

    /// <summary>Opened, a named pipe would wait for its other end, and no signal would end the game.</summary>
    [WindowTheory]
    [InlineData("in-use.lock")]
    [InlineData("preferences.json.tmp")]
    public void A_named_pipe_beside_the_saves_holds_up_neither_the_launch_nor_SIGTERM(string name)
    {
        using var screen = new VirtualScreen();
        var folder = Directory.CreateDirectory(Path.Combine(screen.Home, "saves")).FullName;
        var pipe = Path.Combine(folder, name);
        ChildProcess.Run("mkfifo", pipe);

        if (name == "in-use.lock")
        {
            AssertRefused(screen.StartGame("--data-dir", folder),
                $"Cannot take the lock {pipe}: it is a named pipe, not a plain file.");
            return;
        }
        var game = StartLevelOne(screen, folder);
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
        Assert.False(Path.Exists(pipe));
    }

    /// <summary>
    /// The kind of each name in the folder is learned another way. The saves of a run before are read, not set aside,
    /// since its session is counted on from them, and a second copy is still kept out.
    /// </summary>
    [StatxRefusedTheory]
    [InlineData("a fresh folder")]
    [InlineData("a folder with saves")]
    public void With_statx_refused_the_game_plays_keeps_its_saves_and_saves(string given)
    {
        using var screen = new VirtualScreen();
        screen.StartWindowManager();
        var folder = Path.Combine(screen.Home, "saves");
        var runs = given == "a fresh folder" ? 1 : 2;
        for (var run = 1; run <= runs; run++)
        {
            var game = StartOn(screen, folder, refusingStatx: run == runs);
            Patience.Until(() => game.HasExited || SessionNumber(folder) == run, () => $"run {run} saved by {game}");
            Assert.False(game.HasExited, game.ToString());
            screen.AwaitPicture("level 1", Board.OpenCardsOf(1)[0].IsShown);
            if (run == runs)
            {
                AssertRefused(screen.StartGameRefusingStatx("--data-dir", folder),
                    $"Another copy of the game is using {folder}");
            }

            screen.Strike("alt+F4");
            Assert.Equal(0, game.AwaitExit());
            Assert.Empty(game.Errors);
        }
        Assert.Equal(runs, SessionNumber(folder));
        Assert.DoesNotContain(Directory.GetFiles(folder), file => file.Contains(".unreadable-"));
    }

    [StatxRefusedTheory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    public void With_statx_refused_a_lock_that_is_no_plain_file_still_stops_the_launch(string what)
    {
        using var screen = new VirtualScreen();
        var folder = Directory.CreateDirectory(Path.Combine(screen.Home, "saves")).FullName;
        var lockPath = Path.Combine(folder, "in-use.lock");
        if (what == "a named pipe")
            ChildProcess.Run("mkfifo", lockPath);
        else
            Directory.CreateDirectory(lockPath);

        AssertRefused(screen.StartGameRefusingStatx("--data-dir", folder),
            $"Cannot take the lock {lockPath}: it is {what}, not a plain file.");
    }

    /// <summary>The game plays on, and says at its end what it could not keep.</summary>
    [MountTheory]
    [InlineData("full", Mount.Limit.Size, "the disk is full.")]
    [InlineData("full", Mount.Limit.Quota, "the disk quota is used up.")]
    [InlineData("read-only", Mount.Limit.Size, "the disk is read-only.")]
    public void Progress_that_a_disk_refuses_is_told_in_one_line_at_the_exit_and_the_last_save_is_kept(
        string fault, Mount.Limit limit, string cause)
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        using var disk = Mount.SmallDisk(folder, limit);
        var game = StartLevelOne(screen, folder);

        using var readOnly = fault == "read-only" ? Mount.ReadOnly(folder) : null;
        if (fault == "full")
            disk.Fill();
        AssertLossIsTold(screen, game, folder, cause);

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName))).RootElement;
        Assert.False(saved.TryGetProperty("PlayerMoney", out _));
    }

    [WindowTheory]
    [InlineData("deleted")]
    [InlineData("renamed")]
    public void A_folder_gone_during_play_is_told_in_one_line_at_the_exit(string how)
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        var game = StartLevelOne(screen, folder);

        if (how == "deleted")
            Directory.Delete(folder, recursive: true);
        else
            Directory.Move(folder, folder + " before");
        AssertLossIsTold(screen, game, folder, "the folder has been deleted or moved.");
    }

    [WindowFact]
    public void A_folder_deleted_in_play_and_made_anew_by_another_copy_keeps_that_copys_saves() =>
        AssertFolderMadeAnewKeepsItsSaves(refusingStatx: false);

    /// <summary>The folders are told apart by what stat says of them.</summary>
    [StatxRefusedFact]
    public void With_statx_refused_a_folder_made_anew_by_another_copy_keeps_that_copys_saves() =>
        AssertFolderMadeAnewKeepsItsSaves(refusingStatx: true);

    /// <summary>Saves that fail before there is room are told as they fail; as room is made, nothing is lost.</summary>
    [MountTheory]
    [InlineData(Mount.Limit.Size, "the disk is full")]
    [InlineData(Mount.Limit.Quota, "the disk quota is used up")]
    public void A_full_disk_at_launch_lets_the_game_start_and_it_saves_once_there_is_room(Mount.Limit limit,
        string cause)
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        using var disk = Mount.SmallDisk(folder, limit);
        disk.Fill();

        var game = screen.StartGame("--data-dir", folder);
        screen.AwaitPicture("the loading screen", ShowsLogo);
        disk.MakeRoom();
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Equal($"Warning: Progress may not be saved in {folder}: {cause}.", game.Errors.First());
        Assert.All(game.Errors.Skip(1), line =>
        {
            Assert.StartsWith($"Warning: Cannot save {folder}/", line);
            Assert.EndsWith($": {cause}.", line);
        });
        Assert.True(File.Exists(Path.Combine(folder, "in-use.lock")));
        Assert.True(File.Exists(Path.Combine(folder, Preferences.FileName)));
    }

    /// <summary>None of these mends itself, so all that was played would be lost.</summary>
    [WindowTheory]
    [InlineData("--data-dir below a file", "{home}/file/saves: {home}/file is a file, not a folder.")]
    [InlineData("XDG_DATA_HOME naming a file", "{home}/file/Quenfold: {home}/file is a file, not a folder.")]
    [InlineData("--data-dir a link in a loop", "{home}/loop: it is a link that leads round in a loop.")]
    [InlineData("a folder for its lock",
        "Cannot take the lock {home}/saves/in-use.lock: it is a folder, not a plain file.")]
    public void A_folder_that_can_never_hold_saves_stops_the_launch_in_one_line(string given, string named)
    {
        using var screen = new VirtualScreen();
        var home = screen.Home;
        File.WriteAllText(Path.Combine(home, "file"), "");
        File.CreateSymbolicLink(Path.Combine(home, "loop"), Path.Combine(home, "loop"));
        Directory.CreateDirectory(Path.Combine(home, "saves", "in-use.lock"));
        screen.Environment["XDG_DATA_HOME"] = Path.Combine(home, "file");

        var game = given switch
        {
            "--data-dir below a file" => screen.StartGame("--data-dir", Path.Combine(home, "file", "saves")),
            "--data-dir a link in a loop" => screen.StartGame("--data-dir", Path.Combine(home, "loop")),
            "a folder for its lock" => screen.StartGame("--data-dir", Path.Combine(home, "saves")),
            _ => screen.StartGame(),
        };

        AssertRefused(game, named.Replace("{home}", home));
    }

    [MountFact]
    public void A_folder_that_cannot_be_written_stops_the_launch_in_one_line()
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        Directory.CreateDirectory(folder);
        using var readOnly = Mount.ReadOnly(folder);

        AssertRefused(screen.StartGame("--data-dir", folder),
            $"Progress cannot be saved in {folder}: the disk is read-only.");
    }

    /// <summary>What root never meets: no home, a folder without its write bit, and a lock of root's.</summary>
    [NobodyTheory]
    [InlineData("no home", "/.local/share/Quenfold: this user may not make it.")]
    [InlineData("a folder without its write bit", "{saves}: this user may not make files in it.")]
    [InlineData("a lock that it cannot read", "Cannot take the lock {saves}/in-use.lock: this user may not read it.")]
    [InlineData("a link out of its reach",
        "{home}/link: it is a link to {home}/private/saves, which is out of this user's reach.")]
    public void For_an_ordinary_user_a_folder_that_cannot_hold_saves_stops_the_launch_in_one_line(
        string given, string named)
    {
        using var screen = new VirtualScreen();
        var saves = OpenToNobody(screen);
        screen.Environment["HOME"] = given == "no home" ? null : screen.Home;
        if (given == "a folder without its write bit")
        {
            Nobody.Own(Path.Combine(saves, "in-use.lock"));
            Nobody.SetMode("a-w", saves);
        }
        else if (given == "a lock that it cannot read")
        {
            Nobody.SetMode("go-r", Path.Combine(saves, "in-use.lock"));
        }
        var (link, unreachable) = (Path.Combine(screen.Home, "link"), Path.Combine(screen.Home, "private"));
        File.CreateSymbolicLink(link, Path.Combine(unreachable, "saves"));
        Nobody.SetMode("go-rwx", Directory.CreateDirectory(unreachable).FullName);

        var game = given switch
        {
            "no home" => screen.StartGameAsNobody(),
            "a link out of its reach" => screen.StartGameAsNobody("--data-dir", link),
            _ => screen.StartGameAsNobody("--data-dir", saves),
        };

        AssertRefused(game, named.Replace("{saves}", saves).Replace("{home}", screen.Home));
    }

    /// <summary>As after a run with other rights: the lock is root's, and nobody may only read it.</summary>
    [NobodyFact]
    public void A_lock_that_another_user_left_still_keeps_a_second_copy_out()
    {
        using var screen = new VirtualScreen();
        var saves = OpenToNobody(screen);
        var first = screen.StartGameAsNobody("--data-dir", saves);
        _ = screen.Window;

        AssertRefused(screen.StartGameAsNobody("--data-dir", saves), $"Another copy of the game is using {saves}");

        first.Signal("TERM");
        Assert.Equal(0, first.AwaitExit());
        Assert.True(File.Exists(Path.Combine(saves, Preferences.FileName)));
    }

    [WindowTheory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--scene Nowhere", "Nowhere")]
    public void A_bad_argument_is_named_in_one_line(string arguments, string named)
    {
        using var screen = new VirtualScreen();

        AssertRefused(screen.StartGame(arguments.Split(' ')), named);
    }

    [WindowFact]
    public void A_broken_settings_file_is_named_in_one_line()
    {
        using var screen = new VirtualScreen();
        var file = Path.Combine(screen.Home, "GameSettings.json");
        File.WriteAllText(file, "{ broken");

        AssertRefused(screen.StartGame("--settings", screen.Home), file);
    }

    /// <param name="variables">
    /// An empty value takes the variable away, '' stands for an empty value and ~ for the screen's home. With a runtime
    /// folder, SDL looks for a Wayland compositor itself, and finds none. An empty choice of video driver is none, and
    /// a driver that draws nowhere is refused even where it is named, alone or last in a list.
    /// </param>
    [WindowTheory]
    [InlineData("DISPLAY=", "no display")]
    [InlineData("DISPLAY= XDG_RUNTIME_DIR=~", "no display")]
    [InlineData("DISPLAY= SDL_VIDEO_DRIVER=''", "no display")]
    [InlineData("SDL_VIDEO_DRIVER=offscreen", "only SDL's offscreen driver")]
    [InlineData("DISPLAY= SDL_VIDEO_DRIVER=x11,offscreen", "only SDL's offscreen driver")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(string variables, string named)
    {
        using var screen = new VirtualScreen();
        foreach (var variable in variables.Split(' '))
        {
            var (name, value) = (variable[..variable.IndexOf('=')], variable[(variable.IndexOf('=') + 1)..]);
            screen.Environment[name] = value switch
            {
                "" => null,
                "''" => "",
                _ => value.Replace("~", screen.Home),
            };
        }

        AssertRefused(screen.StartGame(), named);
    }

    /// <summary>The emblem's green, red, blue and pink halves lie side by side on some row.</summary>
    internal static bool ShowsLogo(Screenshot picture) => Enumerable.Range(40, 40).Any(tenth =>
    {
        bool Shows(Color color, int from) =>
            Enumerable.Range(from, 100).Any(x => picture.Shows(color, x, tenth * 10, tolerance: 0.1f));
        return Shows(Palette.Green, 70) && Shows(Palette.Red, 170)
            && Shows(Palette.Blue, 270) && Shows(Palette.Pink, 370);
    });

    /// <summary>Starts the game on a folder, and waits until it plays level 1 and has saved.</summary>
    static ChildProcess StartLevelOne(VirtualScreen screen, string folder, bool refusingStatx = false)
    {
        var game = StartOn(screen, folder, refusingStatx);
        screen.AwaitPicture("level 1", Board.OpenCardsOf(1)[0].IsShown);
        Patience.Until(() => File.Exists(Path.Combine(folder, Preferences.FileName)), () => $"a save in {folder}");
        return game;
    }

    static ChildProcess StartOn(VirtualScreen screen, string folder, bool refusingStatx) => refusingStatx
        ? screen.StartGameRefusingStatx("--data-dir", folder)
        : screen.StartGame("--data-dir", folder);

    /// <summary>What the game keeps in its folder is there, and whole, once it has stopped.</summary>
    static void AssertSavedLevelOne(string folder)
    {
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName))).RootElement;
        Assert.Equal(1, saved.GetProperty("ftue").GetInt32());
    }

    /// <summary>Whether the saved progress holds money, which only the developer key has earned.</summary>
    static bool HasMoney(string folder) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName))).RootElement
            .TryGetProperty("PlayerMoney", out _);

    /// <summary>The number of the latest session that the game has saved; 0 before its first save.</summary>
    static int SessionNumber(string folder)
    {
        var file = Path.Combine(folder, Preferences.FileName);
        return File.Exists(file) && JsonDocument.Parse(File.ReadAllText(file)).RootElement
            .TryGetProperty("WEXEL_SESSION_NUM", out var number) ? number.GetInt32() : 0;
    }

    /// <summary>
    /// Starts the game on a full disk, which refuses every save of play, and makes room once level 1 is played: from
    /// then on nothing writes until the exit, whose save alone can keep what level 1 has done.
    /// </summary>
    /// <param name="beforeRoom">What is done to the game while its saves still fail.</param>
    internal static ChildProcess StartLevelOneUnsaved(
        Playtest.Window.Desktop desktop, Mount disk, Action<ChildProcess>? beforeRoom = null)
    {
        disk.Fill();
        var game = desktop.StartGame("--data-dir", disk.Path);
        desktop.AwaitPicture("level 1", Board.OpenCardsOf(1)[0].IsShown);
        beforeRoom?.Invoke(game);
        disk.MakeRoom();
        Assert.False(File.Exists(Path.Combine(disk.Path, Preferences.FileName)));
        return game;
    }

    /// <summary>
    /// The game has stopped in one line, after the warnings of the full disk, and its save has kept level 1 on disk.
    /// </summary>
    internal static void AssertLostAndSaved(ChildProcess game, string folder, string display)
    {
        var exit = game.AwaitExit();
        Assert.Equal((1, $"The game lost its connection to the display {display}."), (exit, game.Errors.Last()));
        var refused = $"^Warning: (Progress may not be saved in {Regex.Escape(folder)}|Cannot save {Regex.Escape(folder)}/"
            + "[^ ]+): the disk is full\\.$";
        Assert.All(game.Errors.SkipLast(1), line => Assert.Matches(refused, line));
        AssertSavedLevelOne(folder);
    }

    /// <summary>
    /// Another copy makes the folder anew and locks it: the first writes nothing into that folder, which is not the one
    /// that it locked, and tells at its exit that its own has gone. Each is closed as a player closes it.
    /// </summary>
    static void AssertFolderMadeAnewKeepsItsSaves(bool refusingStatx)
    {
        using var first = new VirtualScreen();
        using var second = new VirtualScreen();
        first.StartWindowManager();
        second.StartWindowManager();
        var folder = Path.Combine(first.Home, "saves");
        var earlier = StartLevelOne(first, folder, refusingStatx);
        Directory.Delete(folder, recursive: true);
        var later = StartLevelOne(second, folder, refusingStatx);

        first.Strike("m");
        Patience.Until(() => earlier.Errors.Any(line => line.Contains("Cannot save")) || HasMoney(folder),
            () => $"a save from {earlier}");
        first.Strike("alt+F4");
        var earlierExit = earlier.AwaitExit();
        second.Strike("alt+F4");

        Assert.Equal(0, later.AwaitExit());
        Assert.Empty(later.Errors);
        Assert.False(HasMoney(folder), "The first copy's progress is in the folder of the second.");
        Assert.Equal(1, earlierExit);
        Assert.Equal($"The latest progress could not be saved in {folder}: the folder has been deleted or moved.",
            earlier.Errors.Last());
    }

    /// <summary>Earns money with the developer key, sees its save fail, and ends the game.</summary>
    static void AssertLossIsTold(VirtualScreen screen, ChildProcess game, string folder, string cause)
    {
        screen.Strike("m");
        Patience.Until(() => game.Errors.Any(line => line.Contains("Cannot save")), () => $"a failed save in {game}");
        game.Signal("TERM");

        Assert.NotEqual(0, game.AwaitExit());
        Assert.StartsWith($"The latest progress could not be saved in {folder}: {cause}", game.Errors.Last());
    }

    /// <summary>A folder of saves that nobody owns, below the screen's home, and a lock that root left there.</summary>
    static string OpenToNobody(VirtualScreen screen)
    {
        // The sound server's library would complain of a home that is not nobody's, or of none.
        screen.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var saves = Directory.CreateDirectory(Path.Combine(screen.Home, "saves")).FullName;
        File.WriteAllText(Path.Combine(saves, "in-use.lock"), "");
        Nobody.Own(saves);
        Nobody.SetMode("o+x", screen.Home);
        return saves;
    }

    static void AssertRefused(ChildProcess game, string named)
    {
        Assert.NotEqual(0, game.AwaitExit());
        Assert.Contains(named, Assert.Single(game.Errors));
    }
}
