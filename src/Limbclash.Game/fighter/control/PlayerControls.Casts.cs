// The fighter's controls: the casts from the hip, for the ground and for the aim of weapons.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    Vector2 HipPosition => hipPlayer!.transform.position;

    /// <summary>A ray from the hip along a direction against the ground layers: unlimited when the distance is 0, else <see cref="raycastDistance"/> long.</summary>
    public bool IsGrounded(Vector2 dic, float raycasDistance)
    {
        if (hipPlayer == null) return false;
        float distance = raycasDistance == 0f ? float.PositiveInfinity : raycastDistance;
        return Physics2D.Raycast(HipPosition, dic, distance, layerMask);
    }

    /// <summary>The fighter's own ground test: All casts a 2 × 2 box down, left and right; the others a ray.</summary>
    public bool IsGrounded(TypeDirection typeDirection)
    {
        if (hipPlayer == null) return false;
        var p = HipPosition;
        switch (typeDirection)
        {
            case TypeDirection.All:
                var box = new Vector2(2f, 2f);
                return Physics2D.BoxCast(p, box, 0f, -Vector2.UnitY, raycastDistance, layerMask)
                    || Physics2D.BoxCast(p, box, 0f, -Vector2.UnitX, raycastDistance, layerMask)
                    || Physics2D.BoxCast(p, box, 0f, Vector2.UnitX, raycastDistance, layerMask);
            case TypeDirection.Up: return Physics2D.Raycast(p, Vector2.UnitY, raycastDistance, layerMask);
            case TypeDirection.Down: return Physics2D.Raycast(p, -Vector2.UnitY, raycastDistance, layerMask);
            case TypeDirection.Left: return Physics2D.Raycast(p, -Vector2.UnitX, raycastDistance, layerMask);
            case TypeDirection.Right: return Physics2D.Raycast(p, Vector2.UnitX, raycastDistance, layerMask);
        }
        return false;
    }

    /// <summary>The aim cast of weapons from the hip: a box of 8 × 2 (16 × 4 on boss levels) turned by the aim, or a ray.</summary>
    public RaycastHit2D Raycast(Vector2 dic, float distance, bool isRayBox)
    {
        if (hipPlayer == null) return default;
        if (!isRayBox) return Physics2D.Raycast(HipPosition, dic, distance, layerMaskPlayer);
        bool bossLevel = VariableSystem.TypeMode == TypeMode.OnePlayer && VariableSystem.LevelCurrentIngame % 5 == 0;
        var size = bossLevel ? new Vector2(16f, 4f) : new Vector2(8f, 2f);
        return Physics2D.BoxCast(HipPosition, size, angleWeapon, dic, distance, layerMaskPlayer);
    }

    public GameObject? GetRaycastWhenShoot(Vector2 dic, float distance, bool isRayBox) => Raycast(dic, distance, isRayBox).transform?.gameObject;
}
