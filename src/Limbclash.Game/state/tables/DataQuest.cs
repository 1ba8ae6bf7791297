using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The daily quests ("Data/DataQuests"): 0 log in, 1 win a new story level, 2 lucky-wheel spins, 3 survival
/// matches, 4 bosses defeated; and the reward for finishing them all.
/// </summary>
public sealed class DataQuest : IValidatedAsset
{
    public const string Path = "Data/DataQuests";

    /// <summary>The quests the game advances, one per position.</summary>
    public const int QuestCount = 5;

    public static readonly ResourceAsset<DataQuest> asset = new(Path);

    public required List<QuestConfig> listQuestConfig;
    /// <summary>The largest count a quest asks for.</summary>
    public const int MaxAmountQuest = 10_000;

    public int amountGiftCoin = 2000;
    public int amountGiftGem = 1;

    static DataQuest Table => asset.Required;
    static List<QuestConfig> Rows => Table.listQuestConfig;

    /// <summary>The progress key of the quest at a position.</summary>
    public static string KeyAmount(int position) => "AmountQuest" + position.ToString(CultureInfo.InvariantCulture) + Rows[position].strQuest;

    public static int Count => Rows.Count;
    public static List<QuestConfig> GetListQuest() => Rows;
    public static string GetNameQuest(int position) => Rows[position].strQuest;
    public static string GetStringQuest(int position) => Rows[position].strQuest;
    public static int GetAmountFinishQuest(int position) => Rows[position].amountQuest;

    /// <summary>The stored progress, held to a count (never below 0, never near the 32-bit limit).</summary>
    public static int GetAmountQuest(int position) => Math.Clamp(PlayerPrefs.GetInt(KeyAmount(position), 0), 0, VariableSystem.MaxCount);

    /// <summary>Adds to the stored progress (a negative value takes away).</summary>
    public static void SetAmountQuest(int position, int value) => PlayerPrefs.SetInt(KeyAmount(position), value + GetAmountQuest(position));

    public static bool GetFinishQuest(int position) => Rows[position].IsFinish;
    public static void SetFinishQuest(int position, bool isFinish) => Rows[position].IsFinish = isFinish;

    public static bool IsFinishAllQuest() => Rows.All(q => q.IsFinish);

    public static int GetAmountValueGiftCoin() => Table.amountGiftCoin;
    public static int GetAmountValueGiftGem() => Table.amountGiftGem;

    /// <summary>The new day: the reward can be claimed again, every quest is open, the counted quests start from 0.</summary>
    public static void ResetQuest()
    {
        VariableSystem.IsClaimGiftQuest = false;
        foreach (var q in Rows) q.IsFinish = false;
        for (int position = 2; position <= 4; position++) SetAmountQuest(position, -GetAmountQuest(position));
    }

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listQuestConfig, nameof(listQuestConfig));
        check.That(listQuestConfig.Count == QuestCount, "the table", nameof(listQuestConfig),
            $"holds {listQuestConfig.Count} quests; the game advances exactly {QuestCount} (log in, new level, wheel spins, survival, bosses)");
        for (int i = 0; i < listQuestConfig.Count; i++)
        {
            var q = listQuestConfig[i];
            string row = AssetCheck.Row(nameof(listQuestConfig), i, q.strQuest);
            check.Id(q.idQuest, i, row, nameof(q.idQuest));
            check.Text(q.strQuest, row, nameof(q.strQuest));
            check.Range(q.amountQuest, 1, MaxAmountQuest, row, nameof(q.amountQuest));
        }
        check.NotNegative(amountGiftCoin, "the table", nameof(amountGiftCoin));
        check.Positive(amountGiftGem, "the table", nameof(amountGiftGem));
    }
}
