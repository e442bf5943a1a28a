/*
 * Declares how the game starts the social SDK and sets its two advertiser permissions.
 */
namespace Quenfold.Services.Social;

/// <summary>The social network's SDK.</summary>
public interface ISocial
{
    string AppId { get; }
    bool IsInitialized { get; }

    void Initialize();
    void AllowAdvertiserTracking(bool isAllowed);
    void AllowAdvertiserIdCollection(bool isAllowed);
}
