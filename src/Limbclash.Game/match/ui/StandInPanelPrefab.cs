using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>Builds a stand-in panel: a veil over the match, and a card with the panel's name, a note and the continue button.</summary>
public static class StandInPanelPrefab
{
    public static readonly Vector2 CardSize = new(640f, 310f);

    /// <summary>The panel of type T under a parent, hidden until shown.</summary>
    public static T Build<T>(Component parent, string note = "", string continueTerm = "Continue") where T : StandInPanel, new()
    {
        var root = MatchLook.Layer(parent, typeof(T).Name);
        root.gameObject.SetActive(false); // the panel wakes when it is first shown
        MatchLook.Veil(root);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, CardSize);
        var title = MatchLook.Label(card, "Title", typeof(T).Name, new Vector2(0f, 82f), new Vector2(CardSize.X - 60f, 64f), 44f, MatchLook.Gold);
        // The note says what the panel will be; a few panels write their own there (a place, a mode, a notice).
        var text = MatchLook.Label(card, "Note", note.Length > 0 ? note : Term.Upper("Coming soon"), new Vector2(0f, 14f), new Vector2(CardSize.X - 80f, 64f), 26f, MatchLook.Muted);
        var panel = root.gameObject.AddComponent<T>();
        panel.txtTitle = title;
        panel.txtNote = text;
        panel.btnContinue = MatchLook.TextButton(card, "BtnContinue", continueTerm, new Vector2(0f, -96f), new Vector2(300f, 68f), panel.OnClickContinue);
        return panel;
    }
}
