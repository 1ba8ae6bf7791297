namespace Limbclash.Game.State;

/// <summary>
/// Whether this run is a developer's: set at start by LIMBCLASH_DEVELOPER=1 (or by a test). The developer panel opens
/// only while it is on, and nothing the player's record holds is uploaded while it is on, so values edited for a check
/// never reach a server as a player's.
/// </summary>
public static class DeveloperMode
{
    public const string EnvironmentVariable = "LIMBCLASH_DEVELOPER";

    public static bool IsOn = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";
}
