using System.Text.Json;
using Playtest.Headless;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Storage;

/// <summary>
/// A full disk, or a quota used up, lets the game start, since room may yet be made; it must not let a second copy in,
/// nor keep the first from the folder once there is room.
/// </summary>
public sealed class FullDiskClaimTests : IDisposable
{
    readonly TempFolder folder = new();

    string Disk => Path.Combine(folder.Path, "disk");
    string Saves => Path.Combine(Disk, "saves");

    public void Dispose() => folder.Dispose();

    /// <param name="isMade">
    /// Whether the folder is there, but not its lock, or has yet to be made. A folder that is not there cannot be locked,
    /// so a second copy starts; only the first to lock it once there is room may save.
    /// </param>
    /// <param name="cause">How the game tells of the room that has run out.</param>
    [MountTheory]
    [InlineData(true, Mount.Limit.Size, "the disk is full")]
    [InlineData(false, Mount.Limit.Size, "the disk is full")]
    [InlineData(true, Mount.Limit.Quota, "the disk quota is used up")]
    [InlineData(false, Mount.Limit.Quota, "the disk quota is used up")]
    public void On_a_full_disk_or_over_quota_the_folder_is_claimed_once_there_is_room_and_no_second_copy_starts(
        bool isMade, Mount.Limit limit, string cause)
    {
        using var disk = Mount.SmallDisk(Disk, limit);
        if (isMade)
            Directory.CreateDirectory(Saves);
        disk.Fill();

        using var first = new HeadlessRun(Saves);
        Assert.Equal([$"Progress may not be saved in {Saves}: {cause}."], first.Warnings);
        using var second = isMade ? null : Task.Run(() => new HeadlessRun(Saves)).Result;
        if (isMade)
            AssertSecondCopyRefused();
        Preferences.SetInt("level", 8);
        first.Run(1);
        first.App.Data.Flush();
        Assert.Equal($"The latest progress could not be saved in {Saves}: {cause}.", first.App.Data.Unsaved);
        Assert.Equal(
            [
                $"Progress may not be saved in {Saves}: {cause}.",
                $"Cannot save {Path.Combine(Saves, Preferences.FileName)}: {cause}.",
                $"Cannot save {Path.Combine(Saves, Preferences.BackupName)}: {cause}.",
            ],
            first.Warnings);

        disk.MakeRoom();
        first.App.SetFocus(false);
        first.App.Data.Flush();
        Assert.Null(first.App.Data.Unsaved);
        Assert.Equal(8, LevelIn(Preferences.FileName));
        Assert.True(File.Exists(Path.Combine(Saves, "in-use.lock")));
        AssertSecondCopyRefused();
        if (second is not null)
        {
            second.App.Data.Write(Preferences.FileName, "{}");
            second.App.Data.Flush();
            Assert.Equal(8, LevelIn(Preferences.FileName));
            Assert.Equal($"The latest progress could not be saved in {Saves}: another copy of the game is using it.",
                second.App.Data.Unsaved);
        }
    }

    /// <summary>On a thread of its own, so that the refused run does not take the first one's place.</summary>
    void AssertSecondCopyRefused()
    {
        var refusal = Assert.ThrowsAsync<IOException>(() => Task.Run(() => new HeadlessRun(Saves))).Result;
        Assert.Equal($"Another copy of the game is using {Saves}.", refusal.Message);
    }

    int LevelIn(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Saves, name))).RootElement.GetProperty("level").GetInt32();
}
