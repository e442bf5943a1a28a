/*
 * Tells the player through MessageSender that no ad is ready.
 */
using OM.Tevra.UI.Messages;

namespace OM.Tevra.Ads;

static class AdToast
{
    public static void NotReady() => MessageSender.Required.SpawnMessage("Ad Is Not Ready");
}
