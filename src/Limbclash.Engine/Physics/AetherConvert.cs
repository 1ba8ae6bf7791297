using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Limbclash.Engine;

/// <summary>Vector conversions between the engine's types and the physics library's.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);
    public static System.Numerics.Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
