/*
 * Holds the week of daily gifts and serves a day's amount and picture by list position. The static
 * getters go through the shared asset's required table, while Validate works on the instance it is
 * called on and checks the table's length before the separate days.
 */
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The seven days of the daily gift ("DataUI/DataDailyGifts").</summary>
public sealed class DataDailyGift : IValidatedAsset
{
    public const string Path = "DataUI/DataDailyGifts";

    public const int DayCount = 7;

    public static readonly ResourceAsset<DataDailyGift> asset = new(Path);

    public required List<DailyGiftConfig> listDailyGiftConfigs;

    static List<DailyGiftConfig> Rows => asset.Required.listDailyGiftConfigs;

    /// <summary>
    /// The day counts from 0, so a full table takes 0 to 6, and 7 throws an out-of-range exception.
    /// </summary>
    public static int GetValueGift(int day) => Rows[day].valueGift;
    public static Sprite GetSpriteGift(int day) => Rows[day].sprGift;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listDailyGiftConfigs, nameof(listDailyGiftConfigs));
        check.That(listDailyGiftConfigs.Count == DayCount, "the table", nameof(listDailyGiftConfigs),
            $"holds {listDailyGiftConfigs.Count} days; the daily gift has {DayCount}");
        for (int i = 0; i < listDailyGiftConfigs.Count; i++)
        {
            var d = listDailyGiftConfigs[i];
            string row = AssetCheck.Row(nameof(listDailyGiftConfigs), i, d.typeGift.ToString());
            check.Id(d.idDay, i, row, nameof(d.idDay));
            check.That(d.typeGift is TypeGift.Coin or TypeGift.Gem or TypeGift.Skin or TypeGift.Weapon, row, nameof(d.typeGift),
                $"{d.typeGift}: a day gives Coin, Gem, Skin or Weapon");
            check.Sprite(d.sprGift, row, nameof(d.sprGift));
            // Skin and Weapon days need an amount too, since it is paid in coins when no item is
            // left to give.
            check.Positive(d.valueGift, row, nameof(d.valueGift));
        }
    }
}
