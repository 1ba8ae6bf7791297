namespace Limbclash.Engine;

/// <summary>The long axis of a capsule collider: the rounded ends lie along it.</summary>
public enum CapsuleDirection2D { Vertical, Horizontal }
