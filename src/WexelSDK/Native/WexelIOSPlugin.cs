namespace WexelSDK.Native;

/// <summary>There is no bridge for this platform.</summary>
public static class WexelIOSPlugin;
