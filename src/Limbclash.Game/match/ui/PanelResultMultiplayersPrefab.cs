/*
 * Assembles the online result panel in code and returns it switched off, with its fields pointing
 * at the widgets made here. Build lays a veil and a card on a new layer, adds the panel component
 * to that layer, then fills the component's fields from top to bottom of the card. Reward makes
 * the four reward boxes and hands back just the amount text, from which Build reaches the box
 * again.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>Builds the online result panel: the place, the player, the rewards, the double-tickets and lobby buttons.</summary>
public static class PanelResultMultiplayersPrefab
{
    static readonly Vector2 CardSize = new(720f, 460f);

    public static PanelResultMultiplayers Build(Component parent)
    {
        var root = MatchLook.Layer(parent, nameof(PanelResultMultiplayers));
        root.gameObject.SetActive(false); // the panel wakes when it is first shown
        MatchLook.Veil(root);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, CardSize);
        // Added while the root is inactive, so the fields below are filled before the panel wakes.
        var panel = root.gameObject.AddComponent<PanelResultMultiplayers>();
        // Pairs by index with listColor: entry 0 is "1st" in gold, entry 3 "4th" in the muted
        // colour. Change both lists together.
        panel.listStrSTT = [Term.Upper("1st"), Term.Upper("2nd"), Term.Upper("3rd"), Term.Upper("4th")];
        panel.listColor = [MatchLook.Gold, new Color(0.8f, 0.84f, 0.9f), new Color(0.85f, 0.55f, 0.3f), MatchLook.Muted];
        panel.txtSttWin = MatchLook.Headline(card, "Place", "", new Vector2(0f, 170f), new Vector2(600f, 80f), 60f, MatchLook.Gold);
        panel.txtNamePlayer = MatchLook.Label(card, "Name", "", new Vector2(0f, 100f), new Vector2(600f, 40f), 30f, MatchLook.Text);
        panel.txtLevelPlayer = MatchLook.Label(card, "Level", "", new Vector2(0f, 64f), new Vector2(600f, 32f), 22f, MatchLook.Muted);
        // Boxes 140 wide at steps of 160 leave gaps of 20.
        panel.txtCupGift = Reward(card, "Cups", "cups", -240f);
        panel.txtCoinGift = Reward(card, "Coins", "Coins", -80f);
        panel.txtTicketSilver = Reward(card, "Silver", "Silver tickets", 80f);
        panel.txtTicketGold = Reward(card, "Gold", "Gold tickets", 240f);
        // The amount text's parent is its reward box, so these fields hold the box's Image;
        // nesting the text deeper would break the lookup.
        panel.imgTicketSilver = panel.txtTicketSilver.transform.parent!.GetComponent<Image>();
        panel.imgTicketGold = panel.txtTicketGold.transform.parent!.GetComponent<Image>();
        panel.imgCoin = panel.txtCoinGift.transform.parent!.GetComponent<Image>();
        // The click handlers are bound to this panel instance, so the component has to exist
        // before the buttons.
        panel.btnX2 = MatchLook.TextButton(card, "BtnX2", "Double tickets", new Vector2(-160f, -170f), new Vector2(290f, 68f), panel.OnClickX2Gift, primary: false);
        panel.btnLobby = MatchLook.TextButton(card, "BtnLobby", "Back to lobby", new Vector2(160f, -170f), new Vector2(290f, 68f), panel.OnClickLobby);
        return panel;
    }

    /// <summary>One reward: a small card holding its caption and its amount.</summary>
    static Text Reward(Component card, string name, string term, float x)
    {
        var box = MatchLook.Card(card, name, new Vector2(x, -40f), new Vector2(140f, 120f));
        MatchLook.Label(box, "Caption", Term.Upper(term), new Vector2(0f, 30f), new Vector2(130f, 30f), 20f, MatchLook.Muted);
        return MatchLook.Label(box, "Amount", "", new Vector2(0f, -16f), new Vector2(130f, 50f), 36f, MatchLook.Text);
    }
}
