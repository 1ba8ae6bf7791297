using System.Text;
using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The player's record as the leaderboard server takes it: one compact JSON object, <see cref="clientTime"/> first
/// (milliseconds since 1970-01-01 of the local clock when the record was made), then the fields in this order.
/// </summary>
[Serializable]
public sealed class RankPush
{
    public long clientTime;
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

    public RankPush() => clientTime = (long)(Clock.Now - DateTime.UnixEpoch).TotalMilliseconds;

    public RankPush(string id, string name, string avatar, string level, string levelPlayer, float totalMilliSecond, int score, int scoreMultiplayer, int rankMultiplayer)
        : this()
        => (Id, Name, Avatar, Level, LevelPlayer, TotalMilliSecond, Score, ScoreMultiplayer, RankMultiplayer)
            = (id, name, avatar, level, levelPlayer, totalMilliSecond, score, scoreMultiplayer, rankMultiplayer);

    /// <summary>The record of the save as it stands.</summary>
    public static RankPush FromSave() => new(VariableSystem.IdPlayer, VariableSystem.NamePlayer, EnumText.Name(VariableSystem.NameAvatar),
        VariableSystem.LevelPassed, VariableSystem.LevelPlayer, VariableSystem.TotalMilliSecondPlayer, VariableSystem.ScoreSurvival,
        VariableSystem.ScoreMultiplayer, (int)VariableSystem.RankCurrentMultiplayer);

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber(nameof(clientTime), clientTime);
            w.WriteString(nameof(Id), Id);
            w.WriteString(nameof(Name), Name);
            w.WriteString(nameof(Avatar), Avatar);
            w.WriteString(nameof(Level), Level);
            w.WriteString(nameof(LevelPlayer), LevelPlayer);
            w.WriteNumber(nameof(TotalMilliSecond), float.IsFinite(TotalMilliSecond) ? TotalMilliSecond : 0f);
            w.WriteNumber(nameof(Score), Score);
            w.WriteNumber(nameof(ScoreMultiplayer), ScoreMultiplayer);
            w.WriteNumber(nameof(RankMultiplayer), RankMultiplayer);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
