/*
 * Names the build that the client reports, in lower case, with its session.
 */
namespace WexelSDK;

/// <summary>
/// Production is the zero value, so it holds until another is set.
/// </summary>
public enum WexelEnvironment { Production, Development }
