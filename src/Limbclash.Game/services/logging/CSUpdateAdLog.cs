using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of an ad's status ("cs_update_ad_log"); nothing sends it yet.</summary>
public sealed class CSUpdateAdLog : CSMessage
{
    public string sessionId = "", status = "";

    public override string GetEvent() => "cs_update_ad_log";

    protected override void WriteFields(Utf8JsonWriter w)
    {
        Text(w, nameof(sessionId), sessionId);
        Text(w, nameof(status), status);
    }
}
