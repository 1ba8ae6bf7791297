/*
 * Assembles two panels in code and wires their buttons to the panel components' own handlers. Rate
 * and Push both start from Root, which makes the hidden layer, veil and card and attaches the
 * component. They then fill the card and store in the panel's fields the widgets it needs later,
 * so those fields are set before the caller receives the panel.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>Builds the rating and push panels of the match, hidden until shown; Escape presses their skip and exit buttons.</summary>
public static class RatePushPrefab
{
    static readonly Vector2 CardSize = new(700f, 430f);

    /// <summary>
    /// The layer takes its name from the panel's type, so Root&lt;PanelRate&gt; gives a layer
    /// called "PanelRate".
    /// </summary>
    static (T panel, RectTransform root, Image card) Root<T>(Component parent) where T : PanelBase, new()
    {
        var root = MatchLook.Layer(parent, typeof(T).Name);
        root.gameObject.SetActive(false); // the panel wakes when it is first shown
        MatchLook.Veil(root);
        var card = MatchLook.Card(root, "Card", Vector2.Zero, CardSize);
        return (root.gameObject.AddComponent<T>(), root, card);
    }

    public static PanelRate Rate(Component parent)
    {
        var (panel, root, card) = Root<PanelRate>(parent);
        MatchLook.Label(card, "Title", Term.Upper("Rate us"), new Vector2(0f, 160f), new Vector2(600f, 60f), 48f, MatchLook.Gold);
        MatchLook.Label(card, "Note", Term.Upper("Do you enjoy the game"), new Vector2(0f, 100f), new Vector2(620f, 40f), 26f, MatchLook.Muted);
        // Both states share one sprite, so lit and unlit stars differ only by colour.
        panel.goldStar = panel.noStar = UiIcons.Star;
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -240 to 240 in steps of 120, which puts the third star (i = 2) at
            // 0.
            var at = new Vector2(-240f + 120f * i, 0f);
            var ring = UIFactory.CreateImage(card, "Cir" + i, at, new Vector2(108f), new Color(0.98f, 0.78f, 0.25f, 0.16f), ImageShape.Circle);
            ring.raycastTarget = false;
            panel.listImgCir.Add(ring);
            // Indices 0 to 3 start in goldColor and index 4 in noColor, so the panel opens with
            // four of five stars lit.
            var star = UIFactory.CreateImage(card, "Star" + i, at, new Vector2(92f), i < 4 ? panel.goldColor : panel.noColor);
            star.sprite = i < 4 ? panel.goldStar : panel.noStar;
            var button = star.gameObject.AddComponent<Button>();
            // The lambda needs its own copy: a for loop has a single i, which would be 5 by the
            // time a star is clicked. OnClickRate therefore receives a zero-based index, 0 to 4.
            int amount = i;
            button.onClick.AddListener(() => panel.OnClickRate(amount));
            ButtonFeel.Apply(button);
            panel.listBtnStar.Add(button);
        }
        panel.btnSkip = MatchLook.TextButton(card, "BtnSkip", "Skip", new Vector2(0f, -150f), new Vector2(260f, 66f), panel.OnClickExit, primary: false);
        // Shares the skip button's centre and is made after it, so it covers that button once it
        // is activated.
        var thanks = MatchLook.Card(card, "PopupThankRate", new Vector2(0f, -150f), new Vector2(560f, 80f));
        MatchLook.Label(thanks, "Text", Term.Upper("Thank you for rating"), Vector2.Zero, new Vector2(520f, 60f), 30f, MatchLook.Good);
        thanks.gameObject.SetActive(false);
        panel.popupThankRate = thanks.gameObject;
        root.gameObject.AddComponent<EscapeClose>().closeButton = panel.btnSkip;
        return panel;
    }

    public static PanelPush Push(Component parent)
    {
        var (panel, root, card) = Root<PanelPush>(parent);
        MatchLook.Label(card, "Title", Term.Upper("Try our new game"), new Vector2(0f, 160f), new Vector2(620f, 60f), 44f, MatchLook.Gold);
        var frame = UIFactory.CreateImage(card, "IconFrame", new Vector2(0f, 40f), new Vector2(150f), new Color(0.2f, 0.24f, 0.34f));
        frame.cornerRadius = 28f;
        frame.raycastTarget = false;
        // Until the promoted game's own icon arrives: a star on the frame.
        panel.imgPush = UIFactory.CreateImage(frame, "ImgPush", Vector2.Zero, new Vector2(110f), MatchLook.Gold);
        panel.imgPush.sprite = UiIcons.Star;
        panel.imgPush.raycastTarget = false;
        panel.txtPush = MatchLook.Label(card, "TxtPush", "", new Vector2(0f, -56f), new Vector2(600f, 44f), 32f, MatchLook.Text);
        var coin = CurrencyCounterData.Load().For(typeof(StoreCoin)).icon;
        panel.imgCoin = MatchLook.Icon(card, coin, new Vector2(-230f, -150f), new Vector2(44f), Color.white, "ImgCoin");
        // The amount is read from coinBonus once, here; changing the field later does not update
        // this label.
        panel.txtCoin = MatchLook.Label(card, "TxtCoin", "+" + panel.coinBonus, new Vector2(-150f, -150f), new Vector2(120f, 44f), 30f, MatchLook.Gold);
        MatchLook.TextButton(card, "BtnDownload", "Download", new Vector2(60f, -150f), new Vector2(220f, 66f), panel.OnClickDownload);
        var exit = MatchLook.TextButton(card, "BtnExit", "Later", new Vector2(250f, -150f), new Vector2(140f, 66f), panel.OnClickExit, primary: false);
        root.gameObject.AddComponent<EscapeClose>().closeButton = exit;
        return panel;
    }
}
