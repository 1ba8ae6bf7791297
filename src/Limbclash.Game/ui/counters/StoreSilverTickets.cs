/*
 * Gives the general CurrencyCounter its silver ticket form, reading the balance from
 * VariableSystem and forwarding the rest to the base under silver ticket names. The properties are
 * second names for the base's own values, so nothing has to be kept in step between the two
 * classes.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>The silver ticket counter: shows <see cref="VariableSystem.CountTicketSilver"/>; gains play the add-currency sound.</summary>
public sealed class StoreSilverTickets : CurrencyCounter
{
    public Text? txtSilverTickets { get => txtValue; set => txtValue = value; }
    public GameObject? SilverTicketsSpawn { get => iconSpawn; set => iconSpawn = value; }
    public int valueSilverTickets { get => valueSpawn; set => valueSpawn = value; }
    public float timeSpawnSilverTickets { get => timeSpawn; set => timeSpawn = value; }
    public float timeMoveSilverTickets { get => timeMove; set => timeMove = value; }
    public int amountSilverTicketsSpawn { get => amountSpawn; set => amountSpawn = value; }
    public int storeSilverTickets { get => storeValue; set => storeValue = value; }

    /// <summary>
    /// Read afresh at each access, so the wallet must be changed before the counter is asked to
    /// show it.
    /// </summary>
    protected override int Balance => VariableSystem.CountTicketSilver;
    protected override bool HasAddSound => true;

    public void InitSilverTickets() => Init();

    /// <summary>
    /// A payment is passed as a positive amount with isIncress -1: the ticket exchange calls this
    /// with (10, -1) after Wallet.Spend.
    /// </summary>
    public void SetSilverTickets(int amountSilverTickets, int isIncress, Action? callback = null) => Set(amountSilverTickets, isIncress, callback);

    /// <summary>
    /// The move time comes before the spawn time, and both are floats, so swapping them would still
    /// compile.
    /// </summary>
    public void EffectSilverTickets(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueSilverTickets, int amountSilverTicketsSpawn, float timeMoveSilverTickets, float timeSpawnSilverTickets, bool isChangeTextSilverTickets)
        => Effect(positionSpawn, sizeDeltaOrigin, valueSilverTickets, amountSilverTicketsSpawn, timeMoveSilverTickets, timeSpawnSilverTickets, isChangeTextSilverTickets);

    public void SpawnSilverTicketsRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueSilverTickets, int amountSilverTicketsSpawn, float timeMoveSilverTickets, float timeSpawnSilverTickets, bool isChaneText, Action? callbackComplete = null)
        => SpawnRandomPosition(positionSpawn, parentSpawnBegin, rangeRandom, sizeDeltaOrigin, valueSilverTickets, amountSilverTicketsSpawn, timeMoveSilverTickets, timeSpawnSilverTickets, isChaneText, callbackComplete);

    public void SetSoundAddSilverTickets() => SetSoundAdd();
}
