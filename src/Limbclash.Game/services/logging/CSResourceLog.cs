/*
 * Carries one currency movement to the logging endpoint: LogManager.LogResource fills it and sends
 * it at once through NetManager.
 */
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of a currency gained or spent ("cs_resource_log").</summary>
public sealed class CSResourceLog : CSMessage
{
    /// <summary>
    /// LogResource puts its where argument, lower-cased, into itemType and leaves itemId empty;
    /// flowType keeps the case of its enum name.
    /// </summary>
    public string flowType = "", itemType = "", itemId = "", currency = "";
    public int amount, level;
    public string country = NetManager.Instance.country, version = NetManager.Instance.version, platform = NetManager.Instance.platform;

    public override string GetEvent() => "cs_resource_log";

    protected override void WriteFields(Utf8JsonWriter w)
    {
        // The order of these calls is the order of the keys in the JSON body.
        Text(w, nameof(flowType), flowType);
        Text(w, nameof(itemType), itemType);
        Text(w, nameof(itemId), itemId);
        Text(w, nameof(currency), currency);
        w.WriteNumber(nameof(amount), amount);
        w.WriteNumber(nameof(level), level);
        Text(w, nameof(country), country);
        Text(w, nameof(version), version);
        Text(w, nameof(platform), platform);
    }
}
