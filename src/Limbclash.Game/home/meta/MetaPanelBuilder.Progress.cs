/*
 * Builds the daily quests and the achievements, each with the popup that hands out its reward.
 * Both follow the same path: `Popup` opens a window and yields its panel, the widgets are made and
 * stored in the panel's fields, the reward popup is linked to the panel, and `Done` finishes with
 * the close button. Quest rows are made on demand by the panel through a delegate, while
 * achievement rows are made here, one per ladder. Texts that depend on progress start empty and
 * are left to the panels and rows.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

public static partial class MetaPanelBuilder
{
    // ---- the daily quests -------------------------------------------------------------------------

    public static PanelQuest SpawnQuest(Component parent)
    {
        var w = Popup<PanelQuest>(parent, "Daily quests", new Vector2(0f, -30f), new Vector2(900f, 600f), out var panel);
        var list = UIFactory.CreateRect(w, "Quests", new Vector2(0f, 60f), new Vector2(800f, 330f));
        panel.parent = list;
        // Hands over the method itself, so no quest row exists yet; the panel calls it with the
        // list as the rows' parent.
        panel.elementQuestSpawn = QuestRow;

        var reward = PanelLook.Card(w, "Reward", new Vector2(-150f, -200f), new Vector2(440f, 96f));
        PanelLook.TermLabel(reward, "Caption", "Reward", new Vector2(-150f, 0f), new Vector2(120f, 40f), 24f, S.textMuted);
        PanelLook.Icon(reward, PanelLook.CurrencySprite<StoreCoin>(), new Vector2(-50f, 0f), new Vector2(48f));
        panel.txtValueGiftCoin = PanelLook.Label(reward, "TxtValueGiftCoin", "", new Vector2(30f, 0f), new Vector2(110f, 40f), 30f, S.accent, TextAnchor.MiddleLeft);
        PanelLook.Icon(reward, PanelLook.CurrencySprite<StoreGem>(), new Vector2(110f, 0f), new Vector2(44f));
        panel.txtValueGiftGem = PanelLook.Label(reward, "TxtValueGiftGem", "", new Vector2(180f, 0f), new Vector2(90f, 40f), 30f, S.accent, TextAnchor.MiddleLeft);
        panel.btnClaim = PanelLook.Button(w, "BtnClaim", "Claim", new Vector2(250f, -200f), new Vector2(260f, 76f), panel.OnClickClaim);
        // Lies on the same spot as the claim button, so the two are meant to be shown one at a
        // time.
        panel.txtCombackTomorrow = PanelLook.TermLabel(w, "TxtCombackTomorrow", "comeback tomorrow", new Vector2(250f, -200f), new Vector2(320f, 60f), 26f, HomeWidgets.Yellow);
        var close = PanelLook.CloseButton(w, panel.OnClickBackHome);
        // The link goes both ways: the panel holds the popup, and the popup keeps the panel in
        // `panelQuest`.
        panel.popupOfferClaimX2 = SpawnOfferClaimX2(parent, panel);
        return Done(panel, close);
    }

    static ElementQuest QuestRow(RectTransform list)
    {
        // The row's number comes from the children already there, so the list must hold nothing
        // but rows. Index 0 lands at 132, index 1 at 66 and index 4 at -132; these five fill the
        // list's height of 330, and a sixth at -198 would hang below it.
        int index = list.transform.childCount;
        var card = PanelLook.Card(list, "Quest " + (index + 1), new Vector2(0f, 132f - index * 66f), new Vector2(800f, 58f), 14f);
        var row = card.gameObject.AddComponent<ElementQuest>();
        // The box is a separate image behind the tick, so it remains as an empty square when the
        // tick is hidden.
        var box = UIFactory.CreateImage(card, "Box", new Vector2(-360f, 0f), new Vector2(40f), S.surfaceRaised);
        box.cornerRadius = 8f;
        box.raycastTarget = false;
        row.imgCheck = PanelLook.Icon(box, MetaIcons.Check, Vector2.Zero, new Vector2(34f), PanelLook.Good);
        row.txtQuest = PanelLook.Label(card, "TxtQuest", "", new Vector2(40f, 0f), new Vector2(700f, 40f), 26f, S.text, TextAnchor.MiddleLeft);
        return row;
    }

    static PopupOfferClaimX2 SpawnOfferClaimX2(Component parent, PanelQuest quests)
    {
        var w = Popup<PopupOfferClaimX2>(parent, "Congratulations", new Vector2(0f, -20f), new Vector2(560f, 460f), out var popup);
        popup.panelQuest = quests;
        // The popup holds both currency pictures because one image serves either reward; the gem
        // set below is just its starting picture.
        popup.sprCoin = PanelLook.CurrencySprite<StoreCoin>();
        popup.sprGem = PanelLook.CurrencySprite<StoreGem>();
        PanelLook.Glow(w, "Glow", new Vector2(0f, 50f), 230f, S.accent);
        popup.imgGift = PanelLook.Icon(w, popup.sprGem, new Vector2(0f, 50f), new Vector2(130f));
        popup.txtValueGift = PanelLook.Label(w, "TxtValueGift", "", new Vector2(0f, -80f), new Vector2(400f, 56f), 46f, S.accent);
        PanelLook.Button(w, "BtnClaim", "Claim", new Vector2(-130f, -170f), new Vector2(230f, 66f), popup.OnClickClaim, primary: false);
        PanelLook.IconButton(w, "BtnClaimX2", "Claim x2", UiIcons.Ad, new Vector2(130f, -170f), new Vector2(230f, 66f), popup.OnClickClaimX2);
        // Closing claims nothing: the reward stays claimable.
        return Done(popup, PanelLook.CloseButton(w, popup.Hide));
    }

    // ---- the achievements -------------------------------------------------------------------------

    public static PanelAchievement SpawnAchievement(Component parent)
    {
        var w = Popup<PanelAchievement>(parent, "Achievements", new Vector2(0f, -30f), new Vector2(1060f, 620f), out var panel);
        var ladders = DataAchievement.assets.Required.listAchieCongigs;
        var coin = PanelLook.CurrencySprite<StoreCoin>();
        var gem = PanelLook.CurrencySprite<StoreGem>();
        // A row's position decides its ladder, and the row at `EndlessRow` is the one marked
        // infinite, so reordering the ladders in the data also moves that mark.
        for (int i = 0; i < ladders.Count; i++)
        {
            var row = AchievementRow(w, i, coin, gem);
            row.listInforAchievement = ladders[i].listInforAchi;
            row.isInfinite = i == ElementAchievement.EndlessRow;
            row.panelAchievement = panel;
            // Added in ladder order, so an index in the panel's list matches the index in the
            // data.
            panel.listEnementAchi.Add(row);
        }
        panel.colorCanClaim = PanelLook.Good;
        panel.colorCanNotClaim = PanelLook.Bad;
        var close = PanelLook.CloseButton(w, panel.OnClickExit);
        panel.popupGiftAchievement = SpawnGiftAchievement(parent, panel);
        return Done(panel, close);
    }

    static ElementAchievement AchievementRow(Component window, int index, Sprite coin, Sprite gem)
    {
        // Steps of 78 for rows 70 high leave gaps of 8. Six rows run from 180 down to -210 and end
        // at -245, inside the window's half height of 310; a seventh would reach -323 and stick
        // out.
        var card = PanelLook.Card(window, "Achievement " + (index + 1), new Vector2(0f, 180f - index * 78f), new Vector2(980f, 70f), 14f);
        var root = card;
        var row = root.gameObject.AddComponent<ElementAchievement>();
        row.txtInforGift = PanelLook.Label(root, "TxtInforGift", "", new Vector2(-210f, 0f), new Vector2(520f, 40f), 24f, S.text, TextAnchor.MiddleLeft);
        row.txtAchiHas = PanelLook.Label(root, "TxtAchiHas", "", new Vector2(90f, 0f), new Vector2(90f, 40f), 26f, S.text, TextAnchor.MiddleRight);
        row.txtAchiNeed = PanelLook.Label(root, "TxtAchiNeed", "", new Vector2(180f, 0f), new Vector2(90f, 40f), 26f, S.textMuted, TextAnchor.MiddleLeft);
        row.imgGiftCoin = PanelLook.Icon(root, coin, new Vector2(250f, 0f), new Vector2(40f));
        // Coin and gem share one place before the amount, so a row has room for one currency at a
        // time.
        row.imgGiftGem = PanelLook.Icon(root, gem, new Vector2(250f, 0f), new Vector2(38f));
        row.txtValueGift = PanelLook.Label(root, "TxtValueGift", "", new Vector2(318f, 0f), new Vector2(100f, 40f), 26f, S.accent, TextAnchor.MiddleLeft);
        row.btnClaim = PanelLook.Button(root, "BtnClaim", "", new Vector2(420f, 0f), new Vector2(120f, 52f), row.OnClickClaim);
        // The button is made without words, and its caption is kept so that the row can write it
        // later.
        row.txtClaim = PanelLook.Caption(row.btnClaim);
        row.txtClaim.fontSize = 22f;
        return row;
    }

    static PopupGiftAchievement SpawnGiftAchievement(Component parent, PanelAchievement panel)
    {
        // Escape is the plain claim: a reached tier is never lost by closing.
        var popup = SpawnGiftClaim<PopupGiftAchievement>(parent, 130f);
        // The popup needs its panel before it is first used, so the link is set here and not when
        // the popup is shown.
        popup.panelAchievement = panel;
        return popup;
    }
}
