namespace Limbclash.Engine;

/// <summary>The shape an <see cref="Image"/> without a sprite draws in its rectangle.</summary>
public enum ImageShape { Rect, RoundedRect, Circle }
