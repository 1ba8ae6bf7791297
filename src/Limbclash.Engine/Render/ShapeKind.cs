namespace Limbclash.Engine;

/// <summary>The procedural shapes a sprite layer can be.</summary>
public enum ShapeKind { Box, Circle, Capsule, Polygon, Line, Ring }
