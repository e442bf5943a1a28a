/*
 * Checks how a run takes its settings: the shipped ones by default, or JSON files from a folder
 * given in GameOptions. Write puts a file into a temporary folder and Launch then builds a run on
 * it. The files must be written first, because the constructor reads them and throws at once if
 * one is broken. A file with an unknown name only leads to a warning.
 */
using OM.Tevra.Configuration;
using Playtest.Headless;
using Quenfold.Wiring;

namespace Quenfold.Tests.Game.Wiring;

public sealed class SettingsTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void As_shipped_every_level_is_played_in_order_and_no_key_is_built_in()
    {
        using var run = new GameRun();
        var lists = GameSettings.SelectedSceneLoadSettings!;

        // The tutorial scenes followed by the game scenes must equal the sorted level names, so a
        // level that is missing, doubled or out of order fails.
        Assert.Equal(
            ContentFolder.ReadLevels().Keys.Order(),
            lists.tutorialScenes.Concat(lists.gameSceneList).Select(scene => scene.Name));
        Assert.Equal("", new GameConfigsSO(GameConfigsSO.GetGameConfigsSO()!).AdMediationAppID);
    }

    [Fact]
    public void A_given_file_replaces_only_its_namesake_and_a_stranger_is_warned_of()
    {
        Write("SceneLoadSettings", """{ "gameSceneList": ["Levels/20"] }""");
        var stranger = Write("GameSetings", "{}");
        using var run = Launch(folder.Path);

        run.Boot();

        Assert.Equal("20", Stage.ActiveScene!.Name);
        // No GameConfigs file was written, so this value must still be the shipped one.
        Assert.Equal("Quenfold", GameConfigsSO.GetGameConfigsSO()!.productName);
        Assert.Contains(stranger, Assert.Single(run.Warnings));
    }

    /// <summary>
    /// The last column is a piece that the message must contain: the name of the value, its index
    /// in a list, or the line of a syntax error.
    /// </summary>
    [Theory]
    [InlineData("GameSettings", "", "not valid JSON")]
    [InlineData("GameSettings", "{\n\"isDebugBuild\": yes }", "line 2: not valid JSON")]
    [InlineData("GameSettings", "null", "no settings")]
    [InlineData("GameSettings", "[]", "not a record")]
    [InlineData("GameSettings", """{ "isDebugBuild": "yes" }""", "isDebugBuild")]
    [InlineData("GameSettings", """{ "isDebugBiuld": true }""", "isDebugBiuld")]
    [InlineData("GameConfigs", """{ "productName": null }""", "productName")]
    [InlineData("SceneLoadSettings", """{ "gameSceneList": [] }""", "gameSceneList")]
    [InlineData("SceneLoadSettings", """{ "gameSceneList": [7] }""", "gameSceneList[0]")]
    [InlineData("SceneLoadSettings", """{ "gameSceneList": ["Levels/99"] }""", "Levels/99")]
    public void A_broken_file_is_refused_in_one_line_that_names_it_and_the_value(string name, string text, string named)
    {
        var path = Write(name, text);

        // The constructor itself throws, so there is no run to dispose of.
        var message = Assert.Throws<InvalidDataException>(() => Launch(folder.Path)).Message;

        Assert.StartsWith(path, message);
        Assert.Contains(named, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_missing_folder_is_refused_by_name()
    {
        var missing = Path.Combine(folder.Path, "missing");

        Assert.StartsWith(missing, Assert.Throws<InvalidDataException>(() => Launch(missing)).Message);
    }

    static GameRun Launch(string settings) => new(new GameOptions { SettingsFolder = settings });

    /// <summary>
    /// Returns the full path, which is what the complaints and the warning are expected to name.
    /// </summary>
    string Write(string name, string text)
    {
        var path = Path.Combine(folder.Path, $"{name}.json");
        File.WriteAllText(path, text);
        return path;
    }
}
