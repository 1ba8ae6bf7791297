/*
 * Carries the first-open facts, which LogManager.LogFirstOpen sets in full because no field here
 * defaults from NetManager.
 */
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>The record of the game's first open. It has no event name.</summary>
public sealed class CSFirstOpenLog : CSMessage
{
    public string userId = "", gameId = "", platform = "", version = "", eventType = "";

    /// <summary>
    /// Sending does not reach this throw: NetManager.Post needs only ToJson and the type's name.
    /// </summary>
    public override string GetEvent() => throw new NotSupportedException("the first-open record has no event name");

    protected override void WriteFields(Utf8JsonWriter w)
    {
        Text(w, nameof(userId), userId);
        Text(w, nameof(gameId), gameId);
        Text(w, nameof(platform), platform);
        Text(w, nameof(version), version);
        Text(w, nameof(eventType), eventType);
    }
}
