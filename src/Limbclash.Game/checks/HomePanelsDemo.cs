/*
 * Puts the home screen's panels on a throwaway save and opens them from a menu, singly at start,
 * or in an endless tour. Variants is the one table behind all three: each entry pairs a name with
 * an action on a Demo, which holds the spawned panels. Builder turns a scene name into a call of
 * Build, which swaps the save, makes the catalogue holders, then the currency bar, the menu and
 * the panels, and finally adds an Opener or a Tour if one is wanted. Actions may change the save
 * as well as open a panel, and those changes last as long as the scene's store.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Checks;

/// <summary>
/// A scene for looking at the home screen's panels in a window, on a throwaway save in memory with a few balances
/// (<c>./play --scene HomePanelsDemo</c>): a menu of buttons opens each panel over a currency bar like the home
/// screen's. Rewarded ads are granted at once there (the developer switch that skips ads is on in that save).
/// <c>HomePanelsDemo.NAME</c> opens one panel, set up to show it at its fullest, at start (the names are
/// <see cref="Variants"/>); <c>HomePanelsDemo.Tour</c> opens them one after another, three seconds each.
/// </summary>
public static class HomePanelsDemo
{
    public const string Name = "HomePanelsDemo";
    public const float TourStep = 3f;

    /// <summary>The panels a scene name can open at start, each with how it is set up and opened.</summary>
    public static readonly (string name, Action<Demo> open)[] Variants =
    [
        ("Upgrade", d => d.OpenUpgrade(NameWeapon.Gun)),
        ("UpgradeTutorial", d => d.OpenUpgradeTutorial()),
        ("UpgradeMax", d => d.OpenUpgrade(NameWeapon.Sword)),
        ("UpgradeBuy", d => d.OpenUpgrade(NameWeapon.Shield)),
        ("UpgradeTickets", d => d.OpenUpgrade(NameWeapon.ArmCannons)),
        ("UpgradeAd", d => d.OpenUpgrade(NameWeapon.LaserSword)),
        ("UpgradeWheel", d => d.OpenUpgrade(NameWeapon.IronHands)),
        ("UpgradeKeyboard", d => d.OpenUpgradeMarked(6)),
        ("BuyWeapon", d => d.OpenBuyPopup()),
        ("Upgrading", d => d.OpenVisual()),
        ("UpgradeSuccess", d => d.OpenSuccess()),
        ("ItemReceived", d => d.OpenGift()),
        ("Shop", d => d.panels.panelShop.Show()),
        ("ShopCountdown", d => { VariableSystem.CountGetCoinFree = 0; d.panels.panelShop.Show(); }),
        ("ShopCoins", d => { d.panels.panelShop.Show(); d.panels.panelShop.ButtonPopupCoin(); }),
        ("Exchange", d => d.panels.popupExchangeCoinGem.ShowPopup(TypeExchange.CoinToGem, null)),
        ("ExchangeGems", d => { VariableSystem.DateExchangeGemToCoin = LocalClock.Now.DayOfYear + 1; d.panels.popupExchangeCoinGem.ShowPopup(TypeExchange.GemToCoin, null); }),
        ("ExchangeTickets", d => { VariableSystem.CountTicketSilver = 4; d.panels.popupExchangeCoinGem.ShowPopup(TypeExchange.TicketSilverToGold, null); }),
        ("GetCoins", d => d.panels.popupGetCoinGem.ShowPopup(null)),
        ("GotCoins", d => d.panels.popupNoticeGetCoin.ShowPanel(img => d.panels.panelShop.OnClickGetCoinFree(img))),
        ("NotEnoughCoins", d => d.notEnoughCoin.ShowPanel(null)),
        ("NotEnoughResource", d => d.panels.panelNotEnoughResource.ShowPanel(Term.Text("Not enough gold tickets"))),
        ("Profile", d => d.panels.panelProperties.ShowPanel()),
        ("Settings", d => d.panels.panelSetting.Show()),
        ("Rules", d => d.rules.ShowPanelPopup()),
        ("Notice", d => d.notice.ShowPopup(Term.Text("This feature unlocks later"), Term.Text("Got It"), true, null)),
        ("Version", d => d.panels.panelUpdateVersion.ShowPanel("1.0.0", "1.2.0")),
        ("BestScore", d => d.bestScore.ShowPanel()),
        ("NoInternet", d => d.panels.panelNotNetwork.Show()),
        ("LostConnection", d => d.loseConnection.Show()),
    ];

    /// <summary>The demo's scene names: the menu, each variant and the tour.</summary>
    public static IEnumerable<string> SceneNames => Variants.Select(v => Name + "." + v.name).Prepend(Name).Append(Name + ".Tour");

    /// <summary>The builder of the scene of a name (one of <see cref="SceneNames"/>).</summary>
    public static Action Builder(string sceneName)
    {
        // The bare name and the tour are handled first because they have no entry in Variants.
        // Nothing is built here: the caller gets an action and runs it when the scene is wanted.
        if (sceneName == Name) return () => Build(null, tour: false);
        if (sceneName == Name + ".Tour") return () => Build(null, tour: true);
        // "HomePanelsDemo.Shop" finds the entry "Shop". A name outside SceneNames makes First
        // throw at this point, before any scene is built.
        var variant = Variants.First(v => Name + "." + v.name == sceneName);
        return () => Build(variant.open, tour: false);
    }

    /// <summary>What the scene holds, for the variants to open.</summary>
    public sealed class Demo
    {
        public required HomePanels panels;
        public required PanelNotEnoughCoin notEnoughCoin;
        public required PopupNotice notice;
        public required PanelSetting rules;
        public required PanelBestScore bestScore;
        public required PanelLoseConnection loseConnection;

        /// <summary>
        /// Looked up on each use, and valid only once Build has added the weapon holder.
        /// </summary>
        static WeaponSelect Weapons => WeaponSelectKeepObject.instance!.weaponSelect;

        public void OpenUpgrade(NameWeapon weapon)
        {
            // The panel is shown first and the tile clicked second, so the choice is made on an
            // open panel. When no tile carries the weapon, the panel simply stays open with
            // whatever it had chosen.
            var upgrade = panels.panelUpgradeWeapon;
            upgrade.ShowPanel();
            var tile = upgrade.listElementUpgrade.FirstOrDefault(t => t.weaponInfor?.weaponName == weapon);
            tile?.OnClickChooseWeapon();
        }

        /// <summary>The screen as the keyboard leaves it: the mark on a tile other than the one chosen.</summary>
        public void OpenUpgradeMarked(int tile)
        {
            OpenUpgrade(NameWeapon.Gun);
            // Only the list's focus moves to the given tile; no tile is clicked after the gun's.
            // The mark is switched on by hand since no key was pressed, and without a keyboard
            // list this looks the same as the plain upgrade variant.
            if (panels.panelUpgradeWeapon.keyboardList is { } list)
            {
                list.Focus(tile);
                list.mark?.gameObject.SetActive(true);
            }
        }

        public void OpenUpgradeTutorial()
        {
            // The spear starts this save locked behind an ad, so it is unlocked at level 1 to give
            // the tutorial a weapon to upgrade. The tiles are initialised again after that change
            // and before the panel shows, so that they can pick up the new state. The tutorial
            // flag is left false when this returns.
            VariableSystem.IsTutorialUpgradeWeapon = false;
            Weapons.SetWeaponState(NameWeapon.Spear, ItemState.unlock);
            Weapons.SetLevelWeapon(NameWeapon.Spear, 1);
            foreach (var tile in panels.panelUpgradeWeapon.listElementUpgrade) tile.Init(false);
            panels.panelUpgradeWeapon.ShowPanel();
        }

        public void OpenBuyPopup()
        {
            // The shield is not among the weapons that UseDemoSave unlocks, which is why it serves
            // for the buy view.
            OpenUpgrade(NameWeapon.Shield);
            panels.panelUpgradeWeapon.objViewBuyWeapon?.OnClickBuy();
        }

        public void OpenVisual()
        {
            // Goes through the real upgrade button, so whatever that click does to the save
            // happens in the demo store too.
            OpenUpgrade(NameWeapon.Gun);
            panels.panelUpgradeWeapon.objViewUpgrade?.OnClickUpgrade();
        }

        public void OpenSuccess()
        {
            // Shows the success panel without performing an upgrade. Index 2 is the third entry of
            // the weapon's properties, matching the 3 handed to ShowPanel, so the axe must have at
            // least three entries. The picture is set before the panel is shown.
            var weapon = Weapons.GetWeaponByName(EnumText.Name(NameWeapon.Axe))!;
            var view = panels.panelUpgradeWeapon.objViewUpgrade!;
            panels.panelUpgradeWeapon.Show();
            view.panelSuccessUpgrade?.SetImage(weapon.listProperties[2].sprWeapon, weapon.sprWeapon, weapon.listProperties[2].scaleImgWeaponInView + 0.3f, weapon.rotationZ);
            view.panelSuccessUpgrade?.ShowPanel(3);
        }

        public void OpenGift()
        {
            // Only the popup is shown: this method does not itself unlock the hammer, which the
            // demo save already holds unlocked.
            var weapon = Weapons.GetWeaponByName(EnumText.Name(NameWeapon.Hammer))!;
            panels.popupGetGift.ShowPanel(TypeGift.Weapon, weapon.sprWeapon, Term.Text("You have received a new weapon"), weapon.rotationZ, "", null);
        }

        /// <summary>Closes every panel the demo may have opened.</summary>
        public void CloseAll()
        {
            // Panels are switched off directly instead of through their own close buttons. A
            // variant that opens a further panel needs that panel listed here, or the tour leaves
            // it standing over the next step.
            foreach (var p in new PanelBase[]
            {
                panels.panelUpgradeWeapon, panels.panelShop, panels.panelProperties, panels.panelSetting, panels.popupExchangeCoinGem,
                panels.popupGetCoinGem, panels.panelNotEnoughResource, panels.popupNoticeGetCoin, panels.popupGetGift,
                panels.panelUpdateVersion, panels.panelNotNetwork, notEnoughCoin, notice, bestScore, loseConnection,
            })
                if (p.gameObject.activeSelf) p.gameObject.SetActive(false);
            // For the rules, only the popup is switched off; the component's own object is left as
            // it is.
            if (rules.thisPanelPopup is { activeSelf: true } popup) popup.SetActive(false);
            // The upgrade panel's inner popups are searched with inactive objects included,
            // because the loop above may just have switched off their parent. Left active, they
            // would come back with the panel the next time it opens.
            foreach (var p in panels.panelUpgradeWeapon.GetComponentsInChildren<PanelBase>(includeInactive: true))
                if (p != panels.panelUpgradeWeapon && p is PopupBuyWeapon or PanelVisualUpgrade or PanelSuccessUpgrade) p.gameObject.SetActive(false);
        }
    }

    /// <summary>Opens one variant in its first frame.</summary>
    sealed class Opener : Behaviour
    {
        public Demo? demo;
        public Action<Demo>? open;

        protected override void Update()
        {
            // Both fields are filled in after the component is added, so they are nullable;
            // disabling the component afterwards makes this a single call.
            if (demo != null) open?.Invoke(demo);
            enabled = false;
        }
    }

    /// <summary>Turns from one variant to the next, <see cref="TourStep"/> seconds each, on the demo's own clock.</summary>
    sealed class Tour : Behaviour
    {
        public Demo? demo;
        int next;
        float wait;

        protected override void Update()
        {
            if (demo == null) return;
            // The wait starts at zero, so the first Update opens the first variant at once.
            // Unscaled time keeps the tour moving even if a panel stops the game's clock.
            wait -= Time.unscaledDeltaTime;
            if (wait > 0f) return;
            // The wait is set anew, not added to, so a long frame delays the tour instead of
            // making it skip through variants.
            wait = TourStep;
            demo.CloseAll();
            Variants[next].open(demo);
            // Wraps to the first variant after the last. The save is not reset between steps: the
            // free-coin count that ShopCountdown sets to 0, for instance, carries over into the
            // steps after it.
            next = (next + 1) % Variants.Length;
        }
    }

    static void Build(Action<Demo>? open, bool tour)
    {
        // The swap comes before everything else so that the holders, counters and panels made
        // below meet the demo balances from their first read, and whatever they write goes to
        // memory.
        UseDemoSave();
        var s = UIFactory.Style;
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        AudioPrefab.Spawn();
        var holders = new GameObject("Catalogues");
        holders.AddComponent<WeaponSelectKeepObject>();
        holders.AddComponent<ColorControlKeepObject>();
        holders.AddComponent<SkinControllerKeepObject>();
        new GameObject("LeaderBoard").AddComponent<LeaderBoard>();
        // Runs only after the holder is added, since it is reached through the holder's static
        // instance.
        WeaponSelectKeepObject.instance!.weaponSelect.ConfigLevelWeapon();

        // The currency bar above the panels, as on the home screen.
        var top = UIFactory.CreateCanvas("TopBar", 10);
        var strip = UIFactory.CreateImage(top, "Strip", Vector2.Zero, new Vector2(0f, PanelLook.TopBarHeight), new Color(0.12f, 0.15f, 0.23f), ImageShape.Rect);
        strip.rectTransform.anchorMin = new Vector2(0f, 1f);
        strip.rectTransform.anchorMax = Vector2.One;
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        strip.rectTransform.anchoredPosition = Vector2.Zero;
        strip.raycastTarget = false;
        // The panels' ways back to the home screen. Most only log what would have happened, as
        // there is no home screen here; configDate does real work, because the free-coin claims
        // depend on it.
        var links = new SceneLinks
        {
            storeExp = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreExp>(top, Vector2.Zero), new Vector2(0f, 1f), new Vector2(188f, -44f)),
            storeCoin = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreCoin>(top, Vector2.Zero), Vector2.One, new Vector2(-782f, -44f)),
            storeGem = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGem>(top, Vector2.Zero), Vector2.One, new Vector2(-558f, -44f)),
            storeSilverTickets = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreSilverTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-334f, -44f)),
            storeGoldTickets = HomeWidgets.Pin(CurrencyCounterPrefab.Spawn<StoreGoldTickets>(top, Vector2.Zero), Vector2.One, new Vector2(-110f, -44f)),
            configDate = DemoDailyReset,
            configButton = () => Debug.Log("home demo: the home badges would be refreshed"),
            updateCountGetFreeCoin = () => Debug.Log("home demo: the free-coin caption would be refreshed"),
            playStoryMode = () => Debug.Log("home demo: the story mode would be chosen"),
            playSurvivalMode = () => Debug.Log("home demo: the survival mode would be chosen"),
            showLuckyWheel = () => Debug.Log("home demo: the lucky wheel would open"),
            showDailyGift = () => Debug.Log("home demo: the daily gift would open"),
        };

        var canvas = UIFactory.CreateCanvas("Canvas");
        var menu = UIFactory.CreateRect(canvas, "Menu", Vector2.Zero, Vector2.Zero);
        // The menu is created with no size of its own and gets it from the canvas here.
        UIFactory.Stretch(menu);
        var back = UIFactory.CreateImage(menu, "Back", new Vector2(0f, -44f), new Vector2(1200f, 600f), s.panel);
        back.cornerRadius = 24f;
        back.outlineWidth = 2f;
        back.outlineColor = s.outline;
        back.raycastTarget = false;
        PanelLook.Label(back, "Title", "HOME PANELS", new Vector2(0f, 250f), new Vector2(800f, 60f), 42f, s.accent);

        // The panels come before the Demo because the not-enough-coins panel needs the shop from
        // this set, and both share the same links.
        var panels = HomePanels.Spawn(canvas.transform, links);
        var demo = new Demo
        {
            panels = panels,
            notEnoughCoin = ShopPanelBuilder.SpawnNotEnoughCoin(canvas, links, panels.panelShop),
            notice = NoticePanelBuilder.SpawnPopupNotice(canvas),
            rules = SettingsPanelBuilder.SpawnRules(canvas),
            bestScore = ProfilePanelBuilder.SpawnBestScore(canvas, new Vector2(0f, -40f)),
            loseConnection = ProfilePanelBuilder.SpawnLoseConnection(canvas),
        };
        // Loaded here, before a menu button, the opener or the tour can reach a panel.
        panels.panelUpgradeWeapon.LoadData();
        panels.panelProperties.LoadProperties();

        // The menu: one button a panel, in rows of five.
        var shown = Variants.Where(v => !v.name.StartsWith("Upgrade", StringComparison.Ordinal) || v.name == "Upgrade" || v.name == "UpgradeTutorial").ToArray();
        // The filter drops seven of the upgrade screen's variants, which remain reachable by scene
        // name. "Upgrading" stays, as it does not begin with "Upgrade". That leaves 23 buttons in
        // five rows, the last one holding three.
        for (int i = 0; i < shown.Length; i++)
        {
            // Declared inside the loop, so each button's handler captures its own action.
            var (name, openIt) = shown[i];
            // The remainder gives the column and the whole division the row: i = 7 is column 2 of
            // row 1, at (0, 58).
            var pos = new Vector2(-440f + i % 5 * 220f, 150f - i / 5 * 92f);
            PanelLook.Button(back, "Open" + name, "", pos, new Vector2(200f, 70f), () => openIt(demo), primary: i % 2 == 0).GetComponentInChildren<Text>()!.text = Spaced(name);
        }

        // Opened once the panels have had their first frame (the rules panel hides its popup then).
        if (tour) new GameObject("Tour").AddComponent<Tour>().demo = demo;
        else if (open != null)
        {
            // Adding the component does not open anything yet; its fields are set here before its
            // first Update reads them.
            var opener = new GameObject("Opener").AddComponent<Opener>();
            opener.demo = demo;
            opener.open = open;
        }
    }

    /// <summary>"UpgradeTutorial" as "UPGRADE TUTORIAL".</summary>
    static string Spaced(string name)
    {
        var sb = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            // The length test keeps a space from being put before the first letter. Each later
            // capital gets one, so two capitals in a row would be split as well.
            if (char.IsUpper(c) && sb.Length > 0) sb.Append(' ');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>The home screen's daily reset, as far as these panels see it: the free-coin claims come back each day.</summary>
    static void DemoDailyReset()
    {
        // A result of -1 means there is nothing to reset. Otherwise the day is stored plus one,
        // the same form in which UseDemoSave writes DateCurrent, and the claims are filled up
        // again.
        int day = ActionHelper.ConfigDate(VariableSystem.DateCurrent);
        if (day == -1) return;
        VariableSystem.DateCurrent = day + 1;
        VariableSystem.CountGetCoinFree = PopupGetCoinGem.ClaimsPerDay;
    }

    /// <summary>Swaps the save for a store in memory with a few balances and weapons.</summary>
    static void UseDemoSave()
    {
        // Fresh has to come first: every line after it writes to the store it puts in place.
        DemoSave.Fresh();
        DemoSave.Balances(coin: 6250, gem: 3, silverTickets: 12);
        VariableSystem.CountGetCoinFree = 7;
        VariableSystem.DateCurrent = LocalClock.Now.DayOfYear + 1;
        VariableSystem.NamePlayer = "StickHero 42";
        VariableSystem.IsTutorialUpgradeWeapon = true;
        VariableSystem.RemoveAdsHack = true;
        VariableSystem.ScoreSurvival = 4300;
        VariableSystem.EnemyKilled = 33;
        VariableSystem.CountKillTotalBossInSurvivalMode = 2;
        // The number beside each weapon is how many level keys are written, counted from 1: the
        // sword gets keys 1 to 3, the axe 1 and 2, the hammer only 1. The keys are written
        // straight to the store because Build makes the catalogue holders only after this method.
        foreach (var (weapon, levels) in new[] { (NameWeapon.Sword, 3), (NameWeapon.Axe, 2), (NameWeapon.Hammer, 1) })
        {
            PlayerPrefs.SetInt(WeaponSelect.KeyState(weapon), (int)ItemState.unlock);
            for (int l = 1; l <= levels; l++) PlayerPrefs.SetInt(WeaponSelect.KeyLevel(weapon, l), 3);
        }
        // Gives the upgrade screen a weapon locked behind an ad, until OpenUpgradeTutorial unlocks
        // it.
        PlayerPrefs.SetInt(WeaponSelect.KeyState(NameWeapon.Spear), (int)ItemState.lockAds);
        foreach (var skin in new[] { SkinName.white, SkinName.wood, SkinName.batman, SkinName.Goku, SkinName.Krape, SkinName.Taki, SkinName.Sheeta })
            PlayerPrefs.SetInt(SkinController.KeyState(skin), (int)ItemState.unlock);
    }
}
