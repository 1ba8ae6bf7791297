using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// Setting a panel's optional parts: a reference the layout did not fill (or whose object is gone) is passed over,
/// so that a panel built without one of its texts or objects still opens.
/// </summary>
public static class PanelParts
{
    public static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    public static void Show(Component? c, bool on)
    {
        if (c is { IsAlive: true } && c.gameObject.activeSelf != on) c.gameObject.SetActive(on);
    }

    public static void Show(GameObject? go, bool on)
    {
        if (go is { IsAlive: true } && go.activeSelf != on) go.SetActive(on);
    }
}
