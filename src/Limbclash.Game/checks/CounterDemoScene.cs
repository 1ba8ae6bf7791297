/*
 * Builds a playground for the currency counters: a top bar with five counters, and a panel whose
 * buttons change the balances in a throwaway save. Each handler changes the stored balance first
 * and then tells the matching counter to play its animation for the same amount, so the two calls
 * must be kept in step. The lower half of the panel picks a reward and an amount; Refresh keeps
 * its preview in line with both controls, and Claim pays out what they hold at the moment of the
 * click. The reward is passed around as a bare index into the drop-down.
 */
using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Checks;

/// <summary>
/// A scene for looking at the currency counters in a window (<c>./play --scene CounterDemo</c>): the five
/// counters along the top bar, buttons that gain and spend with straight fly-ins, and a reward that bursts into
/// the counter chosen in the drop-down, for the amount set on the slider. It plays on balances of its own in
/// memory, so the player's save is never touched.
/// </summary>
public static class CounterDemoScene
{
    public const string Name = "CounterDemo";

    /// <summary>
    /// The position of a caption is its meaning: the index chosen here selects the entry of the
    /// counters array in Build and the case in Claim. Index 2, for example, is EXPERIENCE, the exp
    /// counter and case 2, so a new or moved reward has to change in all three places.
    /// </summary>
    static readonly string[] Rewards = ["COINS", "GEMS", "EXPERIENCE", "SILVER TICKETS", "GOLD TICKETS"];

