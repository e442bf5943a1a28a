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

    // A clock that already runs keeps its span: a rewarded ad that fails to display was never opened, so nothing
    // paused it, yet its result resumes the clock all the same.
    public void Play() => journeyStartTime ??= TimeUtilities.Timestamp();

    public void Restart() => (elapsedDuration, journeyStartTime) = (0, TimeUtilities.Timestamp());
}
