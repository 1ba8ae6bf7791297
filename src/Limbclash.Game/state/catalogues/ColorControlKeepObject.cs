using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Holds the colour catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class ColorControlKeepObject : CatalogueKeepObject<ColorControlKeepObject, ColorController>
{
    public ColorController colorController = null!;

    protected override string CataloguePath => ColorController.Path;
    protected override void Hold(ColorController catalogue) => colorController = catalogue;

    /// <summary>
    /// A colour held for one use by an ad is given back when the game ends, as a rented weapon or skin is: the side's
    /// colour goes back to the first entry, and the parts painted with it back to that entry's colour.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (instance != this) return;
        if (VariableSystem.TypeMode == TypeMode.TwoPlayer) ReturnRented(TypeCharacter.Player_2);
        ReturnRented(TypeCharacter.Player);
    }

    void ReturnRented(TypeCharacter side)
    {
        if (colorController.GetCurrentColor(side) is not { } rented || colorController.GetColorState(rented.colorName) != ItemState.watchAdsPerUse) return;
        var first = colorController.GetColorByID(0);
        string paint = HexColor.Encode(rented.color);
        for (var part = TypeBody.Head; part <= TypeBody.Leg_Down_Left; part++)
            if (PlayerPrefs.GetString(ColorController.KeyBodyColor(side, part), "") == paint) colorController.SetTypeBodyColor(side, part, first.color);
        colorController.SetColorToUse(side, first.colorName);
    }
}
