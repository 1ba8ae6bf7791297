namespace Limbclash.Engine;

/// <summary>Something drawn in the world pass, in ascending <see cref="sortingOrder"/> (ties: in the order enabled).</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public Color color = Color.white;

    static readonly List<Renderer> all = new();
    public static IReadOnlyList<Renderer> All => all;

    protected override void OnEnable() => all.Add(this);
    protected override void OnDisable() => all.Remove(this);

    /// <summary>Draws through the world calls of <see cref="Graphics"/>.</summary>
    public abstract void Draw();

    internal static void ResetAll() => all.Clear();
}
