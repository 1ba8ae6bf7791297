/*
 * Takes each weapon template through every upgrade level as a broad check that arming and using it
 * raises no exception. BuiltKinds derives the cases from the template names, so a new template is
 * covered without a change here. Smoke then lets that weapon and an enemy's gun use their skills
 * ten times, a second apart.
 */
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

public class WeaponSmokeTests : WeaponFixture
{
    /// <summary>Every kind that builds a template ("Weapon_" and the kind's name), at every upgrade level.</summary>
    public static TheoryData<NameWeapon, int> BuiltKinds()
    {
        var kinds = new TheoryData<NameWeapon, int>();
        foreach (var name in WeaponTemplates.Names.Order(StringComparer.Ordinal))
        {
            // A template whose name does not match a NameWeapon member throws here, before any
            // case runs.
            var kind = Enum.Parse<NameWeapon>(name["Weapon_".Length..]);
            for (int level = 1; level <= WeaponSelect.MaxUpgradeLevel; level++) kinds.Add(kind, level);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(BuiltKinds))]
    public void Smoke(NameWeapon kind, int level)
    {
        Upgrade(kind, level);
        var f = Arm(TypeCharacter.Player, kind, -3f);
        var e = Arm(TypeCharacter.Enemy, NameWeapon.Gun, 3f);
        var w = f.playerSkills!.weaponCurrent!;
        Assert.Equal(kind, w.nameWeapon);
        Assert.Equal(level, w.level);
        Assert.Same(w, f.weapon);
        for (int i = 0; i < 10; i++) { f.playerSkills.Skill_1(false, 0, 1, 0.25f); e.playerSkills!.Skill_1(false, 0, 1, 0.25f); RunSeconds(1f); }
        // Exceptions from game code are collected by the runtime, so they have to be looked up at
        // the end.
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
