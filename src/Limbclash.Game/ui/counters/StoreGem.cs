using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// The gem counter: shows <see cref="VariableSystem.StoreGem"/>; it plays no sound. A tap on it offers gems for
/// coins (<see cref="OnClickGetGem"/>).
/// </summary>
public sealed class StoreGem : CurrencyCounter
{
    public Text? txtGem { get => txtValue; set => txtValue = value; }
    public GameObject? gemSpawn { get => iconSpawn; set => iconSpawn = value; }
    public int valueGem { get => valueSpawn; set => valueSpawn = value; }
    public float timeSpawnGem { get => timeSpawn; set => timeSpawn = value; }
    public float timeMoveGem { get => timeMove; set => timeMove = value; }
    public int amountGemSpawn { get => amountSpawn; set => amountSpawn = value; }
    public int storeGem { get => storeValue; set => storeValue = value; }

    protected override int Balance => VariableSystem.StoreGem;

    public void InitGem() => Init();

    public void SetGem(int amountGem, int isIncress, Action? callback = null) => Set(amountGem, isIncress, callback);

    public void EffectGem(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueGem, int amountGemSpawn, float timeMoveGem, float timeSpawnGem, bool isChangeTextGem)
        => Effect(positionSpawn, sizeDeltaOrigin, valueGem, amountGemSpawn, timeMoveGem, timeSpawnGem, isChangeTextGem);

    public void SpawnGemRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueGem, int amountGemSpawn, float timeMoveGem, float timeSpawnGem, bool isChaneText, Action? callbackComplete = null)
        => SpawnRandomPosition(positionSpawn, parentSpawnBegin, rangeRandom, sizeDeltaOrigin, valueGem, amountGemSpawn, timeMoveGem, timeSpawnGem, isChaneText, callbackComplete);

    public void SetSoundAddGem() => SetSoundAdd();

    /// <summary>
    /// The coins-to-gem exchange of the screen the counters stand on: each screen sets it when it takes its
    /// instance and clears it when it goes (<see cref="SetExchange"/>, <see cref="ClearExchange"/>).
    /// </summary>
    public static Action? OpenExchange { get; private set; }

    static StoreGem() => Runtime.WorldReset += () => OpenExchange = null;

    public static void SetExchange(Action open) => OpenExchange = open;

    /// <summary>Forgets <paramref name="open"/> when it is the one set; a later screen's stays.</summary>
    public static void ClearExchange(Action open)
    {
        if (OpenExchange == open) OpenExchange = null;
    }

    /// <summary>The counter's button: the click sound, then the coins-to-gem exchange of the screen the counter stands on.</summary>
    public void OnClickGetGem()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        OpenExchange?.Invoke();
    }
}
