/*
 * Halts game time; continuing sets scale 1, not the earlier one.
 */
namespace OM.Tevra.Utilities.Timers;

public static class TimeScaleUtilities
{
    public static void PauseGame() => Clock.TimeScale = 0;
    public static void ContinueGame() => Clock.TimeScale = 1;
}
