using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Services;

/// <summary>
/// The records of the maker's logging server: each call builds one record and sends it at once through
/// <see cref="NetManager"/> (nothing goes out while no logging endpoint is set). Each record is also summed up on
/// one console line.
/// </summary>
public static class LogManager
{
    public static void LogResource(FlowType flowType, string where, string currency, int amount, int level)
    {
        string itemType = (where ?? "").ToLowerInvariant();
        Debug.Log($"log resource: {EnumText.Name(flowType)} {itemType} {currency} {amount} (level {level})");
        new CSResourceLog { flowType = EnumText.Name(flowType), itemType = itemType, itemId = "", currency = currency ?? "", amount = amount, level = level }.Send(true);
    }

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
        Debug.Log($"log level: {level} {EnumText.Name(difficulty)} {duration} s {EnumText.Name(status)} {where}");
        new CSLevelLog
        {
            level = level,
            difficulty = EnumText.Name(difficulty).ToLowerInvariant(),
            duration = duration,
            status = EnumText.Name(status).ToLowerInvariant(),
            where = where ?? "",
        }.Send(false);
    }

    public static void LogFirstOpen()
    {
        Debug.Log("LogFirstOpen");
        new CSFirstOpenLog
        {
            userId = SystemInfo.deviceUniqueIdentifier,
            gameId = Application.identifier,
            platform = NetManager.PlatformName(),
            version = Application.version,
            eventType = "firstOpen",
        }.Send(false);
    }

    public static void LogAds(AdsType type, string adWhere, int level)
    {
        Debug.Log($"log ads: {EnumText.Name(type)} {adWhere} (level {level})");
        new CSAdLog { type = EnumText.Name(type), adWhere = adWhere ?? "", level = level }.Send(true);
    }
}
