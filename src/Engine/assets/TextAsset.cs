namespace Engine;

/// <summary>A packaged text or data file (.txt, .json, .bytes, ...), loaded by path without extension.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    /// <summary>The content as UTF-8 text, a leading byte-order mark skipped.</summary>
    public string text => _text ??= new System.Text.UTF8Encoding(false).GetString(SkipBom(_bytes));

    public byte[] bytes => _bytes;

    private static ReadOnlySpan<byte> SkipBom(byte[] b)
        => b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? b.AsSpan(3) : b;

    public override string ToString() => text;
}
