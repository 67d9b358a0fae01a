/*
 * Scans the text once, left to right, keeping the current colour and a stack of the outer ones,
 * and refills the caller's list with one entry per code point shown.
 */
namespace Engine;

/// <summary>Splits text into characters with their colour, reading &lt;color=#RRGGBB(AA)&gt; and &lt;/color&gt;
/// tags (nested tags restore the outer colour). Anything that is not a well-formed colour tag is shown as written.</summary>
internal static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static void Parse(string text, Color baseColor, bool rich, List<(int codepoint, Color color)> into)
    {
        into.Clear();
        var stack = new List<Color>();
        var current = baseColor;
        for (var i = 0; i < text.Length;)
        {
            if (rich && text[i] == '<')
            {
                // With no colour open, a closing tag falls through and is shown as text.
                if (string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0 && stack.Count > 0)
                {
                    current = stack[^1];
                    stack.RemoveAt(stack.Count - 1);
                    i += Close.Length;
                    continue;
                }
                if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
                {
                    var end = text.IndexOf('>', i + Open.Length);
                    if (end > 0 && Color.TryParseHtml(text[(i + Open.Length)..end].Trim('"'), out var c))
                    {
                        stack.Add(current);
                        // Alpha is scaled by the base colour's, not the outer tag's: base 0.5 and
                        // tag 0.5 give 0.25 at any depth.
                        current = new Color(c.r, c.g, c.b, c.a * baseColor.a);
                        i = end + 1;
                        continue;
                    }
                }
            }
            // A surrogate pair becomes one entry and skips two chars; a lone surrogate is kept as
            // its own value.
            var cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];
            into.Add((cp, current));
            i += cp > 0xFFFF ? 2 : 1;
        }
    }
}
