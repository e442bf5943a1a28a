using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>
/// The system's own box of text with one button, for a player who has nowhere else to read it. It waits until the
/// player closes it, and needs no window, nor SDL to have started.
/// </summary>
public static class MessageBox
{
    public static void ShowError(string title, string text) =>
        Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text);

    public static void ShowInformation(string title, string text) =>
        Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, title, text);

    static unsafe void Show(SDL_MessageBoxFlags kind, string title, string text) =>
        SDL_ShowSimpleMessageBox(kind, title, text, null);
}
