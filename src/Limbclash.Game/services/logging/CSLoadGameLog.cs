using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of a game load's length ("cs_load_game_log"); nothing sends it yet.</summary>
public sealed class CSLoadGameLog : CSMessage
{
    public long timeLoadGame;
    public int level;

    public override string GetEvent() => "cs_load_game_log";

    protected override void WriteFields(Utf8JsonWriter w)
    {
        w.WriteNumber(nameof(timeLoadGame), timeLoadGame);
        w.WriteNumber(nameof(level), level);
    }
}
