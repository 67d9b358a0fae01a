using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The window's clipboard, shared with the other programs of the desktop.</summary>
internal sealed class RaylibClipboard : IClipboardBackend
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string? GetText() => Raylib.GetClipboardText_();
}
