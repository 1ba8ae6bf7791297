using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>A game test with the three catalogue holders awake on one kept object, as the first scene has them.</summary>
public abstract class CatalogueFixture : GameFixture
{
    protected readonly GameObject Holders;

    protected CatalogueFixture()
    {
        Holders = new GameObject("Catalogues"); // after the base constructor has reset the world
        Holders.AddComponent<WeaponSelectKeepObject>();
        Holders.AddComponent<ColorControlKeepObject>();
        Holders.AddComponent<SkinControllerKeepObject>();
    }

    protected static WeaponSelect Weapons => WeaponSelectKeepObject.instance!.weaponSelect;
    protected static ColorController Colors => ColorControlKeepObject.instance!.colorController;
    protected static SkinController Skins => SkinControllerKeepObject.instance!.skinController;
}
