using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>The records of the maker's logging server. No logging client is wired in yet: each record goes to the console.</summary>
public static class LogManager
{
    public static void LogResource(FlowType flowType, string where, string currency, int amount, int level)
        => Debug.Log($"log resource: {EnumText.Name(flowType)} {where.ToLowerInvariant()} {currency} {amount} (level {level})");

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
        => Debug.Log($"log level: {level} {EnumText.Name(difficulty)} {duration} s {EnumText.Name(status)} {where}");

    public static void LogFirstOpen() => Debug.Log("LogFirstOpen");

    public static void LogAds(AdsType type, string adWhere, int level)
        => Debug.Log($"log ads: {EnumText.Name(type)} {adWhere} (level {level})");
}
