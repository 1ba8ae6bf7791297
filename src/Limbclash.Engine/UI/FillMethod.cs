namespace Limbclash.Engine;

/// <summary>
/// How much of an <see cref="Image"/> shows, by its fill amount: none (all of it), a horizontal or vertical part
/// (origin 0 left or bottom, 1 right or top), or a sector (origin 0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }
