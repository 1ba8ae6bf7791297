using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// Moves a background band with the camera by a share of its movement (<see cref="parallax"/>): 0 keeps it fixed in
/// the arena, 1 fixed on the screen, so far bands seem to drift slowly behind near ones. Below its silhouettes the
/// band's body (<see cref="fill"/>, a unit box) is stretched down to <see cref="fillBottom"/> in the arena and no
/// further: the ground hides everything below that, so nothing is drawn there for nothing.
/// </summary>
public sealed class ArenaParallax : Behaviour
{
    public float parallax;
    /// <summary>Where the band lies while the camera looks at the arena's origin.</summary>
    public Vector2 origin;
    public Transform? fill;
    /// <summary>How wide the band's body is.</summary>
    public float fillWidth;
    /// <summary>The arena height the band's body reaches down to.</summary>
    public float fillBottom;

    protected override void LateUpdate()
    {
        if (Camera.main is not { } cam) return;
        transform.position = origin + cam.transform.position * parallax;
        if (fill == null) return;
        // From a little above the band's line (under its silhouettes) down to the bottom.
        float top = 0.1f, height = transform.position.Y + top - fillBottom;
        fill.localScale = height > 0f ? new Vector2(fillWidth, height) : Vector2.Zero;
        fill.localPosition = new Vector2(0f, top - height / 2f);
    }
}
