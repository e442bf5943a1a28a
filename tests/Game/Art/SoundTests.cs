/*
 * Renders the sound of each AudioType through a fresh mixer into a buffer as long as its clip, and
 * checks the peak, the steps between samples and the two ends.
 */
using Quenfold.Art;
using Quenfold.Desktop.Sound;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Tests.Game.Art;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_its_own_is_heard_and_neither_clips_nor_clicks()
    {
        var loudnesses = Enum.GetValues<AudioType>().Select(type =>
        {
            var mixer = new Mixer();
            mixer.Play(new SoundSource { Clip = Sounds.Of(type) });
            var heard = new float[Sounds.Of(type).Samples.Length];
            mixer.Render(heard);

            Assert.InRange(heard.Max(Math.Abs), 0.1f, 0.5f);
            // A large step between neighbouring samples is heard as a click, and so is a start or
            // an end away from zero.
            Assert.InRange(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max(), 0, 0.08f);
            Assert.All([.. heard[..2], .. heard[^20..]], (float sample) => Assert.Equal(0, sample, 0.005f));
            return heard.Sum(Math.Abs);
        }).ToList();

        // The sum of absolute samples serves as a fingerprint of each sound.
        Assert.Distinct(loudnesses);
    }
}
