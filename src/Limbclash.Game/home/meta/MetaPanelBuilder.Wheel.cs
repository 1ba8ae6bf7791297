using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

public static partial class MetaPanelBuilder
{
    const float WheelSize = 470f, PictureRadius = 186f, LabelRadius = 120f;

    /// <summary>The lucky wheel with its slots from the wheel's table, its claim popup and, when none is given, an item popup of its own.</summary>
    public static PanelLuckyWheel SpawnLuckyWheel(Component parent, PopupGetGift? popupGetGift)
    {
        var data = DataLuckyWheel.asset.Required;
        var w = Popup<PanelLuckyWheel>(parent, "Lucky wheel", new Vector2(0f, -30f), new Vector2(1000f, 620f), out var panel);
        panel.timeRotate = data.timeRotate;
        panel.numberCircleRotate = data.numberCircleRotate;
        panel.curve = data.curve;

        var rim = UIFactory.CreateImage(w, "Rim", new Vector2(-200f, -20f), new Vector2(WheelSize + 26f), S.accent, ImageShape.Circle);
        rim.raycastTarget = false;
        var wheel = UIFactory.CreateImage(rim, "Wheel", Vector2.Zero, new Vector2(WheelSize), Color.white);
        wheel.sprite = WheelFace(data.listSlots.Count);
        wheel.raycastTarget = false;
        panel.objWheel = wheel.rectTransform;
        var coin = PanelLook.CurrencySprite<StoreCoin>();
        var gem = PanelLook.CurrencySprite<StoreGem>();
        for (int i = 0; i < data.listSlots.Count; i++)
        {
            var row = data.listSlots[i];
            var place = UIFactory.CreateRect(wheel, "Slot " + (i + 1), Vector2.Zero, new Vector2(WheelSize));
            var slot = place.gameObject.AddComponent<ElementLuckyWheel>();
            (slot.typeGift, slot.rateGift, slot.valueGift, slot.rateCoinInsteadOfItem) = (row.typeGift, row.rateGift, row.valueGift, data.rateCoinInsteadOfItem);
            (slot.sprCoin, slot.sprGem) = (coin, gem);
            // Texts are drawn upright, so the amount sits where its sector is wide enough for it at any of the eight
            // turns, inside the picture, which goes out towards the rim.
            var holder = UIFactory.CreateRect(place, "Holder", new Vector2(0f, PictureRadius), slot.pictureBox);
            slot.imgGift = UIFactory.CreateImage(holder, "ImgGift", Vector2.Zero, slot.pictureBox, Color.white);
            slot.imgGift.raycastTarget = false;
            slot.txtGift = PanelLook.Label(place, "TxtGift", "", new Vector2(0f, LabelRadius), new Vector2(120f, 34f), 24f, Color.white);
            panel.listElementLucky.Add(slot);
        }
        var hub = UIFactory.CreateImage(rim, "Hub", Vector2.Zero, new Vector2(80f), S.surfaceRaised, ImageShape.Circle);
        hub.outlineWidth = 4f;
        hub.outlineColor = S.accent;
        hub.raycastTarget = false;
        PanelLook.Icon(hub, UiIcons.Star, Vector2.Zero, new Vector2(44f), S.accent);
        PanelLook.Icon(rim, MetaIcons.WheelPointer, new Vector2(0f, WheelSize / 2f + 4f), new Vector2(54f, 64f), PanelLook.Bad);

        PanelLook.TermLabel(w, "Hint", "One free spin every day", new Vector2(250f, 150f), new Vector2(400f, 40f), 26f, S.textMuted);
        panel.btnSpinFree = PanelLook.Button(w, "BtnSpinFree", "", new Vector2(250f, 50f), new Vector2(340f, 84f), panel.OnClickSpin);
        panel.txtCountTime = PanelLook.Caption(panel.btnSpinFree);
        panel.txtCountTime.fontSize = 34f;
        panel.btnSpinAds = PanelLook.IconButton(w, "BtnSpinAds", "Spin", UiIcons.Ad, new Vector2(250f, -60f), new Vector2(340f, 76f), panel.OnClickSpinAds, primary: false);
        panel.btnExit = PanelLook.CloseButton(w, panel.OnClickExit);
        panel.popupGiftLuckyWheel = SpawnGiftLuckyWheel(parent, panel);
        panel.popupGetGift = popupGetGift ?? GiftPanelBuilder.SpawnPopupGetGift(parent);
        return Done(panel, panel.btnExit);
    }

    /// <summary>The wheel's face: one sector per slot, in two alternating colours, slot 0 under the pointer, then clockwise.</summary>
    static Sprite WheelFace(int slots)
    {
        var face = new Sprite("WheelFace");
        var a = new Color(0.2f, 0.27f, 0.45f);
        var b = new Color(0.28f, 0.38f, 0.62f);
        // Half a sector's angle, 22.5 degrees for 8 slots. With no slots the float division gives
        // infinity, but the loop never runs and only the ring is drawn.
        float half = 180f / slots;
        const int arcPoints = 6;
        for (int i = 0; i < slots; i++)
        {
            // Angles grow counterclockwise from the right, so 90 is the top and subtracting goes
            // clockwise: with 8 slots, slot 2 is centred at 0 degrees, on the right.
            float mid = 90f - 360f / slots * i;
            var points = new List<Vector2> { Vector2.Zero };
            // Both ends are included, giving seven arc points plus the centre. For slot 0 of 8
            // they run from 67.5 to 112.5 degrees in steps of 7.5, so neighbouring sectors share
            // an edge.
            for (int k = 0; k <= arcPoints; k++)
            {
                float deg = (mid - half + 2f * half * k / arcPoints) * Mathf.Deg2Rad;
                // A radius of 0.5 fills the one-unit box in which sprites are drawn; the image's
                // size scales it up.
                points.Add(new Vector2(MathF.Cos(deg), MathF.Sin(deg)) * 0.5f);
            }
            face.layers.Add(new SpriteLayer { shape = ShapeKind.Polygon, points = points, color = i % 2 == 0 ? a : b, tinted = false });
        }
        // Added after the sectors so that it covers their outer edge.
        face.layers.Add(new SpriteLayer { shape = ShapeKind.Ring, size = new Vector2(0.98f), thickness = 0.012f, color = new Color(0.98f, 0.78f, 0.25f), tinted = false });
        return face;
    }

    /// <summary>The claim popup of a coin or gem won on the wheel.</summary>
    static PopupGiftLuckyWheel SpawnGiftLuckyWheel(Component parent, PanelLuckyWheel wheel)
    {
        // Escape is the plain claim: the win is never lost by closing.
        var popup = SpawnGiftClaim<PopupGiftLuckyWheel>(parent, 140f);
        popup.panelLuckyWheel = wheel;
        return popup;
    }
}
