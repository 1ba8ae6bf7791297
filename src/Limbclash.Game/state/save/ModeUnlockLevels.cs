using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// The story levels that open the other modes. They are the server's to set: the remote configuration writes its
/// values here whenever it takes a configuration, and until then the designer's defaults (6, 10 and 14) hold.
/// </summary>
public static class ModeUnlockLevels
{
    public const int DefaultTwoPlayer = 6, DefaultSurvival = 10, DefaultMultiplayer = 14;

    public static int TwoPlayer { get; private set; } = DefaultTwoPlayer;
    public static int Survival { get; private set; } = DefaultSurvival;
    public static int Multiplayer { get; private set; } = DefaultMultiplayer;

    static ModeUnlockLevels() => Runtime.WorldReset += () => Set(DefaultTwoPlayer, DefaultSurvival, DefaultMultiplayer);

    public static void Set(int twoPlayer, int survival, int multiplayer)
    {
        TwoPlayer = twoPlayer;
        Survival = survival;
        Multiplayer = multiplayer;
    }
}
