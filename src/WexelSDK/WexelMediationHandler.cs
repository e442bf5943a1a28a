namespace WexelSDK;

/// <summary>Passes consent on to the ad services, and their revenue on to the backend.</summary>
public static class WexelMediationHandler
{
    public static void Init() { }

    public static void SendComplianceAcceptedCallbacks() { }
}
