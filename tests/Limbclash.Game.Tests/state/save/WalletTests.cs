/*
 * Checks that Wallet changes the saved balance of a currency and that a change with a named place
 * logs one record. The listener installed by the constructor gathers console lines in log, Records
 * picks the resource records out of them, and Saved reads balances straight from PlayerPrefs, so
 * Wallet isn't judged by its own answers alone. The last test scans the game's source text for
 * assignments to a balance outside Wallet.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The one owner of the currencies: each change writes the save's balance and, through the logging client listening to it, logs at most one record.</summary>
public class WalletTests : GameFixture
{
    readonly List<string> log = [];

    /// <summary>
    /// The lock is shared with Records, so a line written by another thread can't change the list
    /// while it is being filtered.
    /// </summary>
    public WalletTests() => Debug.Listener = line => { lock (log) log.Add(line); };

    public override void Dispose()
    {
        Debug.Listener = null;
        base.Dispose();
    }

    string[] Records() { lock (log) return log.Where(l => l.StartsWith("log resource: ", StringComparison.Ordinal)).ToArray(); }

    /// <summary>
    /// Coin takes the default arm, and an absent key counts as 0.
    /// </summary>
    static int Saved(TypeCurrency currency) => currency switch
    {
        TypeCurrency.Gem => PlayerPrefs.GetInt("StoreGem", 0),
        TypeCurrency.TicketSilver => PlayerPrefs.GetInt("CountTicketSilver", 0),
        TypeCurrency.TicketGold => PlayerPrefs.GetInt("CountTicketGold", 0),
        _ => PlayerPrefs.GetInt("StoreCoin", 0),
    };

    [Theory]
    [InlineData(TypeCurrency.Coin, "coin")]
    [InlineData(TypeCurrency.Gem, "gem")]
    [InlineData(TypeCurrency.TicketSilver, "ticket_silver")]
    [InlineData(TypeCurrency.TicketGold, "ticket_gold")]
    public void AGrantAndASpendEachWriteTheSaveAndLogOneRecord(TypeCurrency currency, string logName)
    {
        Wallet.Grant(currency, 120, "Source_GetCoinADS_Win", 7);
        Assert.Equal(120, Saved(currency));
        Assert.Equal(120, Wallet.Balance(currency));
        Assert.Equal([$"log resource: source source_getcoinads_win {logName} 120 (level 7)"], Records());

        // 120 - 45 leaves 75. The record carries the spent amount as a positive number and the
        // place name in lower case.
        Wallet.Spend(currency, 45, "Sink_UpgradeWeapon", 3);
        Assert.Equal(75, Saved(currency));
        Assert.Equal(2, Records().Length);
        Assert.Equal($"log resource: sink sink_upgradeweapon {logName} 45 (level 3)", Records()[1]);

        // the other currencies are untouched
        foreach (var other in Enum.GetValues<TypeCurrency>().Where(c => c != currency)) Assert.Equal(0, Saved(other));
    }

    [Fact]
    public void ARecordMayCarryAnotherAmountAndAChangeWithNoPlaceIsNotLogged()
    {
        Wallet.Grant(TypeCurrency.Coin, 1000, "Source_Claim_X2_DailyGift", 4, recorded: 500);
        Assert.Equal(1000, VariableSystem.StoreCoin);
        Assert.Equal(["log resource: source source_claim_x2_dailygift coin 500 (level 4)"], Records());

        // A null place still moves the balance, 1000 - 900 = 100, but adds no record, so the count
        // stays at one.
        Wallet.Spend(TypeCurrency.Coin, 900, null, 4);
        Wallet.Grant(TypeCurrency.Gem, 1, null, 4);
        Assert.Equal((100, 1), (VariableSystem.StoreCoin, VariableSystem.StoreGem));
        Assert.Single(Records());
        Assert.True(Wallet.CanPay(TypeCurrency.Coin, 100));
        Assert.False(Wallet.CanPay(TypeCurrency.Coin, 101));
    }

    /// <summary>Outside the wallet, only the check scenes set balances (their throwaway saves' starting amounts).</summary>
    [Fact]
    public void NoGameCodeButTheWalletChangesABalance()
    {
        // The relative path assumes that the test binaries run five folders below the one that
        // holds src.
        string root = Path.Combine(AppContext.BaseDirectory, "../../../../../src/Limbclash.Game");
        // Matches =, += and -= after one of the four balance properties; the lookahead lets a
        // comparison with == through.
        var write = new System.Text.RegularExpressions.Regex(@"VariableSystem\.(StoreCoin|StoreGem|CountTicketSilver|CountTicketGold)\s*(\+=|-=|=(?!=))");
        var offenders = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}checks{Path.DirectorySeparatorChar}"))
            .Where(f => Path.GetFileName(f) != "Wallet.cs" && write.IsMatch(File.ReadAllText(f)))
            .Select(Path.GetFileName).ToList();
        Assert.True(Directory.Exists(root), root);
        Assert.Empty(offenders);
    }
}
