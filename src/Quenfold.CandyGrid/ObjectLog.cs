namespace Quenfold.CandyGrid;

static class ObjectLog
{
    /// <summary>Logs an error with the object that it is about.</summary>
    public static void LogError(this ISceneMember member, string text) =>
        Log.Write(new LogLine(LogLevel.Error, text, Context: member.SceneObject));
}
