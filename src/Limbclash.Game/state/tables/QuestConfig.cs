using System.Globalization;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>One daily quest: the count that completes it and its text term.</summary>
public sealed class QuestConfig
{
    public required int idQuest;
    /// <summary>The count that completes the quest.</summary>
    public int amountQuest = 1;
    /// <summary>The quest's localisation term, also part of its progress key.</summary>
    public required string strQuest;

    public string KeyFinish => "Quest" + idQuest.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the quest is done today (stored 1).</summary>
    public bool IsFinish
    {
        get => PlayerPrefs.GetInt(KeyFinish, 0) == 1;
        set => PlayerPrefs.SetInt(KeyFinish, value ? 1 : 0);
    }
}
