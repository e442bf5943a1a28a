using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>Times the frames, and sleeps between them.</summary>
sealed class FramePacer
{
    /// <summary>After a stall the game goes on from where it was, rather than leaping ahead.</summary>
    const float LongestFrameSeconds = 0.1f;

    const ulong NanosecondsPerSecond = 1_000_000_000;

    ulong frameBegan = SDL_GetTicksNS(), nextFrameDue = SDL_GetTicksNS();

    /// <summary>Forgets the time since the last frame.</summary>
    public void Restart() => frameBegan = nextFrameDue = SDL_GetTicksNS();

    /// <returns>The seconds that the new frame stands for.</returns>
    public float BeginFrame()
    {
        var now = SDL_GetTicksNS();
        var seconds = (float)(now - frameBegan) / NanosecondsPerSecond;
        frameBegan = now;
        return Math.Min(seconds, LongestFrameSeconds);
    }

    /// <summary>Deadlines follow each other, so oversleeping does not add up; a missed one is not made good.</summary>
    public void SleepOutFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        nextFrameDue = Math.Max(nextFrameDue + NanosecondsPerSecond / (ulong)Math.Max(framesPerSecond, 1), now);
        SDL_DelayNS(nextFrameDue - now);
    }
}
