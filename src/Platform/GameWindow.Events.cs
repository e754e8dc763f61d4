/*
 * Empties SDL's event queue on each poll and turns what it finds into calls on the engine's static
 * input, screen, loop and application classes. Every event is offered first to the window handler
 * and then to the input handler; their cases share no event type, so at most one acts, and other
 * types are dropped. Mouse and finger positions both leave here in screen pixels counted from the
 * bottom left, whereas SDL counts from the top left.
 */
using Quillhaven.Kelpmoor.Platform.Windowing;
using SDL;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform;

public sealed unsafe partial class GameWindow
{
    private readonly ClickEchoFilter _clickEchoes = new();

    /// <summary>Passes on everything that has happened to the window since the last call.</summary>
    public void PollEvents()
    {
        // Comes before the first event is taken, on the same nanosecond clock as the click
        // timestamps that PostButton later hands to the filter.
        _clickEchoes.BeginPoll(SDL_GetTicksNS());
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindowEvent(next);
            HandleInputEvent(next);
        }
    }

    /// <summary>
    /// SDL gives fingers as shares of the window, 0 to 1 from the top left: (0.25, 0.25) on an 800
    /// by 600 screen becomes (200, 450).
    /// </summary>
    private static void PostFinger(in SDL_TouchFingerEvent finger, TouchPhase phase) =>
        Input.PostTouch((int)finger.fingerID, phase, new Vector2(finger.x, 1 - finger.y) * Screen.Size);

    private void HandleWindowEvent(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReportSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                GameLoop.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                GameLoop.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.PostFocusLost();
                break;
        }
    }

    private void HandleInputEvent(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMousePosition(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when KeyMap.Of(happening.button.Button) is { } button:
                PostButton(button, happening.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.PostWheel(new(happening.wheel.x, happening.wheel.y));
                break;
            // Must stand before the general key case, which would otherwise take the press.
            // Auto-repeats are left out, so holding the key toggles once; they and the release
            // fall through to that case.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F11 && !happening.key.repeat:
                ToggleFullScreen();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.Of(happening.key.key) is { } key:
                Input.PostKey(key, happening.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.PostText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PostFinger(happening.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PostFinger(happening.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                PostFinger(happening.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostFinger(happening.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    private void PostButton(Key button, in SDL_MouseButtonEvent click)
    {
        // A refused click ends here, before the pointer is moved or the button posted.
        if (!_clickEchoes.Admits(button, click.down, new(click.x, click.y), click.timestamp))
            return;
        // The move is posted before the button, so that the press lands where the click happened.
        var position = PostMousePosition(click.x, click.y);
        Input.PostKey(button, click.down);
        if (click.down && Application.IsVerbose)
            Log.Info($"Click at {position.X:0}, {position.Y:0}");
    }

    private Vector2 PostMousePosition(float x, float y)
    {
        // Mouse events come in window units, not pixels: at density 2 and a screen 1200 high,
        // (100, 50) becomes (200, 1100).
        var density = SDL_GetWindowPixelDensity(Handle);
        var position = new Vector2(x * density, Screen.Height - y * density);
        Input.PostMouseMove(position);
        return position;
    }
}
