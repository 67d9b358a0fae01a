namespace Engine;

/// <summary>Vertical metrics of a font at one pixel size: ascent and descent are positive distances from the baseline.</summary>
public readonly record struct FontMetrics(float ascent, float descent, float lineHeight);
