using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Game;

public sealed class DamagedSavesTests
{
    const int Level = 9, Money = 120;

    [Theory]
    [InlineData(Preferences.FileName)]
    [InlineData(Preferences.BackupName)]
    [InlineData("WEXEL_REQUEST_QUEUE")]
    [InlineData("WEXEL_REMOTE_DATA")]
    public void However_a_saved_file_is_damaged_the_game_reaches_a_level(string name)
    {
        var saves = PlayOnce();
        var random = new Random(1);
        for (var round = 0; round < 24; round++)
        {
            using var folder = new TempFolder();
            var isCut = round % 2 == 0;
            foreach (var (file, bytes) in saves)
            {
                byte[] Damaged() => isCut ? bytes[..(bytes.Length * round / 24)] : Scrambled(bytes, random);
                File.WriteAllBytes(Path.Combine(folder.Path, file), file == name ? Damaged() : bytes);
            }

            using var run = new GameRun(new GameOptions { DataFolder = folder.Path });
            run.Boot();
            new Player(run).WaitForPlay();

            // A scrambled digit can leave the file readable, and then no one can know better.
            if (isCut || name != Preferences.FileName)
                Assert.Equal((Level, Money), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        }
        Assert.Contains(name, saves);
    }

    static Dictionary<string, byte[]> PlayOnce()
    {
        using var folder = new TempFolder();
        using (TestGame.Launched(folder.Path))
        {
            PlayerPrefKeys.CurrentLevel = Level;
            GameEconomy.AdjustPlayerMoney(Money);
        }

        var saves = Directory.GetFiles(folder.Path).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

        // Only a backend's answer makes this one.
        saves["WEXEL_REMOTE_DATA"] = """
            {"configs":[{"key":"user_journey","value":"{\"rateUsTimerDuration\":7}"}],"user_tag":"tester"}
            """u8.ToArray();
        return saves;
    }

    static byte[] Scrambled(byte[] bytes, Random random)
    {
        byte[] copy = [.. bytes];
        for (var hits = random.Next(1, 5); hits > 0; hits--)
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }
}
