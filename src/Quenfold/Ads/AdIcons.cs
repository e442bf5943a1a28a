/*
 * Draws the two signs and builds a rect that holds both at the same size and place.
 * AddTicketChecker hands the scene objects of the two icons to a TicketChecker on that rect and
 * returns the checker.
 */
using OM.Tevra.Ads;
using Quenfold.Art;
using static Quenfold.Engine.Drawing.Outlines;

namespace Quenfold.Ads;

/// <summary>The signs for what an offer costs.</summary>
public static class AdIcons
{
    public static readonly Shape Video = new(
        Box(0.84f, 0.62f, 0.22f).Without(Polygon(new(-0.17f, -0.25f), new(0.27f, 0), new(-0.17f, 0.25f)).Grown(0.06f)));

    /// <summary>
    /// The notches are discs centred on the short edges, at x = -0.84 and 0.84. Turning comes last,
    /// so notches and star tilt with the ticket.
    /// </summary>
    public static readonly Shape Ticket = new(
        Box(0.84f, 0.52f, 0.12f)
            .Without(Disc(0.18f).Moved(-0.84f, 0))
            .Without(Disc(0.18f).Moved(0.84f, 0))
            .Without(Star(5, 0.3f, 0.14f).Grown(0.03f).Moved(0, -0.02f))
            .Turned(15));

    /// <summary>A ticket while the player has one, otherwise the sign for watching an ad.</summary>
    public static TicketChecker AddTicketChecker(
        this ISceneMember parent, float size, Color color, Vector2 position = default, Vector2? anchor = null)
    {
        var rect = parent.AddRect("Ticket or ad", new Vector2(size), position, anchor);
        return rect.Add(new TicketChecker
        {
            ticketIcon = rect.AddIcon(Ticket, size, color).SceneObject,
            adIcon = rect.AddIcon(Video, size, color).SceneObject,
        });
    }
}
