/*
 * Polls raylib and pushes what it finds into InputFeed, while focus and pause changes go to the
 * current EngineLoop. Feed is the entry point: it settles window state first, then the mouse, then
 * the keys of a table built once, then typed text. Two static flags keep the previous call's
 * window state, so the loop hears only of changes, whereas buttons and table keys are written on
 * every call.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Copies the window's mouse and keyboard into the engine's input feed at the start of each frame, and tells
/// the engine when the window gains or loses focus and when it is minimised (paused) or restored.</summary>
internal static class RaylibInput
{
    private static readonly (Key key, KeyboardKey raylib)[] s_keys = BuildKeys();
    /// <summary>
    /// Starting as true means a window that opens unfocused counts as a change on the first call.
    /// </summary>
    private static bool s_focused = true;
    private static bool s_minimized;

    public static void Feed()
    {
        var focused = Raylib.IsWindowFocused();
        // Compares with the previous call's state, so this must run before s_focused is
        // overwritten.
        if (!focused && s_focused) InputFeed.ReleaseAll();
        if (focused != s_focused) EngineLoop.Current?.SetFocus(focused);
        s_focused = focused;
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != s_minimized) EngineLoop.Current?.SetPaused(minimized);
        s_minimized = minimized;

        // raylib counts y down from the top, so at a screen height of 1080 a y of 100 becomes 980.
        var m = Raylib.GetMousePosition();
        // The engine's screen has its origin at the bottom-left.
        InputFeed.SetMousePosition(new Engine.Vector2(m.X, Raylib.GetScreenHeight() - m.Y));
        InputFeed.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        InputFeed.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        InputFeed.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) InputFeed.AddScroll(new Engine.Vector2(wheel.X, wheel.Y));
        // Writes up as well as down states, so a release needs no event of its own.
        foreach (var (key, raylib) in s_keys) InputFeed.SetKey(key, Raylib.IsKeyDown(raylib));
        // Each call takes one code point off raylib's queue and 0 means empty, so this drains
        // everything typed; a code point above U+FFFF becomes two chars.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            InputFeed.AddText(char.ConvertFromUtf32(c));
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // The offsets need both enums to number A to Z consecutively; a gap in either would
        // mispair keys silently.
        for (var i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These have no shared run to count along, so each is paired by hand; a key without a pair
        // is not polled by Feed.
        keys.AddRange(
        [
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket), (Key.BackQuote, KeyboardKey.Grave),
        ]);
        return keys.ToArray();
    }
}
