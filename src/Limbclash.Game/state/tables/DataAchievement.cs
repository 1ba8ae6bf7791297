/*
 * Holds the table of achievements, each a ladder of tiers with a goal and a reward, and checks its
 * content. Validate checks the outer list first, then walks each ladder tier by tier, comparing a
 * goal with the one before it. One dictionary of claimed-flag keys spans the whole walk, so tiers
 * of different achievements are compared with each other too.
 */
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>The achievement ladders ("Data/DataAchievement").</summary>
public sealed class DataAchievement : IValidatedAsset
{
    public const string Path = "Data/DataAchievement";

    public static readonly ResourceAsset<DataAchievement> assets = new(Path);

    public required List<AchievementConfig> listAchieCongigs;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listAchieCongigs, nameof(listAchieCongigs));
        var keys = new Dictionary<string, string>();
        for (int i = 0; i < listAchieCongigs.Count; i++)
        {
            var a = listAchieCongigs[i];
            string row = AssetCheck.Row(nameof(listAchieCongigs), i);
            check.Id(a.idAchi, i, row, nameof(a.idAchi));
            check.List(a.listInforAchi, row, nameof(a.listInforAchi), 1);
            for (int k = 0; k < a.listInforAchi.Count; k++)
            {
                var t = a.listInforAchi[k];
                string at = $"{nameof(a.listInforAchi)}[{k}]";
                // The null check has to come before the tier's fields are read below.
                check.That(t != null, row, at, "is empty (null)");
                check.Text(t!.strBefore, row, at + ".strBefore");
                check.Text(t.strAfter, row, at + ".strAfter");
                // The first tier is compared with 0, each later one with the goal before it: goals
                // 5, 10, 10 fail at k = 2, since 10 > 10 is false.
                check.That(t.valueAchi > (k == 0 ? 0 : a.listInforAchi[k - 1].valueAchi), row, at + ".valueAchi",
                    $"is {t.valueAchi}; goals must be above 0 and rise from tier to tier");
                check.That(t.typeGift is TypeGift.Coin or TypeGift.Gem, row, at + ".typeGift", $"{t.typeGift}: a tier pays Coin or Gem");
                check.Positive(t.valueGift, row, at + ".valueGift");
                // the claimed flag is stored under the tier's texts and goal
                check.That(keys.TryAdd(t.KeyGet, $"{row}, {at}"), row, at,
                    $"its claimed flag \"{t.KeyGet}\" is already the flag of {keys.GetValueOrDefault(t.KeyGet)}");
            }
        }
    }
}
