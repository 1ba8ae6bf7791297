/*
 * Carries one ad event to the logging endpoint: LogManager.LogAds fills type, adWhere and level,
 * and ToJson calls WriteFields once clientTime is written.
 */
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of an ad request ("cs_ad_log").</summary>
public sealed class CSAdLog : CSMessage
{
    public string sessionId = "", type = "", adId = "", adSource = "", adName = "", adWhere = "";
    public int level;
    /// <summary>
    /// Copied when the record is made, so one held until NetManager.Start still goes out with PC,
    /// 1.0 and EN.
    /// </summary>
    public string country = NetManager.Instance.country, version = NetManager.Instance.version, platform = NetManager.Instance.platform;

    public override string GetEvent() => "cs_ad_log";

    protected override void WriteFields(Utf8JsonWriter w)
    {
        // nameof turns the field name into the JSON key, so renaming a field changes the wire
        // format.
        Text(w, nameof(sessionId), sessionId);
        Text(w, nameof(type), type);
        Text(w, nameof(adId), adId);
        Text(w, nameof(adSource), adSource);
        Text(w, nameof(adName), adName);
        Text(w, nameof(adWhere), adWhere);
        w.WriteNumber(nameof(level), level);
        Text(w, nameof(country), country);
        Text(w, nameof(version), version);
        Text(w, nameof(platform), platform);
    }
}
