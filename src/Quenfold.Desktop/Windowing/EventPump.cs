using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>Hands the desktop's events to the application.</summary>
sealed unsafe class EventPump(Surface surface)
{
    const SDL_Keymod Modifiers = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT | SDL_Keymod.SDL_KMOD_GUI
        | SDL_Keymod.SDL_KMOD_SHIFT;

    /// <summary>
    /// Whether a copy that the X server refused has been heard of, and told. The game copies no more than the back
    /// buffer holds, so one should never come, and the first is worth a line, which those after it would only repeat.
    /// It is told once the frame after it has gone by with no other refusal: a window that another program destroys
    /// refuses its copy too, and the line that stops the game for that says all.
    /// </summary>
    bool isLostCopyHeard, isLostCopyTold;

    /// <summary>Handles every event that is waiting.</summary>
    /// <returns>
    /// Whether what the window shows may have been lost: it has been uncovered, restored or resized, its density has
    /// changed, it has regained the focus, or a copy to it was refused.
    /// </returns>
    /// <exception cref="DesktopException">
    /// The display refused a request that the game cannot do without, or the connection to it has broken.
    /// </exception>
    public bool Drain(Application application)
    {
        var (needsRepaint, hadFocus) = (false, application.HasFocus);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            needsRepaint |= next.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN;
            Handle(next, application);
        }
        Display.Size = surface.Size;

        // After the events: reading them may bring a refusal, and the event that would wake the game to hear of it.
        XServer.ThrowIfRefused();
        if (isLostCopyHeard && !isLostCopyTold)
        {
            isLostCopyTold = true;
            Log.Warning("The display refused to copy a frame to the window, which was painted anew; "
                + "any later refusal of a copy is not told.");
        }
        var isCopyLost = surface.TakeLostCopy();
        isLostCopyHeard |= isCopyLost;
        return isCopyLost || needsRepaint || (application.HasFocus && !hadFocus);
    }

    /// <summary>Sleeps until there is an event.</summary>
    public static void WaitForEvent() => SDL_WaitEvent(null);

    public static void PushQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    static void HandleKey(in SDL_KeyboardEvent stroke)
    {
        // A release always counts, or a modifier pressed in between would leave the key held.
        if ((uint)stroke.key <= char.MaxValue && !(stroke.down && (stroke.repeat || (stroke.mod & Modifiers) != 0)))
            Keyboard.Report((char)stroke.key, stroke.down);
    }

    void Handle(in SDL_Event happening, Application application)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // SDL asks the game to quit once its connection to a Wayland compositor has broken, and says no more.
                surface.ThrowIfCompositorLost();
                application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                application.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
                when application.HasFocus:
                application.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when application.HasFocus:
                Pointer.Report(PointerAction.Move, surface.ToScreenPoint(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(happening.button, application);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when application.HasFocus:
                HandleKey(happening.key);
                break;
        }
    }

    void HandleButton(in SDL_MouseButtonEvent button, Application application)
    {
        // The click may come before the focus that it brings, and without a window manager it brings none.
        if (button.down && !application.HasFocus)
        {
            surface.TakeFocus();
            application.SetFocus(true);
        }

        var action = button.down ? PointerAction.Press : PointerAction.Release;
        Pointer.Report(action, surface.ToScreenPoint(button.x, button.y));
    }
}
