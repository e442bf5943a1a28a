using System.Text.Json;
using Playtest.Headless;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Storage;

/// <summary>
/// A full disk lets the game start, since room may yet be made; it must not let a second copy in, nor keep the first
/// from the folder once there is room.
/// </summary>
public sealed class FullDiskClaimTests : IDisposable
{
    readonly TempFolder folder = new();

    string Disk => Path.Combine(folder.Path, "disk");
    string Saves => Path.Combine(Disk, "saves");

    public void Dispose() => folder.Dispose();

    /// <param name="isMade">Whether the folder is there, but not its lock, or has yet to be made.</param>
    [MountTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_full_disk_the_folder_is_claimed_once_there_is_room_and_no_second_copy_starts_on_it(bool isMade)
    {
        using var disk = Mount.SmallDisk(Disk);
        if (isMade)
            Directory.CreateDirectory(Saves);
        disk.Fill();

        using var first = new HeadlessRun(Saves);
        Assert.Equal([$"Progress may not be saved in {Saves}: the disk is full."], first.Warnings);
        if (isMade)
            AssertSecondCopyRefused();
        Preferences.SetInt("level", 8);
        first.Run(1);
        first.App.Data.Flush();
        Assert.Equal($"The latest progress could not be saved in {Saves}: the disk is full.", first.App.Data.Unsaved);

        disk.MakeRoom();
        first.App.SetFocus(false);
        first.App.Data.Flush();
        Assert.Null(first.App.Data.Unsaved);
        Assert.Equal(8, LevelIn(Preferences.FileName));
        Assert.True(File.Exists(Path.Combine(Saves, "in-use.lock")));
        AssertSecondCopyRefused();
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
