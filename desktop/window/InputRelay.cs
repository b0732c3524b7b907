/*
 * Sorts each SDL event by type and passes it to the stage's pointers or keyboard, first putting it
 * in the stage's terms. Mouse positions go through the window's conversion, finger positions are
 * scaled up from fractions, and keys go through KeyMap. Relay is the way in and keeps nothing
 * between calls; an event that matches no case is dropped.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>Hands SDL's mouse, touch, key and text events to the stage.</summary>
internal sealed class InputRelay(Stage stage, GameWindow window)
{
    public void Relay(in SDL_Event report)
    {
        var pointers = stage.Pointers;
        switch (report.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                pointers.Move(Pointers.MOUSE, window.ToStage(report.motion.x, report.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointers.Down(Pointers.MOUSE, window.ToStage(report.button.x, report.button.y), report.button.clicks);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointers.Up(Pointers.MOUSE, window.ToStage(report.button.x, report.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                pointers.Wheel(
                    window.ToStage(report.wheel.mouse_x, report.wheel.mouse_y), new Vector2(report.wheel.x, report.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointers.MouseLeft();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                pointers.Cancel(Pointers.MOUSE);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                RelayFinger(report.tfinger);
                break;
            // A key that KeyMap does not know fails the guard and is dropped; what it types comes
            // as a text event.
            case SDL_EVENT_KEY_DOWN when KeyMap.Translate(report.key) is { } key:
                stage.Keyboard.Press(key);
                break;
            case SDL_EVENT_KEY_UP when KeyMap.Translate(report.key) is { } key:
                stage.Keyboard.Release(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(report.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                RelayComposition(report.edit);
                break;
        }
    }

    private void RelayFinger(SDL_TouchFingerEvent finger)
    {
        // Clears the sign bit, so that the id is never negative, whatever SDL's unsigned one
        // holds.
        var id = (long)finger.fingerID & long.MaxValue;
        // SDL measures y down from the top, the stage up from the bottom: a finger at (0.25, 0.25)
        // lands a quarter across and three quarters up.
        var position = new Vector2(finger.x, 1 - finger.y) * stage.ScreenSize;
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            stage.Pointers.Down(id, position);
        else if (finger.type == SDL_EVENT_FINGER_MOTION)
            stage.Pointers.Move(id, position);
        else if (finger.type == SDL_EVENT_FINGER_UP)
            stage.Pointers.Up(id, position);
        else
            stage.Pointers.Cancel(id);
    }

    // SDL counts the caret in code points, and gives -1 when it does not know.
    private void RelayComposition(SDL_TextEditingEvent editing)
    {
        var text = editing.GetText() ?? "";
        // The caret is passed on in UTF-16 units: in a letter, an emoji and a letter, a start of 2
        // gives 1 + 2 = 3. An unknown caret goes to the end, as does a start past it.
        var caret = editing.start < 0
            ? text.Length : text.EnumerateRunes().Take(editing.start).Sum(rune => rune.Utf16SequenceLength);
        stage.Keyboard.Compose(text, caret);
    }
}
