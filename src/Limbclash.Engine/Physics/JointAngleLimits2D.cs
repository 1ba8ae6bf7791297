namespace Limbclash.Engine;

/// <summary>Limits of a hinge in degrees: the own body's angle relative to the connected body, minus the reference angle.</summary>
public record struct JointAngleLimits2D(float min, float max);
