/*
 * Boots the whole game with the debug flag set beforehand and checks that a live OK label and a
 * DebugConsole are present in a debug build and absent otherwise, without errors.
 */
using OM.Tevra.Configuration;
using Playtest.Headless;
using Quenfold.Engine.Debugging;

namespace Quenfold.Tests.Tevra.Developer;

public class DebugBuildTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_debug_build_carries_its_warning_and_console_into_the_level(bool isDebug)
    {
        using var game = new GameRun();
        GameSettings.GameSettingsSo!.IsDebugBuild = isDebug;

        game.Boot();

        Assert.Equal(isDebug, Stage.FindAll<Label>().Exists(label => label is { IsLive: true, Text: "OK" }));
        Assert.Equal(isDebug, Stage.Find<DebugConsole>() is not null);
        Assert.Empty(game.Errors);
    }
}
