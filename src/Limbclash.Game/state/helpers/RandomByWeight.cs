using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>Weighted random choice of an index.</summary>
public class RandomByWeight
{
    public float[]? Example;
    public int randomObjectIndex;

    /// <summary>Scratch storage of the two- and four-weight shortcuts.</summary>
    public static float[] arrayOfRandom = Array.Empty<float>();

    /// <summary>
    /// Index i with probability weight i / total, from one uniform draw. When no index is chosen (a draw of
    /// exactly 1, rounding, or all weights 0) the last index is returned; an empty array gives -1.
    /// </summary>
    public static int Choose(float[] weights) => Choose(weights, GameRandom.value);

    internal static int Choose(float[] weights, float random)
    {
        float total = 0f;
        foreach (float w in weights) total += w;
        float r = total * random;
        for (int i = 0; i < weights.Length; i++)
        {
            if (r < weights[i]) return i;
            r -= weights[i];
        }
        return weights.Length - 1;
    }

    public static int SpawnByWeight(float[] weights) => Choose(weights);

    public static int RandomTwoElement(float weight0, float weight1)
    {
        arrayOfRandom = new[] { weight0, weight1 };
        return Choose(arrayOfRandom);
    }

    public static int RandomFourElement(float weight0, float weight1, float weight2, float weight3)
    {
        arrayOfRandom = new[] { weight0, weight1, weight2, weight3 };
        return Choose(arrayOfRandom);
    }
}
