using System.Text.Json;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The player's record as the leaderboard server takes it: one compact JSON object, <c>clientTime</c> first
/// (milliseconds since 1970-01-01 of the local clock when the record was made), then the fields in this order.
/// It has no event name.
/// </summary>
[Serializable]
public sealed class RankPush : CSMessage
{
    public string Id = "";
    public string Name = "";
    /// <summary>A <see cref="SkinName"/> member name.</summary>
    public string Avatar = "";
    /// <summary>Levels passed, in decimal.</summary>
    public string Level = "";
    /// <summary>The experience level, in decimal.</summary>
    public string LevelPlayer = "";
    public float TotalMilliSecond;
    public int Score;
    public int ScoreMultiplayer;
    /// <summary>The online rank's number (D 0 to S 4).</summary>
    public int RankMultiplayer;

    public RankPush() { }

    public RankPush(string id, string name, string avatar, string level, string levelPlayer, float totalMilliSecond, int score, int scoreMultiplayer, int rankMultiplayer)
        => (Id, Name, Avatar, Level, LevelPlayer, TotalMilliSecond, Score, ScoreMultiplayer, RankMultiplayer)
            = (id, name, avatar, level, levelPlayer, totalMilliSecond, score, scoreMultiplayer, rankMultiplayer);

    /// <summary>The record of the save as it stands.</summary>
    public static RankPush FromSave() => new(VariableSystem.IdPlayer, VariableSystem.NamePlayer, EnumText.Name(VariableSystem.NameAvatar),
        VariableSystem.LevelPassed, VariableSystem.LevelPlayer, VariableSystem.TotalMilliSecondPlayer, VariableSystem.ScoreSurvival,
        VariableSystem.ScoreMultiplayer, (int)VariableSystem.RankCurrentMultiplayer);

    public override string GetEvent() => throw new InvalidOperationException("the leaderboard record has no event name");

    protected override void WriteFields(Utf8JsonWriter w)
    {
        Text(w, nameof(Id), Id);
        Text(w, nameof(Name), Name);
        Text(w, nameof(Avatar), Avatar);
        Text(w, nameof(Level), Level);
        Text(w, nameof(LevelPlayer), LevelPlayer);
        w.WriteNumber(nameof(TotalMilliSecond), float.IsFinite(TotalMilliSecond) ? TotalMilliSecond : 0f);
        w.WriteNumber(nameof(Score), Score);
        w.WriteNumber(nameof(ScoreMultiplayer), ScoreMultiplayer);
        w.WriteNumber(nameof(RankMultiplayer), RankMultiplayer);
    }
}
