/*
 * Adds the first-open and test flags to the envelope for the two handshake bodies.
 */
namespace WexelSDK.DataModels;

public sealed class InitData : BaseData
{
    public bool is_first_open;

    public void CreateInitData(long sessionID) => FillForSession(sessionID);
}

public sealed class OpenData : BaseData
{
    public bool is_first_open = true;
    public bool update_ab = true;

    public void CreateOpenData(long sessionID, InitResponse initResponse, UserResponse userResponse)
    {
        // These arguments supply just the two flags; the envelope reads the answers stored in
        // WexelBase.
        is_first_open = userResponse.is_first_open;
        update_ab = initResponse.update_ab;
        FillForSession(sessionID);
    }
}
