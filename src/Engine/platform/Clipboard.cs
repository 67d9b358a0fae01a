namespace Engine;

/// <summary>
/// The system clipboard. A desktop window plugs in its own clipboard through <see cref="UseBackend"/>; without one
/// (headless runs, tests) the text is kept here, so a copy can still be read back.
/// </summary>
public static class Clipboard
{
    private static IClipboardBackend? s_backend;
    private static string s_text = "";

    public static void UseBackend(IClipboardBackend? backend) => s_backend = backend;

    public static void SetText(string? text)
    {
        s_text = text ?? "";
        s_backend?.SetText(s_text);
    }

    public static string GetText() => s_backend?.GetText() ?? s_text;

    internal static void Reset()
    {
        s_backend = null;
        s_text = "";
    }
}
