/*
 * Takes a rewarded offer prompt through opening, answering and closing. The constructor builds the
 * prompt with its parts hidden, registers the answers and opens it, so each test starts half a
 * second into an open offer. The callbacks write to the answers list, which shows both which
 * answer was given and how often. xUnit creates a new instance for each test, so the list starts
 * empty.
 */
using OM.Tevra.Storage;
using OM.Tevra.UI.Offers;

namespace Quenfold.Tests.Tevra.UI;

public sealed class OfferTests : WidgetTest
{
    static readonly Vector2 Home = new(0, 50);

    readonly List<string> answers = [];
    readonly RewardedOfferBasePrompt prompt;

    public OfferTests()
    {
        prompt = Show(canvas =>
        {
            var overlay = canvas.AddStretched("Overlay").SceneObject;
            var panel = canvas.AddRect("Panel", new Vector2(300), Home).SceneObject;
            var refuse = panel.AddRect("Refuse", new Vector2(50), new Vector2(100)).Add(new Button());
            // The parts start hidden, so that a later active state must come from the prompt.
            overlay.IsActive = panel.IsActive = refuse.SceneObject.IsActive = false;
            return canvas.Add(new RewardedOfferBasePrompt
            {
                RewardedID = "gift",
                promptPanel = panel,
                overlay = overlay,
                acceptButton = panel.AddRect("Accept", new Vector2(100)).Add(new Button()),
                refuseButton = refuse,
            });
        });
        // The next OnAccept takes the place of this handler, so "replaced" must not turn up in any
        // expected list of answers.
        prompt.OnAccept(() => answers.Add("replaced"));
        prompt.OnAccept(() => answers.Add("yes")).OnRefuse(() => answers.Add("no")).OpenPanel();
        Run.Run(0.5f);
    }

    UiRect Panel => (UiRect)prompt.promptPanel.Transform;
    (bool Panel, bool Overlay) Shown => (prompt.promptPanel.IsActive, prompt.overlay.IsActive);

    [Fact]
    public void An_offer_can_be_refused_after_two_seconds_of_game_time()
    {
        Clock.TimeScale = 0;
        Run.Run(3);
        Clock.TimeScale = 1;
        // The delay is 2 seconds, of which the constructor has used 0.5; the 3 seconds at time
        // scale 0 count for nothing.
        Assert.Equal(1.5f, Run.RunUntil(() => prompt.refuseButton!.IsLive), 0.05f);

        Run.Tap(prompt.refuseButton!);
        Assert.Equal(["no"], answers);

        Run.Run(0.15f);
        // At 0.15 seconds after the answer the panel is still closing, and without a close-up
        // point it does so in place. At 0.35 it is gone.
        Assert.Equal((Home, (true, true)), (Panel.AnchoredPosition, Shown));
        Run.Run(0.2f);
        Assert.Equal((false, false), Shown);
    }

    [Fact]
    public void A_closing_panel_flies_to_its_point_and_returns_home_even_in_a_resized_window()
    {
        // The window changes after the panel has opened, so a home remembered in screen
        // coordinates would be wrong by now.
        Display.Size = new Vector2(1280, 720);
        var counter = new Vector3(900, 700, 0);

        prompt.SetCloseUpPoint(counter).ClosePanel();
        Run.Run(0.28f);
        // 0.28 seconds is just short of the arrival, hence the tolerance of 5.
        Assert.True(Vector3.Distance(counter, Panel.Position) < 5);

        Run.Run(0.1f);
        Assert.Equal((Home, (false, false)), (Panel.AnchoredPosition, Shown));
        // ClosePanel is not an answer and calls neither handler.
        Assert.Empty(answers);
    }

    [Fact]
    public void A_double_click_accepts_once()
    {
        Run.Tap(prompt.acceptButton!);
        Run.Tap(prompt.acceptButton!);
        // Calling Refuse directly goes round the button, so the prompt itself has to ignore an
        // answer after the first.
        prompt.Refuse();

        Assert.Equal(["yes"], answers);
    }

    [Fact]
    public void An_offer_that_opens_as_the_last_one_closes_stays_open_and_can_be_answered()
    {
        // OpenPanel replaces the "no" handler and runs from inside Refuse. The close that belongs
        // to the old offer must neither hide the reopened panel nor leave it moved or shrunk.
        prompt.SetCloseUpPoint(Vector3.Zero).OnRefuse(prompt.OpenPanel).Refuse();
        Run.Run(0.5f);
        Assert.Equal((Home, Vector3.One, (true, true)), (Panel.AnchoredPosition, Panel.LocalScale, Shown));

        Run.Tap(prompt.acceptButton!);
        Assert.Equal(["yes"], answers);
    }

    [Fact]
    public void A_rewarded_offer_reads_the_count_of_its_own_id()
    {
        // A count under another id must leave this prompt at 0, as it reads under its RewardedID,
        // "gift".
        PlayerPrefKeys.IncreasePromptShownCount("other");
        Assert.Equal(0, prompt.GetPromptShowCount());

        PlayerPrefKeys.IncreasePromptShownCount("gift");
        Assert.Equal(1, prompt.GetPromptShowCount());
    }
}
