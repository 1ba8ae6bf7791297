/*
 * Gives the general CurrencyCounter its gold ticket form. It supplies the balance to show and
 * turns the add sound on, while the other members forward to the base under gold ticket names. No
 * state is kept here, so a value set through these properties is the one the base works with.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>The gold ticket counter: shows <see cref="VariableSystem.CountTicketGold"/>; gains play the add-currency sound.</summary>
public sealed class StoreGoldTickets : CurrencyCounter
{
    public Text? txtGoldTickets { get => txtValue; set => txtValue = value; }
    public GameObject? GoldTicketsSpawn { get => iconSpawn; set => iconSpawn = value; }
    /// <summary>
    /// EffectGoldTickets and SpawnGoldTicketsRandomPosition have parameters with the same names as
    /// some of these properties; inside those methods the name means the argument, so the stored
    /// setting is not read there.
    /// </summary>
    public int valueGoldTickets { get => valueSpawn; set => valueSpawn = value; }
    public float timeSpawnGoldTickets { get => timeSpawn; set => timeSpawn = value; }
    public float timeMoveGoldTickets { get => timeMove; set => timeMove = value; }
    public int amountGoldTicketsSpawn { get => amountSpawn; set => amountSpawn = value; }
    public int storeGoldTickets { get => storeValue; set => storeValue = value; }

    protected override int Balance => VariableSystem.CountTicketGold;
    protected override bool HasAddSound => true;

    public void InitGoldTickets() => Init();

    /// <summary>
    /// The sign of the change goes in isIncress: PopupExchangeCoinGem passes (1, 1) for one ticket
    /// gained, after the wallet has already been credited.
    /// </summary>
    public void SetGoldTickets(int amountGoldTickets, int isIncress, Action? callback = null) => Set(amountGoldTickets, isIncress, callback);

    public void EffectGoldTickets(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueGoldTickets, int amountGoldTicketsSpawn, float timeMoveGoldTickets, float timeSpawnGoldTickets, bool isChangeTextGoldTickets)
        => Effect(positionSpawn, sizeDeltaOrigin, valueGoldTickets, amountGoldTicketsSpawn, timeMoveGoldTickets, timeSpawnGoldTickets, isChangeTextGoldTickets);

    public void SpawnGoldTicketsRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueGoldTickets, int amountGoldTicketsSpawn, float timeMoveGoldTickets, float timeSpawnGoldTickets, bool isChaneText, Action? callbackComplete = null)
        => SpawnRandomPosition(positionSpawn, parentSpawnBegin, rangeRandom, sizeDeltaOrigin, valueGoldTickets, amountGoldTicketsSpawn, timeMoveGoldTickets, timeSpawnGoldTickets, isChaneText, callbackComplete);

    public void SetSoundAddGoldTickets() => SetSoundAdd();
}
