using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Lets Escape close the panel it sits on, as the panel's close button does (<see cref="close"/> is that button's
/// handler). Of the panels open at once only the one opened last answers, and one press closes one panel.
/// </summary>
public sealed class CloseOnEscape : Behaviour
{
    static readonly List<CloseOnEscape> open = new();
    static int handledFrame = -1;

    /// <summary>What the close button does.</summary>
    public Action? close;

    static CloseOnEscape() => Runtime.WorldReset += () => { open.Clear(); handledFrame = -1; };

    /// <summary>Puts Escape on a panel's object, doing what its close button does.</summary>
    public static CloseOnEscape Add(GameObject panel, Action close)
    {
        var c = panel.AddComponent<CloseOnEscape>();
        c.close = close;
        return c;
    }

    /// <summary>Whether this panel is the one Escape closes now.</summary>
    public bool IsTop => open.Count > 0 && open[^1] == this;

    protected override void OnEnable()
    {
        open.Remove(this);
        open.Add(this);
    }

    protected override void OnDisable() => open.Remove(this);

    protected override void Update()
    {
        if (close == null || !IsTop || handledFrame == Time.frameCount || !Input.GetKeyDown(Key.Escape)) return;
        handledFrame = Time.frameCount;
        close();
    }
}
