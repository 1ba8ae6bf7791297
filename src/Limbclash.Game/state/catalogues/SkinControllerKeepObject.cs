using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Holds the skin catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class SkinControllerKeepObject : Behaviour
{
    public static SkinControllerKeepObject? instance;
    /// <summary>A holder has loaded the catalogue.</summary>
    public static bool isStart;

    public SkinController skinController = null!;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
            GameObject.DontDestroyOnLoad(gameObject);
            skinController = DataAssets.Load<SkinController>(SkinController.Path);
            isStart = true;
        }
        else if (isStart) GameObject.Destroy(gameObject);
    }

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
