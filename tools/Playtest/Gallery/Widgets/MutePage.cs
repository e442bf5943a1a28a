/*
 * Lays two loudspeaker buttons on the same spot and hands them to an AudioControl as its pictures
 * for sound on and muted. The picture shows the present state, so a click on it asks for the
 * opposite one. The meter reads the listener's volume in every frame and so follows any change,
 * whoever makes it.
 */
using Quenfold.Art;
using Quenfold.Puzzle.Pools;
using Quenfold.Puzzle.Settings;

namespace Playtest.Gallery.Widgets;

public sealed class MutePage : Page
{
    public override string Title => "Mute control";
    public override string Caption => "Click the loudspeaker to mute the game, and again to get its volume back.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var on = AddSwitch("Sound on", Icons.SoundOn, Palette.Green);
        var off = AddSwitch("Sound off", Icons.SoundOff, Palette.Grey);
        var control = frame.Area.Add(new AudioControl { openImage = on.SceneObject, muteImage = off.SceneObject });
        on.Clicked += control.ClickMute;
        off.Clicked += control.ClickOpenAudio;
        control.ChangeImages(sound: true);

        var meter = frame.Area.AddBox(new Vector2(300, 28), Palette.Shadow, new Vector2(0, -120))
            .AddStretched("Volume", margin: 5)
            .Add(new Image { Color = Palette.Gold, Corners = Corners.Round });
        frame.Add(new EachFrame(() => meter.FillAmount = Listener.Volume));

        var chime = frame.Add(new SoundSource { Clip = Sounds.Of(AudioType.Success) });
        frame.AddButton("Play a sound", chime.Play);
        frame.AddButton("Quiet", () => SetVolume(0.4f));
        frame.AddButton("Loud", () => SetVolume(1));

        void SetVolume(float volume)
        {
            // Quiet or Loud may be pressed while the game is muted, so the picture goes back to
            // sound on along with the new volume.
            control.ChangeImages(sound: true);
            control.EditVolume(volume);
        }

        Button AddSwitch(string name, Shape icon, Color color)
        {
            var button = frame.Area.AddBlankButton(name, color, new Vector2(170), new Vector2(0, 50));
            // Relies on a blank button having a face; without one this would throw.
            button.Face!.AddIcon(icon, 116, Color.White);
            return button;
        }
    }
}
