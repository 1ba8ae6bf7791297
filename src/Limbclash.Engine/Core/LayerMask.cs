namespace Limbclash.Engine;

/// <summary>Named layers (0..31) and bit masks of them. Layer 0 is "Default".</summary>
public static class LayerMask
{
    static readonly string?[] names = new string?[32];

    static LayerMask() => names[0] = "Default";

    /// <summary>The index of a named layer; an unknown name is given the next free index.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (names[i] == name) return i;
        for (int i = 1; i < 32; i++)
            if (names[i] == null) { names[i] = name; return i; }
        throw new InvalidOperationException($"no free layer for \"{name}\"");
    }

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames) mask |= 1 << NameToLayer(n);
        return mask;
    }

    public const int Everything = -1;
}
