/*
 * Puts the coin balance on the shared counter, which does the counting and the icon flights. The
 * properties are other names for inherited fields and hold nothing themselves. Store the new
 * balance before asking for a count, because the count ends on the stored value.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>The coin counter: shows <see cref="VariableSystem.StoreCoin"/>; gains play the add-currency sound.</summary>
public sealed class StoreCoin : CurrencyCounter
{
    public Text? txtCoin { get => txtValue; set => txtValue = value; }
    public GameObject? coinSpawn { get => iconSpawn; set => iconSpawn = value; }
    public int valueCoin { get => valueSpawn; set => valueSpawn = value; }
    public float timeSpawnCoin { get => timeSpawn; set => timeSpawn = value; }
    public float timeMoveCoin { get => timeMove; set => timeMove = value; }
    public int amountCoinSpawn { get => amountSpawn; set => amountSpawn = value; }
    public int storeCoin { get => storeValue; set => storeValue = value; }

    protected override int Balance => VariableSystem.StoreCoin;
    protected override bool HasAddSound => true;

    public void InitCoin() => Init();

    /// <summary>
    /// The amount is the size of the change and isIncress its sign: with 120 stored, (20, 1) counts
    /// from 100 to 120 and (20, -1) from 140 to 120.
    /// </summary>
    public void SetCoin(int amountCoin, int isIncress, Action? callback = null) => Set(amountCoin, isIncress, callback);

    public void EffectCoin(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueCoin, int amountCoinSpawn, float timeMoveCoin, float timeSpawnCoin, bool isChangeTextCoin)
        => Effect(positionSpawn, sizeDeltaOrigin, valueCoin, amountCoinSpawn, timeMoveCoin, timeSpawnCoin, isChangeTextCoin);

    /// <summary>
    /// The callback runs only when isChaneText is true, since the count at the end of the burst is
    /// what calls it.
    /// </summary>
    public void SpawnCoinRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueCoin, int amountCoinSpawn, float timeMoveCoin, float timeSpawnCoin, bool isChaneText, Action? callbackComplete = null)
        => SpawnRandomPosition(positionSpawn, parentSpawnBegin, rangeRandom, sizeDeltaOrigin, valueCoin, amountCoinSpawn, timeMoveCoin, timeSpawnCoin, isChaneText, callbackComplete);

    public void SetSoundAddCoin() => SetSoundAdd();
}
