using OM.Tevra.Patterns;

namespace OM.Tevra.Developer;

/// <summary>How many takes the recording tools have made.</summary>
public sealed class RecorderData
{
    public int screenshotTakeCount, videoTakeCount;
}

/// <summary>The size of recordings, in pixels.</summary>
public sealed class ResolutionData
{
    public int outputWidth = 1280, outputHeight = 1600;
}

/// <summary>Marks where the recording tools join a scene.</summary>
public sealed class TevraScreenRecorder : Singleton<TevraScreenRecorder>;
