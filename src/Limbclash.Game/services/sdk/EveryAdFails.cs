namespace Limbclash.Game.Services;

/// <summary>
/// A developer switch for checks: while it is on every offline ad fails to load or to show, so each request takes
/// its failure path. Set at start by LIMBCLASH_EVERY_AD_FAILS=1 (or by a test).
/// </summary>
public static class EveryAdFails
{
    public const string EnvironmentVariable = "LIMBCLASH_EVERY_AD_FAILS";

    public static bool IsOn = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";
}
