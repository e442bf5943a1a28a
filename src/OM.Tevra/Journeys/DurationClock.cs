using OM.Tevra.Utilities;

namespace OM.Tevra.Journeys;

/// <summary>A stopwatch on the wall clock.</summary>
sealed class DurationClock
{
    const double timeMultiplier = 0.001;

    /// <summary>When the running span began, in milliseconds; null while paused.</summary>
    double? journeyStartTime;

    double elapsedDuration;

    public double Seconds => elapsedDuration + (TimeUtilities.Timestamp() - journeyStartTime ?? 0) * timeMultiplier;

    public void Pause() => (elapsedDuration, journeyStartTime) = (Seconds, null);
    public void Play() => journeyStartTime = TimeUtilities.Timestamp();

    public void Restart()
    {
        elapsedDuration = 0;
        Play();
    }
}
