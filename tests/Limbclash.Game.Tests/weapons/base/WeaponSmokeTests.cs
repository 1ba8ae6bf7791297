using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

public class WeaponSmokeTests : WeaponFixture
{
    [Theory]
    [InlineData(NameWeapon.Axe)]
    [InlineData(NameWeapon.Sword)]
    [InlineData(NameWeapon.Gun)]
    public void Smoke(NameWeapon kind)
    {
        var f = Arm(TypeCharacter.Player, kind, -3f);
        var e = Arm(TypeCharacter.Enemy, NameWeapon.Gun, 3f);
        var w = f.playerSkills!.weaponCurrent!;
        Assert.Equal(kind, w.nameWeapon);
        Assert.Same(w, f.weapon);
        for (int i = 0; i < 10; i++) { f.playerSkills.Skill_1(false, 0, 1, 0.25f); e.playerSkills!.Skill_1(false, 0, 1, 0.25f); RunSeconds(1f); }
        Assert.Empty(Runtime.Current.Exceptions);
    }
}
