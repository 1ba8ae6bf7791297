using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Fighter;

/// <summary>Something that can be pushed: fighters (through their parts and their control), weapons, wooden boxes.</summary>
public interface IDamage
{
    /// <summary>Pushes with <paramref name="force"/> times <paramref name="direction"/> in the given mode.</summary>
    void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D);
}
