/*
 * Boots the complete game headlessly against a local HTTP server and checks what arrives there,
 * what the game keeps, and that it starts whatever the server does. Most tests go through Wire,
 * which joins a run to the server and data folder of the test, then BootToLevel, and then a Player
 * once there is something to play. Server behaviour such as Trouble, Delay or Configs is set
 * before the boot, because the first requests leave during it. xUnit makes a new instance for each
 * case, so server and folder are shared only by the runs within one case.
 */
using OM.Tevra.Configuration;
using OM.Tevra.Journeys;
using Playtest.Backend;
using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Scenes;
using Quenfold.Services.Backend;
using Quenfold.Wiring;
using WexelSDK;

namespace Quenfold.Tests.Backend;

/// <summary>The game as it ships, pointed at a backend on loopback.</summary>
public sealed class WholeGameTests : IDisposable
{
    readonly LoopbackBackend backend = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // Some tests have already disposed the backend to take it offline, so its Dispose has to
        // bear a second call.
        backend.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false, "production")]
    [InlineData(true, "development")]
    public void A_won_level_is_reported_in_order_and_in_the_builds_environment(bool isDebugBuild, string environment)
    {
        using var run = Wire();
        // Set between wiring and launch: the settings must exist by then, and even the first
        // request is checked for its environment.
        GameSettings.GameSettingsSo!.isDebugBuild = isDebugBuild;
        BootToLevel(run);
        var player = new Player(run);
        player.WaitForPlay();

        var level = ShippedLevels.Read(1);
        // Union keeps the tutorial's cards first and drops repeats, so a card that is also in the
        // winning order is played once, at its tutorial place.
        foreach (var card in level.Tutorial.Union(Solver.WinningOrder(level)!))
        {
            run.Run(1);
            player.Play(card);
        }
        run.RunOnline(seconds: 5);
        Assert.Equal(Outcome.Won, player.Outcome);
        // Losing focus brings out the session report, the last of the six expected kinds.
        run.App.SetFocus(false);
        run.RunOnline(seconds: 1);

        var reports = backend.Accepted.FindAll(request => request.Endpoint != "event");
        Assert.Equal(["user", "init", "open", "start", "complete", "session"], reports.Select(report => report.Kind));
        // The range covers indexes 3 and 4, the start and complete reports; the handshake before
        // them is not checked for a level.
        Assert.Equal(["1", "1"], reports[3..5].Select(report => report["level"]));
        Assert.All(backend.Requests, request => Assert.Equal(environment, request["environment"]));
        Assert.Equal(isDebugBuild, run.Lines.Any(line => line.Text == "User Request Success"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_remote_value_overrides_its_local_default_and_is_still_there_offline()
    {
        // Shows that the local default is not already 7, without which the later checks would
        // prove nothing.
        Assert.NotEqual(7, FirstJourneySecondsInNextRun());

        backend.Configs["user_journey"] = """{"rateUsTimerDuration":7}""";
        Assert.Equal(7, FirstJourneySecondsInNextRun());

        // With the server gone, the 7 has to come from what the previous run left behind in the
        // shared data folder.
        backend.Dispose();
        Assert.Equal(7, FirstJourneySecondsInNextRun());

        int FirstJourneySecondsInNextRun()
        {
            using var run = Wire();
            BootToLevel(run);
            return Assets.Load<UserJourneySystemSettingsSO>(UserJourneySystemSettingsSO.AssetName)!
                .RemoteInfo.rateUsTimerDuration;
        }
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("hangs")]
    [InlineData("answers 500")]
    [InlineData("answers a page")]
    [InlineData("speaks no HTTP")]
    public void The_game_reaches_its_level_when_the_backend(string fault)
    {
        // A refusal also falls to the last arm, but that reply is never used since the backend is
        // disposed below.
        backend.Trouble = _ => fault switch
        {
            "hangs" => Reply.Hang,
            "answers 500" => Reply.With(500),
            "answers a page" => Reply.With(200, "<html>Please log in</html>"),
            _ => new Reply("\0\u0001 rubbish"),
        };
        if (fault == "refuses")
            backend.Dispose();

        // The shipped HTTP layer ends a hang only with its client's own time-out, of 100 s; a shorter one stands in.
        using var run = new GameRun(new GameOptions
        {
            Environment = backend.Environment,
            ProvideServices = application =>
                application.Provide<IHttpPoster>(new HttpPoster { Timeout = TimeSpan.FromSeconds(1) }),
        });
        BootToLevel(run);
        new Player(run).WaitForPlay();

        Assert.Null(WexelBase._userResponse);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_user_answered_after_six_seconds_is_the_user_of_the_reports_that_follow()
    {
        backend.Delay = request => TimeSpan.FromSeconds(request.Endpoint == "user" ? 6 : 0);

        using var run = Wire();
        BootToLevel(run);
        new Player(run).WaitForPlay();
        // Time for the start report to arrive; Single below fails if there is none, or more than
        // one.
        run.RunOnline(seconds: 1);

        Assert.Equal(LoopbackBackend.UserId, WexelBase._userResponse?.user_id);
        Assert.Equal(LoopbackBackend.UserId, backend.Accepted.Single(request => request.Kind == "start")["user_id"]);
    }

    [Fact]
    public void As_shipped_there_is_no_backend_and_no_secret_and_the_start_up_waits_for_nothing()
    {
        using var run = new GameRun();

        run.Launch();
        run.Run(10 * HeadlessRun.FrameSeconds);

        Assert.Equal(("", ""), (WexelBase.BaseUrl, WexelBase.AppSecret));
        Assert.True(OM.Tevra.Startup.SystemInitializer.SystemSetupCompleted);
    }

    [Theory]
    [InlineData(null, "WexelSettings.json")]
    [InlineData("http://backend.example", BackendSettings.UrlVariable)]
    public void A_url_that_would_send_in_the_clear_is_refused_by_its_source(string? variable, string named)
    {
        File.WriteAllText(Path.Combine(folder.Path, "WexelSettings.json"), """{"BaseUrl":"http://backend.example"}""");
        var options = new GameOptions { SettingsFolder = folder.Path };
        // With the variable set, both sources hold a bad address, and the error must name the
        // variable: it is the one that counts. Without it, the error names the file.
        if (variable is not null)
            options.Environment[BackendSettings.UrlVariable] = variable;

        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => new GameRun(options)).Message);
    }

    static void BootToLevel(GameRun run)
    {
        run.Launch();
        // Ends as soon as the active scene is not the boot scene; the extra step afterwards gives
        // the new scene a frame before the caller looks at it.
        run.RunOnlineUntil(() => Stage.ActiveScene?.Name != BootScene.Name);
        run.Step();
    }

    GameRun Wire() => new(new GameOptions { DataFolder = folder.Path, Environment = backend.Environment });
}
