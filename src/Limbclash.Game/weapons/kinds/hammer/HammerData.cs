namespace Limbclash.Game.Weapons;

/// <summary>The hammer's template values: the weapon's and the giant hammer it calls down at level 3.</summary>
public sealed class HammerData : WeaponData
{
    public BulletData giantHammer = new();

    public override void Validate(string path)
    {
        base.Validate(path);
        giantHammer.Validate(path);
    }
}
