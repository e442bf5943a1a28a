/*
 * Turns the engine's input, focus and quit callbacks into lines on the standard output, which a
 * test reads from outside the process. The mark, anchored to the corner, moves with the window's
 * size and so shows where the picture ends.
 */
namespace Quenfold.Tests.Window;

/// <summary>Prints what reaches the engine, and marks the screen's top right corner.</summary>
sealed class InputProbe : Component
{
    public static readonly Color Mark = new(1, 0, 1);

    public static void Build()
    {
        var canvas = Canvas.Create("Probe");
        canvas.AddRect("Mark", new Vector2(100), anchor: Anchor.TopRight).Add(new Image { Color = Mark });
        canvas.SceneObject.Add(new InputProbe());
    }

    protected override void OnFrame()
    {
        // Press is looked at before release, so a click that begins and ends within one frame
        // still prints in that order.
        if (Pointer.WentDown)
            Console.WriteLine($"press {Pointer.Position.X} {Pointer.Position.Y}");
        if (Pointer.WentUp)
            Console.WriteLine("release");
        foreach (var key in "abz".Where(Keyboard.WentDown))
            Console.WriteLine($"key {key}");
    }

    protected override void OnFocusChanged(bool hasFocus) => Console.WriteLine(hasFocus ? "gain" : "loss");
    protected override void OnQuit() => Console.WriteLine("quit");
}
