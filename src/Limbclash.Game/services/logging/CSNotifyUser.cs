using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The device registration sent to the API server once per launch. It has no event name.</summary>
public sealed class CSNotifyUser : CSMessage
{
    public string request_id = "", player_id = "", player_name = "", version = "", platform = "", country = "", timezone = "";

    public override string GetEvent() => throw new NotSupportedException("the device registration has no event name");

    protected override void WriteFields(Utf8JsonWriter w)
    {
        Text(w, nameof(request_id), request_id);
        Text(w, nameof(player_id), player_id);
        Text(w, nameof(player_name), player_name);
        Text(w, nameof(version), version);
        Text(w, nameof(platform), platform);
        Text(w, nameof(country), country);
        Text(w, nameof(timezone), timezone);
    }
}
