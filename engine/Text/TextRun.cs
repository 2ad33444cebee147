namespace Pinwood.Engine;

/// <summary>A piece of text with one style; null colour and size mean the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, float? Size = null, bool Bold = false);
