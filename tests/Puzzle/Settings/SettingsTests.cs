/*
 * Checks that the sound and vibration switches follow the stored state, and that the mute control
 * restores the volume. The switches are tapped in the settings panel of a running game, before and
 * after a scene load, while the mute control is built on its own.
 */
using OM.Tevra.Storage;
using Quenfold.Puzzle.Settings;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void Both_switches_show_and_toggle_the_stored_state_across_a_scene_load()
    {
        using var game = TestGame.InLevel("oo", "RG GR");
        void ToggleBoth(bool expectedBefore)
        {
            game.Click("Settings");
            game.Run.Run(0.5f);
            // Searched for on each call, because the restart in between loads the scene again.
            var panel = Stage.Find<SettingsUI>()!;
            foreach (var toggle in new[] { panel.soundSwitch, panel.vibrationSwitch })
            {
                Assert.Equal(expectedBefore, toggle.greenOverlay.IsActive);
                game.Run.Tap(toggle);
                Assert.NotEqual(expectedBefore, toggle.greenOverlay.IsActive);
            }
            game.Click("Close");
        }

        ToggleBoth(expectedBefore: true);
        // Switching the sound off also sets the listener's volume to 0, not just the stored flag.
        Assert.Equal((false, false, 0), (PlayerPrefKeys.SoundState, PlayerPrefKeys.VibrationState, Listener.Volume));

        game.Leave("Restart");
        // The panel of the new scene has to start from the stored state, which is now off.
        ToggleBoth(expectedBefore: false);
        Assert.Equal((true, true, 1), (PlayerPrefKeys.SoundState, PlayerPrefKeys.VibrationState, Listener.Volume));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0, 1)]
    public void The_mute_control_comes_back_to_the_volume_before_but_never_to_silence(float before, float after)
    {
        using var game = TestGame.InLevel("oo", "RG GR");
        var control = new SceneObject("Mute").Add(new AudioControl { muteImage = new("Off"), openImage = new("On") });
        control.EditVolume(before);

        control.ClickMute();
        Assert.Equal((0, true, false), (Listener.Volume, control.muteImage.IsActive, control.openImage.IsActive));

        control.ClickOpenAudio();
        Assert.Equal((after, false, true), (Listener.Volume, control.muteImage.IsActive, control.openImage.IsActive));
    }
}
