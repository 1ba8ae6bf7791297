using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One tier of an achievement: its goal, the terms around it, its reward and whether it was claimed.</summary>
public sealed class InforAchievement
{
    public required string strBefore;
    /// <summary>The tier's goal.</summary>
    public required int valueAchi;
    public required string strAfter;
    public required TypeGift typeGift;
    public required int valueGift;

    public string KeyGet => strBefore + "_" + valueAchi.ToString(CultureInfo.InvariantCulture) + "_" + strAfter;

    /// <summary>Whether the tier's reward was claimed (stored 1).</summary>
    public bool isGet
    {
        get => PlayerPrefs.GetInt(KeyGet, 0) == 1;
        set => PlayerPrefs.SetInt(KeyGet, value ? 1 : 0);
    }
}
