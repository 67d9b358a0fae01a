namespace Engine;

/// <summary>A platform's clipboard, as <see cref="Clipboard"/> uses it.</summary>
public interface IClipboardBackend
{
    void SetText(string text);

    string? GetText();
}
