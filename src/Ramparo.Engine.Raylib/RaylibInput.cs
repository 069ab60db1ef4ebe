using Ramparo.Engine.Input;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Raylib.Native;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Reads the mouse, keyboard and typed text from raylib each frame. Positions are turned into the
/// engine's screen space (origin bottom left, y up). On the desktop the mouse is the touch, so no
/// separate touch contacts are reported.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly Screen _screen;

    /// <summary>Reads the input of the open window; a press too short to last until a frame reads it is still seen where that can be done (<see cref="MouseButtonEvents"/>).</summary>
    public RaylibInput(Screen screen)
    {
        _screen = screen;
        SeesEveryPress = MouseButtonEvents.TryInstall();
    }

    /// <summary>Whether a press released within one frame is seen as a click on this platform.</summary>
    public bool SeesEveryPress { get; }

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public void Read(InputFrame frame)
    {
        var mouse = RL.GetMousePosition();
        frame.PointerPosition = _screen.FromTopLeft(mouse);
        // A button pressed and released again since the last frame counts as down for this frame
        // and up for the next: a tap whose press and release came together is a click, as on a phone.
        frame.Buttons[(int)PointerButton.Left] = RL.IsMouseButtonDown(MouseButton.Left) || MouseButtonEvents.TakePress((int)MouseButton.Left);
        frame.Buttons[(int)PointerButton.Right] = RL.IsMouseButtonDown(MouseButton.Right) || MouseButtonEvents.TakePress((int)MouseButton.Right);
        frame.Buttons[(int)PointerButton.Middle] = RL.IsMouseButtonDown(MouseButton.Middle) || MouseButtonEvents.TakePress((int)MouseButton.Middle);
        foreach (var (key, raylibKey) in Keys)
            frame.Keys[(int)key] = RL.IsKeyDown(raylibKey);
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            frame.Typed.Append(char.ConvertFromUtf32(c));
        frame.Scroll = RL.GetMouseWheelMoveV();
        frame.Contacts.Clear();
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++)
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket), (Key.Grave, KeyboardKey.Grave),
        ]);
        return [.. list];
    }
}
