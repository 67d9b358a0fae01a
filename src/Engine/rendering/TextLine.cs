namespace Engine;

/// <summary>One laid-out line: its characters' range in the text (tags removed), its width and its baseline.</summary>
public readonly record struct TextLine(int firstChar, int charCount, float width, float baseline);
