using System.Numerics;

namespace Limbclash.Engine;

/// <summary>One pointer (the mouse, or one finger) as the UI handlers see it. Positions are virtual pixels, y down.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, the finger id for a touch.</summary>
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Mouse wheel notches this frame (positive: away from the player).</summary>
    public float scrollDelta { get; internal set; }
    /// <summary>The object that took the press (it gets the release and, if still under the pointer, the click).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object that takes the drag.</summary>
    public GameObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The object under the pointer (the top graphic's object).</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>A release over the pressed object still counts as a click (false once a drag took the pointer).</summary>
    public bool eligibleForClick { get; internal set; }
}
