using Limbclash.Game.State;
namespace Limbclash.Game.Match;

/// <summary>
/// The lucky arrow's bands, shared by the win panel and the survival statistics. An arrow angle (degrees, 0 to 360;
/// above 180 counts as negative) gives ×2 from 6.5 to 52, ×4 from −14.5 up to 6.5, ×5 from −31 up to −14.5, ×3 from
/// −52 up to −31 and ×1 elsewhere. Crossing from one band to the next gives a short vibration, told by the panel's
/// own flag; moving into or out of the ×1 zone gives none.
/// </summary>
public static class LuckyArrow
{
    public static int Classify(float angle, ref bool isVibrationLuckyGift)
    {
        float a = angle > 180f ? angle - 360f : angle;
        if (a >= 6.5f && a <= 52f) return Band(2, true, ref isVibrationLuckyGift);
        if (a >= -14.5f && a < 6.5f) return Band(4, false, ref isVibrationLuckyGift);
        if (a >= -31f && a < -14.5f) return Band(5, true, ref isVibrationLuckyGift);
        if (a >= -52f && a < -31f) return Band(3, false, ref isVibrationLuckyGift);
        return 1;
    }

    static int Band(int multiplier, bool vibrateWhileSet, ref bool isVibrationLuckyGift)
    {
        if (isVibrationLuckyGift == vibrateWhileSet)
        {
            ActionHelper.SetVibration(30, 30);
            isVibrationLuckyGift = !vibrateWhileSet;
        }
        return multiplier;
    }
}
