namespace Limbclash.Engine;

/// <summary>
/// The game's one random source. Seedable so that tests and replays are repeatable.
/// Integer ranges exclude the maximum; float ranges include both ends.
/// </summary>
public static class GameRandom
{
    static System.Random rng = new();

    public static void InitState(int seed) => rng = new System.Random(seed);

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (max - min) * value;
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float value
    {
        get
        {
            // 2^24 + 1 evenly spaced steps, so that exactly 0 and exactly 1 can both come out.
            const int steps = 1 << 24;
            return rng.Next(steps + 1) / (float)steps;
        }
    }
}
