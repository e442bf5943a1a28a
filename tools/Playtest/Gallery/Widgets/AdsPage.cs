/*
 * Shows an offer that takes a ticket or an ad, with placeholder ads behind it. A button loads an
 * ad, its Loaded event shows it, and the reward of a rewarded ad goes to AddTickets, which changes
 * the currency and the status line. The banner and the full-screen ads share one PageBoundArt,
 * which ties the latter to the page.
 */
using OM.Tevra.Economy;
using Quenfold.Ads;
using Quenfold.Art;
using Quenfold.Services.Ads;
using Quenfold.Services.Ads.Placeholders;

namespace Playtest.Gallery.Widgets;

public sealed class AdsPage : Page
{
    const string Unit = "gallery";

    public override string Title => "Ads";

    public override string Caption =>
        "An offer costs a ticket, or else an ad. Watch the rewarded one out to earn a ticket.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var currencies = frame.Add(new CurrencyManager());
        frame.Area.AddPanel(new Vector2(200), new Vector2(0, 70)).AddTicketChecker(140, Palette.Purple);

        var art = new PageBoundArt();
        ((Image)art.Banner(frame.Area.AddRect("Banner", new Vector2(440, 64), new Vector2(0, -150)))).Corners = 12;

        var sdk = new PlaceholderAdMediation(art);
        sdk.Rewarded.RewardReceived += _ => AddTickets(1);
        AddAdButton(frame, "Interstitial", sdk.Interstitial);
        AddAdButton(frame, "Rewarded", sdk.Rewarded);
        frame.AddButton("Use ticket", () => AddTickets(-1));

        void AddTickets(int count)
        {
            currencies.AdjustCurrency(CurrencyType.Ticket, count);
            frame.Status.Text = $"Tickets: {currencies.Data.TICKET}";
        }
    }

    static void AddAdButton(PageFrame frame, string text, IFullScreenAds ads)
    {
        // Subscribed once, here, and not in the click, where a further handler would join with
        // each press and show the ad again.
        ads.Loaded += _ => ads.Show(Unit);
        frame.AddButton(text, () => ads.Load(Unit));
    }

    /// <summary>In the game an ad outlasts a change of scene; here it goes with its page.</summary>
    sealed class PageBoundArt : IPlaceholderArt
    {
        readonly PlaceholderArt art = new();

        /// <summary>
        /// The banner needs no binding, since its strip already lies in the page's area.
        /// </summary>
        public Graphic Banner(UiRect strip) => art.Banner(strip);
        public FullScreenView Interstitial(UiRect screen) => art.Interstitial(Bound(screen));
        public FullScreenView Rewarded(UiRect screen) => art.Rewarded(Bound(screen));

        static UiRect Bound(UiRect screen)
        {
            // Cleared before the art is built on the screen, so a change of scene takes the ad
            // away too.
            screen.SceneObject.SurvivesLoads = false;
            return screen;
        }
    }
}