    public static void Build()
    {
        // The store is swapped before any balance is written, because the writes go to whichever
        // store is current.
        DemoSave.Fresh();
        DemoSave.Balances(coin: 1250, gem: 40, silverTickets: 3);
        var s = UIFactory.Style;
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        AudioPrefab.Spawn();
        new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();

        // The top bar draws above the panel, so that icons fly over it.
        var top = UIFactory.CreateCanvas("TopBar", 10);
        // The width of 0 is added to the span between the anchors, which run from the left to the
        // right edge, so the strip is as wide as the canvas and 88 high. The counters' y of -44 is
        // half that height.
        var strip = UIFactory.CreateImage(top, "Strip", Vector2.Zero, new Vector2(0f, 88f), new Color(0.12f, 0.15f, 0.23f), ImageShape.Rect);
        strip.rectTransform.anchorMin = new Vector2(0f, 1f);
        strip.rectTransform.anchorMax = Vector2.One;
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        strip.rectTransform.anchoredPosition = Vector2.Zero;
        strip.raycastTarget = false;
        var exp = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreExp>(top, Vector2.Zero), new Vector2(0f, 1f), new Vector2(188f, -44f));
        // The four counters pinned to the right edge stand 224 apart, from -782 to -110; one more
        // between them means shifting its neighbours by that step.
        var coin = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreCoin>(top, Vector2.Zero), Vector2.One, new Vector2(-782f, -44f));
        var gem = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGem>(top, Vector2.Zero), Vector2.One, new Vector2(-558f, -44f));
        var silver = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreSilverTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-334f, -44f));
        var gold = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGoldTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-110f, -44f));

        var canvas = UIFactory.CreateCanvas("Canvas");
        var panel = UIFactory.CreateImage(canvas, "Panel", new Vector2(0f, -44f), new Vector2(780f, 520f), s.panel);
        panel.cornerRadius = 24f;
        panel.outlineWidth = 2f;
        panel.outlineColor = s.outline;
        UIFactory.CreateText(panel, "Title", "CURRENCY COUNTERS", new Vector2(0f, 212f), new Vector2(700f, 56f), 40f, s.accent);

        // The variable is declared before the button is made because the click handler captures it
        // to find where the icons start. It is assigned by the time a click can arrive, which is
        // what the null-forgiving mark relies on.
        Button? gain = null;
        gain = UIFactory.CreateButton(panel, "AddCoins", "+100 COINS", new Vector2(-250f, 128f), new Vector2(220f, 64f), () =>
        {
            Wallet.Grant(TypeCurrency.Coin, 100, null, 0);
            coin.EffectCoin(gain!.transform.position, new Vector2(44f), 100, 10, 0.5f, 0.1f, true);
        });
        Button? gainGems = null;
        gainGems = UIFactory.CreateButton(panel, "AddGems", "+10 GEMS", new Vector2(0f, 128f), new Vector2(220f, 64f), () =>
        {
            Wallet.Grant(TypeCurrency.Gem, 10, null, 0);
            gem.EffectGem(gainGems!.transform.position, new Vector2(44f), 10, 10, 0.5f, 0.1f, true);
        });
        UIFactory.CreateButton(panel, "Spend", "SPEND 50 COINS", new Vector2(250f, 128f), new Vector2(220f, 64f), () =>
        {
            // A balance of exactly 50 can still be spent; below that the click does nothing, and
            // neither the store nor the counter is touched.
            if (VariableSystem.StoreCoin < 50) return;
            Wallet.Spend(TypeCurrency.Coin, 50, null, 0);
            coin.SetCoin(50, -1);
        }, primary: false);
        var rule = UIFactory.CreateImage(panel, "Rule", new Vector2(0f, 66f), new Vector2(700f, 2f), s.outline, ImageShape.Rect);
        rule.raycastTarget = false;

        UIFactory.CreateText(panel, "RewardLabel", "REWARD", new Vector2(-180f, 26f), new Vector2(340f, 36f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        var choice = UIFactory.CreateDropdown(panel, "Reward", new Vector2(-180f, -22f), new Vector2(340f, 56f), Rewards);
        var amountLabel = UIFactory.CreateText(panel, "AmountLabel", "", new Vector2(-180f, -90f), new Vector2(340f, 36f), 24f, s.textMuted, TextAnchor.MiddleLeft);
        var amount = UIFactory.CreateSlider(panel, "Amount", new Vector2(-180f, -134f), 340f, 10f, 500f, 250f);
        // With whole steps, the integer casts in Refresh and in the Claim button cut nothing off,
        // so the amount shown is the amount paid.
        amount.wholeNumbers = true;

        var slot = UIFactory.CreateImage(panel, "RewardSlot", new Vector2(200f, -50f), new Vector2(240f, 190f), s.surface);
        slot.cornerRadius = 20f;
        // The reward icon sits at the centre of its own holder: the burst scatters around its anchored position.
        var holder = UIFactory.CreateRect(slot, "Holder", new Vector2(0f, 22f), new Vector2(100f));
        var rewardIcon = UIFactory.CreateImage(holder, "Icon", Vector2.Zero, new Vector2(96f), Color.white);
        rewardIcon.raycastTarget = false;
        var rewardText = UIFactory.CreateText(slot, "Value", "", new Vector2(0f, -60f), new Vector2(220f, 44f), 34f, s.text);

        var looks = CurrencyCounterData.Load();
        // This order follows Rewards, not the order of the counters along the bar, where
        // experience comes first.
        var counters = new CurrencyCounter[] { coin, gem, exp, silver, gold };
        // Reads both controls anew and rewrites the whole preview, so either listener can call it
        // without knowing what changed.
        void Refresh()
        {
            int n = (int)amount.value;
            amountLabel.text = "AMOUNT  " + n.ToString(CultureInfo.InvariantCulture);
            rewardText.text = "+" + n.ToString(CultureInfo.InvariantCulture);
            // The icon is looked up by the counter's runtime type, so the preview shows the look
            // registered for the very counter that the burst will fly to.
            rewardIcon.sprite = looks.For(counters[choice.value].GetType()).icon;
        }
        choice.onValueChanged.AddListener(_ => Refresh());
        amount.onValueChanged.AddListener(_ => Refresh());
        // The listeners only run on a change; without this first call, both texts would stay empty
        // and the icon would have no sprite until a control is moved.
        Refresh();

        UIFactory.CreateButton(panel, "Claim", "CLAIM", new Vector2(200f, -190f), new Vector2(240f, 64f),
            () => Claim(choice.value, (int)amount.value, rewardIcon.rectTransform, coin, gem, exp, silver, gold));
    }

    /// <summary>Pays a reward into the store, then bursts it from the reward icon into its counter.</summary>
    static void Claim(int reward, int n, RectTransform icon, StoreCoin coin, StoreGem gem, StoreExp exp, StoreSilverTickets silver, StoreGoldTickets gold)
    {
        // The burst takes its start and icon size from the preview icon. That icon lies at zero
        // within its holder, so pos is the holder's centre.
        float[] spread = [40f, 40f];
        var pos = icon.anchoredPosition;
        var size = icon.sizeDelta;
        switch (reward)
        {
            case 0:
                Wallet.Grant(TypeCurrency.Coin, n, null, 0);
                coin.SpawnCoinRandomPosition(pos, icon, spread, size, n, 5, 1f, 0.1f, true);
                break;
            case 1:
                Wallet.Grant(TypeCurrency.Gem, n, null, 0);
                gem.SpawnGemRandomPosition(pos, icon, spread, size, n, 5, 1f, 0.1f, true);
                break;
            case 2:
                // Experience does not go through Wallet as the other rewards do: it is added by
                // Experience.SetExp, its burst passes false as the last argument, and InitExp is
                // called on the counter afterwards.
                Experience.SetExp(n, null);
                exp.SpawnCoinRandomPosition(pos, icon, spread, size, n, 5, 1f, 0.1f, false);
                exp.InitExp();
                break;
            case 3:
                Wallet.Grant(TypeCurrency.TicketSilver, n, null, 0);
                silver.SpawnSilverTicketsRandomPosition(pos, icon, spread, size, n, 5, 1f, 0.1f, true);
                break;
            // Index 4, the gold tickets, lands here, and so would any index added to Rewards
            // without a case of its own.
            default:
                Wallet.Grant(TypeCurrency.TicketGold, n, null, 0);
                gold.SpawnGoldTicketsRandomPosition(pos, icon, spread, size, n, 5, 1f, 0.1f, true);
                break;
        }
    }
}
