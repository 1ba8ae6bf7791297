// stand-in until the home panels land
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Builds the plain card of a panel whose screen is not built yet: a title, a line and a close button.</summary>
public static class HomeStandIn
{
    /// <summary>A hidden full-screen panel of type T under a parent; its close button and Escape run <paramref name="close"/>.</summary>
    public static T Build<T>(Component parent, string title, Func<T, Action> close) where T : PanelBase, new()
    {
        var root = HomeWidgets.FullScreen(parent, typeof(T).Name);
        root.gameObject.SetActive(false);
        HomeWidgets.Dim(root);
        var card = HomeWidgets.Card(root, "Card", Vector2.Zero, new Vector2(660f, 340f));
        HomeWidgets.Title(card, title, new Vector2(0f, 100f), 560f, 40f);
        HomeWidgets.Label(card, "Line", "THIS SCREEN IS ON ITS WAY", new Vector2(0f, 10f), new Vector2(560f, 40f), 24f, UIFactory.Style.textMuted);
        var panel = root.gameObject.AddComponent<T>();
        var onClose = close(panel);
        HomeWidgets.TextButton(card, "OK", HomeWidgets.Term("OK"), new Vector2(0f, -100f), new Vector2(220f, 70f), onClose);
        HomeWidgets.CloseButton(card, onClose);
        EscapeClose.Add(root.gameObject, onClose);
        return panel;
    }

    /// <summary>Hides a panel with the exit click, then refreshes the home screen's badges.</summary>
    public static void CloseAndRefresh(PanelBase panel)
    {
        panel.SoundClickExit();
        panel.Hide();
        if (UIHomeManager.instance?.panelHomeUI is { IsAlive: true } home) home.ConfigButton();
    }
}
