using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The lucky wheel ("DataUI/DataLuckyWheel"): its slots in wheel order (clockwise from the pointer), the spin's
/// duration and whole turns, and the spin's progress curve over 0..1 of the duration, which must end at 1 so that
/// the wheel stops on the slot drawn.
/// </summary>
public sealed class DataLuckyWheel : IValidatedAsset
{
    public const string Path = "DataUI/DataLuckyWheel";

    public const int SlotCount = 8;

    public static readonly ResourceAsset<DataLuckyWheel> asset = new(Path);

    public required List<LuckyWheelSlot> listSlots;
    public required float timeRotate;
    public required float numberCircleRotate;
    /// <summary>The weight of an item slot that has turned into a coin slot.</summary>
    public float rateCoinInsteadOfItem = 9f;

    /// <summary>The largest weight of a slot, the longest spin (s) and the most whole turns of one spin.</summary>
    public const float MaxWeight = 10_000f, MaxTimeRotate = 60f, MaxTurns = 100f;
    public required AnimationCurve curve;

    public void Validate(string path)
    {
        var check = new AssetCheck(path);
        check.Rows(listSlots, nameof(listSlots));
        check.That(listSlots.Count == SlotCount, "the table", nameof(listSlots), $"holds {listSlots.Count} slots; the wheel has {SlotCount}");
        float total = 0f;
        for (int i = 0; i < listSlots.Count; i++)
        {
            var s = listSlots[i];
            string row = AssetCheck.Row(nameof(listSlots), i, s.typeGift.ToString());
            check.That(s.typeGift is TypeGift.Coin or TypeGift.Gem or TypeGift.Skin or TypeGift.Weapon, row, nameof(s.typeGift),
                $"{s.typeGift}: a slot gives Coin, Gem, Skin or Weapon");
            check.NotNegative(s.rateGift, row, nameof(s.rateGift));
            check.Range(s.rateGift, 0, MaxWeight, row, nameof(s.rateGift));
            check.Positive(s.valueGift, row, nameof(s.valueGift));
            total += s.rateGift;
        }
        check.Positive(total, "the table", "the weights of " + nameof(listSlots));
        check.Positive(timeRotate, "the table", nameof(timeRotate));
        check.Range(timeRotate, 0, MaxTimeRotate, "the table", nameof(timeRotate));
        check.Range(numberCircleRotate, 0, MaxTurns, "the table", nameof(numberCircleRotate));
        check.Positive(rateCoinInsteadOfItem, "the table", nameof(rateCoinInsteadOfItem));
        check.Range(rateCoinInsteadOfItem, 0, MaxWeight, "the table", nameof(rateCoinInsteadOfItem));
        check.That(curve is { length: >= 2 } && MathF.Abs(curve[curve.length - 1].value - 1f) < 1e-4f && curve[0].value == 0f, "the table", nameof(curve),
            "must start at 0 and end at 1, so that the wheel stops on the slot drawn");
    }
}
