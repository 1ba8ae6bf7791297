using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of weapon tests: the fighter set-up (a playing match on a flat floor, one physics step a frame) with the
/// catalogue holders and a camera, and fighters armed by their weapon holder from the catalogue.
/// </summary>
public abstract class WeaponFixture : FighterFixture
{
    protected readonly Camera Cam;

    protected WeaponFixture(TypeMode mode = TypeMode.OnePlayer, int level = 2) : base(mode, level)
    {
        var holders = new GameObject("Catalogues");
        holders.AddComponent<WeaponSelectKeepObject>();
        holders.AddComponent<ColorControlKeepObject>();
        holders.AddComponent<SkinControllerKeepObject>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        Cam = cam.AddComponent<Camera>();
        Cam.orthographicSize = 9f;
        cam.transform.position = new Vector2(0f, 5f);
    }

    protected static WeaponSelect Weapons => WeaponSelectKeepObject.instance!.weaponSelect;

    /// <summary>Stores upgrade levels 1 to <paramref name="level"/> of a kind, as buying and upgrading do.</summary>
    protected static void Upgrade(NameWeapon kind, int level)
    {
        for (int l = 1; l <= level; l++) Weapons.SetLevelWeapon(kind, l);
    }

    /// <summary>A fighter of a side carrying <paramref name="kind"/>, after its first frame (the weapon is in its hand).</summary>
    protected PlayerControls Arm(TypeCharacter side, NameWeapon kind, float x = 0f)
    {
        Weapons.SetWeaponToUse(side, kind);
        var fighter = Spawn(side, x, stick: false);
        Host.Step();
        return fighter;
    }

    protected static T WeaponOf<T>(PlayerControls fighter) where T : WeaponController => (T)fighter.playerSkills!.weaponCurrent!;

    /// <summary>The fighter dies as a lethal hit kills it (its weapon's routines stop with it).</summary>
    protected static void Kill(PlayerControls fighter)
    {
        fighter.playerProperties!.TakeDamage(-1f, false);
        Assert.True(fighter.playerProperties.isDie);
    }

    protected static List<T> All<T>() where T : class => GameObject.FindObjectsOfType<T>();
}
