/*
 * Checks three unrelated shortcuts: an alpha tween on an image, the mapping of a world point to a
 * canvas, and log lines built from loose values.
 */
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Utilities;

public sealed class ShortcutTests : SceneTest
{
    [Fact]
    public void An_alpha_tween_leaves_the_tint_to_others()
    {
        var image = Canvas.Create("Canvas").Add(new Image());
        image.DOAlpha(0.25f, 1);
        Run.Run(0.5f);

        // The tween is half done here. Completing it must write only the alpha, 0.25, and keep
        // this red.
        image.Color = new Color(1, 0, 0);
        image.CompleteTweens();

        Assert.Equal(new Color(1, 0, 0, 0.25f), image.Color);
    }

    [Fact]
    public void A_world_point_is_mapped_to_the_canvas_through_the_open_scenes_camera()
    {
        Display.Size = Display.DesignSize * 2;
        Assert.Same(Run.Open(() => ObjectAt(50).Add(new Camera())), UsefulFunctions.MainCamera);
        // A second scene replaces the first, so a camera remembered from the earlier lookup, at x
        // = 50, would give a wrong point.
        Run.Open(() => ObjectAt(z: -10).Add(new Camera { FlatHalfHeight = 16 }));

        var corner = UsefulFunctions.WorldToCanvasPosition(ObjectAt(-9, -16), Canvas.Create("Canvas"));

        // The half height of 16 world units covers 480 canvas units, so one is 30 and x = -9 gives
        // -270. The doubled display must not change that.
        AssertNear(new Vector3(-270, -480, 0), new Vector3(corner, 0));
    }

    [Fact]
    public void A_log_line_joins_its_values_and_attaches_its_subject()
    {
        var subject = ObjectAt(name: "Crate");

        Helper.Log();
        Helper.LogWarning(subject, "level", 5);
        Helper.Log(subject);
        // A component is written as its object's name and null as nothing, which leaves two spaces
        // in "Crate  2". A line without values reads "-".
        Helper.LogError(subject, subject.Add(new Camera()), null, 2);

        Assert.Equal(
            [
                new(LogLevel.Info, "-"),
                new(LogLevel.Warning, "level 5", Context: subject),
                new(LogLevel.Info, "-", Context: subject),
                new(LogLevel.Error, "Crate  2", Context: subject),
            ],
            Run.Lines);
        ExpectedErrors = 1;
    }
}
