/*
 * Turns the gallery's command line into a window on one page, and the outcome into an exit code.
 * Create has the page's name checked against the known pages during parsing, then hands the page
 * and the error writer to Run. Run plays the gallery over a temporary data folder, which it
 * deletes however the run ends.
 */
using System.CommandLine;
using Quenfold.Art;
using Quenfold.Desktop;

namespace Playtest.Gallery;

/// <summary>Shows the gallery in a window. Its pages store to a temporary folder, never the player's.</summary>
public static class GalleryCommand
{
    public static Command Create()
    {
        var page = new Option<string>("--page") { Description = "The page to open on." };
        page.AcceptOnlyFromAmong([.. Page.All.Select(known => known.Name)]);

        var command = new Command("gallery", "Open a window that shows the pieces that no game screen uses.") { page };
        // Without --page, the gallery opens on the first page of Page.All.
        command.SetAction(parsed => Run(
            Page.Named(parsed.GetValue(page) ?? Page.All[0].Name), parsed.InvocationConfiguration.Error));
        return command;
    }

    static int Run(Page first, TextWriter errors)
    {
        var dataFolder = Directory.CreateTempSubdirectory("quenfold-gallery-");
        try
        {
            // Declared inside the try, so that window, application and machine are disposed of, in
            // that order, before the finally block deletes the folder.
            using var machine = new Machine();
            using var application = new Application(machine.CreateHost(dataFolder.FullName));
            using var window = GameWindow.Open("Quenfold gallery", meanwhile: () => GalleryScenes.Install(application));
            window.SetIcon(AppIcon.Picture);
            window.Run(application, first.Scene);
            return 0;
        }
        catch (Exception error) when (error is DesktopException or InvalidDataException)
        {
            errors.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
