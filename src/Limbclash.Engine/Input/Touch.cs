using System.Numerics;

namespace Limbclash.Engine;

/// <summary>One finger on the screen, in virtual pixels (y down).</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
