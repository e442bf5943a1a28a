using System.Text.Json;
using WexelSDK;
using WexelSDK.DataModels;

namespace Quenfold.Tests.Backend;

/// <summary>What a kill may cost, on a machine so slow that each frame takes longer than it stands for.</summary>
public sealed class SlowFrameTests : IDisposable
{
    /// <summary>As the window counts a slow frame, so that the game does not leap ahead after it.</summary>
    const float LongestFrameSeconds = 0.1f;

    const int Changes = 20;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("the request queue", 0.3f)]
    [InlineData("the preferences", 0.3f)]
    [InlineData("the request queue", 0.9f)]
    [InlineData("the preferences", 0.9f)]
    [InlineData("the request queue", 2f)]
    [InlineData("the preferences", 2f)]
    public void A_change_in_any_frame_is_on_disk_within_a_second_of_the_wall_clock(string subject, float frameSeconds)
    {
        using var run = ClientRun.Started(ClientRun.NoBackend, folder.Path);
        var madeAt = new List<DateTimeOffset>();
        for (var change = 0; change < Changes; change++)
        {
            if (subject == "the request queue")
                ClientRun.Report($"{change}");
            else
                Preferences.SetInt("level", change);
            madeAt.Add(run.Now);

            run.Step(Math.Min(frameSeconds, LongestFrameSeconds), wallSeconds: frameSeconds);
            run.App.Data.Flush();

            // Changes are numbered in order, so the oldest that is not on disk follows the newest that is.
            var oldestUnsaved = NewestOnDisk(subject) + 1;
            if (oldestUnsaved < madeAt.Count)
                Assert.InRange((run.Now - madeAt[oldestUnsaved]).TotalSeconds, 0, 1);
        }
        Assert.InRange(NewestOnDisk(subject), 0, Changes - 1);
    }

    /// <returns>-1 before the first change is there.</returns>
    int NewestOnDisk(string subject)
    {
        var file = Path.Combine(folder.Path, subject == "the request queue"
            ? RequestQueueSystem.QUEUE_DATA_FILE
            : Preferences.FileName);
        if (!File.Exists(file))
            return -1;

        var text = File.ReadAllText(file);
        if (subject != "the request queue")
        {
            using var preferences = JsonDocument.Parse(text);
            return preferences.RootElement.TryGetProperty("level", out var level) ? level.GetInt32() : -1;
        }

        return Json.Read<QueueData>(text).queue
            .Where(request => request?.requestType == WexelRequest.RequestType.EVENT)
            .Select(request => int.TryParse(Json.Read<EventData>(request!.data).type, out var change) ? change : -1)
            .DefaultIfEmpty(-1)
            .Max();
    }
}
