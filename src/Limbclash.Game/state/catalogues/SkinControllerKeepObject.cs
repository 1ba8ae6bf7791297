namespace Limbclash.Game.State;

/// <summary>Holds the skin catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class SkinControllerKeepObject : CatalogueKeepObject<SkinControllerKeepObject, SkinController>
{
    public SkinController skinController = null!;

    protected override string CataloguePath => SkinController.Path;
    protected override void Hold(SkinController catalogue) => skinController = catalogue;

    /// <summary>A skin held for one use by an ad goes back to the first skin when the game ends.</summary>
    protected override void OnApplicationQuit()
    {
        if (instance != this) return;
        if (VariableSystem.TypeMode == TypeMode.TwoPlayer) ReturnRented(TypeCharacter.Player_2);
        else if (VariableSystem.TypeMode == TypeMode.OnePlayer) ReturnRented(TypeCharacter.Enemy);
        ReturnRented(TypeCharacter.Player);
    }

    void ReturnRented(TypeCharacter side)
    {
        if (skinController.GetSkinState(skinController.GetCurrentSkin(side).skinName) == ItemState.watchAdsPerUse)
            skinController.SetSkinToUse(side, skinController.GetSkinByID(0).skinName);
    }
}
