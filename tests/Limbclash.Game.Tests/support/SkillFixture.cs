using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of the tests of weapon skills that throw, summon and stun: the weapon set-up, with fighters to hit, a watch
/// for the projectiles made since the last look, and how long a fighter stays stunned.
/// </summary>
public abstract class SkillFixture : WeaponFixture
{
    readonly HashSet<Bullets> seen = new();

    protected SkillFixture(TypeMode mode = TypeMode.OnePlayer) : base(mode) { }

    protected static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    /// <summary>The projectiles of a kind made since the last call for that kind.</summary>
    protected List<T> New<T>() where T : Bullets => All<T>().Where(b => seen.Add(b)).ToList();

    /// <summary>A fighter with a stick standing at x, after its first frame, with the given health.</summary>
    protected PlayerControls Target(float x, float health = 1000f, TypeCharacter side = TypeCharacter.Player)
    {
        var target = Spawn(side, x, stick: true);
        Host.Step();
        target.playerProperties!.maxHealth = target.playerProperties.health = health;
        return target;
    }

    /// <summary>Puts a body (and its object) at a place at once.</summary>
    protected static void Place(Rigidbody2D body, Vector2 at)
    {
        body.position = at;
        body.velocity = Vector2.Zero;
        body.transform.position = at;
    }

    /// <summary>
    /// Seconds the fighter stays stunned from now, stepping the world until it is free (at most
    /// <paramref name="limit"/> seconds); 0 when it is not stunned now.
    /// </summary>
    protected float StunnedFor(PlayerControls fighter, float limit = 5f)
    {
        if (!fighter.isCrowdControl) return 0f;
        int frames = 0;
        while (fighter.isCrowdControl && frames < Frames(limit)) { Host.Step(); frames++; }
        return frames * Step;
    }

    protected void Run(float seconds) => Host.Step(Frames(seconds));
}
