using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The level and experience counter: "LV" and the level, the experience of this level as a percentage of the
/// level's need (<see cref="VariableSystem.XP"/>) and as the fill of a bar, and the player's avatar. It plays no
/// sound, and its count may start below 0.
/// </summary>
public sealed class StoreExp : CurrencyCounter
{
    public Text? txtExp { get => txtValue; set => txtValue = value; }
    public Text? txtLevel;
    public Image? imgBar;
    public Image? imgAvatar;
    public GameObject? expSpawn { get => iconSpawn; set => iconSpawn = value; }
    public int valueExp { get => valueSpawn; set => valueSpawn = value; }
    public float timeSpawnExp { get => timeSpawn; set => timeSpawn = value; }
    public float timeMoveExp { get => timeMove; set => timeMove = value; }
    public int amountExpSpawn { get => amountSpawn; set => amountSpawn = value; }
    public int storeExp { get => storeValue; set => storeValue = value; }

    protected override int Balance => VariableSystem.StoreExp;
    protected override bool IsBaseClamped => false;

    /// <summary>Shows an amount of experience against the level's need: the percentage and the bar's fill.</summary>
    protected override void ShowValue(int value)
    {
        int xp = VariableSystem.XP;
        float part = xp > 0 ? (float)value / xp : 0f;
        if (txtExp != null) txtExp.text = ((int)(part * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (imgBar != null) imgBar.fillAmount = part;
    }

    protected override void Init()
    {
        if (txtLevel != null) txtLevel.text = "LV " + VariableSystem.Level.ToString(CultureInfo.InvariantCulture);
        ShowValue(VariableSystem.StoreExp);
        if (imgAvatar != null && SkinControllerKeepObject.instance is { IsAlive: true } skins)
        {
            imgAvatar.sprite = skins.skinController.GetSkinInfo(VariableSystem.NameAvatar).sprSkin;
            imgAvatar.SetNativeSize();
        }
    }

    public void InitExp() => Init();

    public void SetExp(int amountExp, int isIncress, Action? callback = null) => Set(amountExp, isIncress, callback);

    public void EffectCoin(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueExp, int amountExpSpawn, float timeMoveExp, float timeSpawnExp, bool isChangeTextExp)
        => Effect(positionSpawn, sizeDeltaOrigin, valueExp, amountExpSpawn, timeMoveExp, timeSpawnExp, isChangeTextExp);

    public void SpawnCoinRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueExp, int amountExpSpawn, float timeMoveExp, float timeSpawnExp, bool isChaneText, Action? callbackComplete = null)
        => SpawnRandomPosition(positionSpawn, parentSpawnBegin, rangeRandom, sizeDeltaOrigin, valueExp, amountExpSpawn, timeMoveExp, timeSpawnExp, isChaneText, callbackComplete);

    public void SetSoundAddExp() => SetSoundAdd();
}
