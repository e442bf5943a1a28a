/*
 * Starts a probe scene in a process of its own and, in that process, runs it. StartProbe launches
 * this same assembly with the scene's name first and any details after it, and Main picks the
 * scene by that name. Probes that have a Run method of their own take over and return; the other
 * names fall through to an application and a game window built here, with their scenes registered
 * on the Stage.
 */
using Playtest.Window;
using Quenfold.Desktop;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// Scenes that put the window itself to the test. A window belongs to a whole process, so this assembly is also a
/// program that shows the scene that its argument names.
/// </summary>
static class Probes
{
    /// <summary>
    /// These must stay constants, because the switch in Main uses some of its names as case
    /// patterns.
    /// </summary>
    public const string Input = nameof(Input), Plates = nameof(Plates), Sound = nameof(Sound);
    public const string Changes = ChangeProbe.Scene, Surface = SurfaceProbe.Scene;
    public const string Repaint = RepaintProbe.InBackBuffer, RepaintOnScreen = RepaintProbe.OnScreen;
    public const string BufferChain = BufferChainProbe.Scene, Refusals = RefusalProbe.Scene;
    public const string Resizes = ResizeProbe.Scene, Fits = FitProbe.Scene, Loss = LossProbe.Scene;

    /// <summary>Starts one of the probes in the game's window.</summary>
    public static ChildProcess StartProbe(this VirtualScreen screen, string scene, params string[] details) =>
        screen.Start(typeof(Probes).Assembly, [scene, .. details]);

    static void Main(string[] arguments)
    {
        switch (arguments[0])
        {
            case Repaint or RepaintOnScreen:
                RepaintProbe.Run(arguments[0]);
                return;
            case Surface:
                SurfaceProbe.Run();
                return;
            case Refusals:
                // The detail is optional: without one, ElementAtOrDefault passes null rather than
                // throwing.
                RefusalProbe.Run(arguments.ElementAtOrDefault(1));
                return;
            case Resizes:
                ResizeProbe.Run();
                return;
            case Fits:
                FitProbe.Run();
                return;
            case Loss:
                LossProbe.Run();
                return;
            case BufferChain:
                // Both details are required, and the first must parse as an integer.
                BufferChainProbe.Run(int.Parse(arguments[1]), arguments[2]);
                return;
        }

        // Disposal runs in reverse: the window, then the application, then the machine.
        using var machine = new Machine();
        // VirtualScreen points HOME at its own temporary folder, so the host gets that folder and
        // not the user's.
        using var application = new Application(machine.CreateHost(Environment.GetEnvironmentVariable("HOME")!));
        using var window = GameWindow.Open("Quenfold probe", meanwhile: () =>
        {
            Stage.Register(Input, InputProbe.Build);
            Stage.Register(Plates, PlateProbe.Build);
            Stage.Register(Sound, SpeakerTests.BuildProbe);
            Stage.Register(ChangeProbe.Scene, ChangeProbe.Build);
            Stage.Register(ChangeProbe.NextScene, ChangeProbe.BuildNext);
        });
        window.Run(application, arguments[0]);
    }
}
