/*
 * Runs the built game on a virtual screen against a loopback backend that asks for consent, and
 * follows it from the pop-up to its exit. The pop-up is found by its colours in a screenshot,
 * which also give the row to click. The backend's record of requests then tells when a level has
 * begun, and at the end which kinds were accepted and in what order.
 */
using Playtest.Backend;
using Playtest.Window;
using Quenfold.Art;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

public sealed class ConsentTests
{
    /// <summary>A column that crosses the pop-up's buttons beside their captions.</summary>
    const int Column = 120;

    [WindowFact]
    public void The_built_game_asks_for_consent_then_plays_and_reports_its_session_on_the_way_out()
    {
        using var backend = new LoopbackBackend { Consent = new { header = "Welcome", ok_text = "Accept" } };
        using var screen = new VirtualScreen();
        foreach (var (name, value) in backend.Environment)
            screen.Environment[name] = value;
        var game = screen.StartGame();

        var popUp = screen.AwaitPicture("the consent pop-up", picture => GreenRows(picture).Count > 30);
        // Nothing but the "user" request may have come while the pop-up still waits for its
        // answer.
        Assert.Equal("user", Assert.Single(backend.Requests).Kind);
        screen.Click(new Vector2(Column, (float)GreenRows(popUp).Average()));
        // The signal has to wait for "start", or the run could end before a level is reported and
        // the list below would fall short.
        Patience.Until(() => backend.Accepted.Exists(request => request.Kind == "start"), () => $"a level in {game}");
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Equal(
            ["user", "init", "open", "start", "session"],
            backend.Accepted.Where(request => request.Endpoint is not ("event" or "monitoring")).Select(r => r.Kind));
    }

    /// <summary>None unless the panel shows too, since the loading screen has some green of its own.</summary>
    static List<int> GreenRows(Screenshot picture)
    {
        List<int> RowsOf(Color color, int x) =>
            [.. Enumerable.Range(0, (int)Display.DesignSize.Y).Where(y => picture.Shows(color, x, y, 0.12f))];
        // The caller clicks at the mean of these rows: an unbroken band from 600 to 660 gives 630,
        // its middle.
        return RowsOf(Palette.Ivory, x: 55).Count > 30 ? RowsOf(Palette.Green, Column) : [];
    }
}
