using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Moves a background band with the camera by a share of its movement (<see cref="parallax"/>): 0 keeps it fixed in
/// the arena, 1 fixed on the screen, so far bands seem to drift slowly behind near ones.
/// </summary>
public sealed class ArenaParallax : Behaviour
{
    public float parallax;
    /// <summary>Where the band lies while the camera looks at the arena's origin.</summary>
    public Vector2 origin;

    protected override void LateUpdate()
    {
        if (Camera.main is { } cam) transform.position = origin + cam.transform.position * parallax;
    }
}
