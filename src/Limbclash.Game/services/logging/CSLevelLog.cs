/*
 * Carries one level result to the logging endpoint: LogManager.LogLevel fills it, and ToJson calls
 * WriteFields once clientTime is written.
 */
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of a level's start or end ("cs_level_log").</summary>
public sealed class CSLevelLog : CSMessage
{
    public int level;
    /// <summary>
    /// LogLevel stores the enum member's name in lower case, and does the same for status.
    /// </summary>
    public string difficulty = "";
    /// <summary>Seconds.</summary>
    public int duration;
    public string status = "", where = "";
    /// <summary>
    /// Read at construction, not at sending, so later changes in NetManager do not reach a held
    /// record.
    /// </summary>
    public string country = NetManager.Instance.country, version = NetManager.Instance.version, platform = NetManager.Instance.platform;

    public override string GetEvent() => "cs_level_log";

    protected override void WriteFields(Utf8JsonWriter w)
    {
        w.WriteNumber(nameof(level), level);
        Text(w, nameof(difficulty), difficulty);
        w.WriteNumber(nameof(duration), duration);
        Text(w, nameof(status), status);
        Text(w, nameof(where), where);
        Text(w, nameof(country), country);
        Text(w, nameof(version), version);
        Text(w, nameof(platform), platform);
    }
}
