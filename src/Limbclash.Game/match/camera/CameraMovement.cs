using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>
/// The match camera's target mode: All frames two fighters, Player follows player one; other values leave the
/// camera still.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public TypeCharacter typeCharacter;
    /// <summary>Offset of the camera when it frames two fighters.</summary>
    public Vector3 offset_3 = new(0f, 2f, -10f);
}
