using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>
/// The home screen's panels built as the home scene builds them, with the five counters on a top bar, links that
/// note what the panels ask of the home screen, the log records they send and a clock of the test's own.
/// </summary>
public abstract class HomePanelsFixture : CatalogueFixture
{
    protected readonly HomePanels Panels;
    protected readonly SceneLinks Links;
    /// <summary>What the panels asked of the home screen, by link name, in order.</summary>
    protected readonly List<string> Asked = new();
    protected readonly List<string> Log = new();
    /// <summary>The local date and time the panels see.</summary>
    protected DateTime Now = new(2024, 6, 10, 15, 0, 0);

    protected HomePanelsFixture()
    {
        LocalClock.Source = () => Now;
        Debug.Listener = Log.Add;
        AudioController.instance = null;
        _ = VariableSystem.LevelMax; // a fresh store converts its level keys on the first read
        VariableSystem.LevelMax = 12;
        VariableSystem.IsTutorialUpgradeWeapon = true;
        Weapons.ConfigWeapon();
        Weapons.ConfigLevelWeapon();
        new GameObject("LeaderBoard").AddComponent<LeaderBoard>();

        var top = UIFactory.CreateCanvas("TopBar", 10);
        Links = new SceneLinks
        {
            storeCoin = CurrencyCounterPrefab.Spawn<StoreCoin>(top, new Vector2(-400f, 320f)),
            storeGem = CurrencyCounterPrefab.Spawn<StoreGem>(top, new Vector2(-200f, 320f)),
            storeExp = CurrencyCounterPrefab.Spawn<StoreExp>(top, new Vector2(0f, 320f)),
            storeSilverTickets = CurrencyCounterPrefab.Spawn<StoreSilverTickets>(top, new Vector2(200f, 320f)),
            storeGoldTickets = CurrencyCounterPrefab.Spawn<StoreGoldTickets>(top, new Vector2(400f, 320f)),
            configButton = () => Asked.Add("configButton"),
            updateCountGetFreeCoin = () => Asked.Add("updateCountGetFreeCoin"),
            checkShowEffectCoinADS = () => Asked.Add("checkShowEffectCoinADS"),
            playStoryMode = () => Asked.Add("playStoryMode"),
            playSurvivalMode = () => Asked.Add("playSurvivalMode"),
            showLuckyWheel = () => Asked.Add("showLuckyWheel"),
            showDailyGift = () => Asked.Add("showDailyGift"),
        };
        var canvas = UIFactory.CreateCanvas("Canvas");
        Panels = HomePanels.Spawn(canvas.transform, Links);
        Host.Step();
    }

    public override void Dispose()
    {
        LocalClock.Source = LocalClock.DeviceClock;
        Debug.Listener = null;
        base.Dispose();
    }

    /// <summary>The resource records sent: (flow, where, currency, amount), where in lower case as sent.</summary>
    protected List<(string flow, string where, string currency, int amount)> Records()
    {
        var list = new List<(string, string, string, int)>();
        foreach (var line in Log)
        {
            if (!line.StartsWith("log resource: ", StringComparison.Ordinal)) continue;
            var p = line["log resource: ".Length..].Split(' ');
            list.Add((p[0], p[1], p[2], int.Parse(p[3])));
        }
        return list;
    }

    protected static bool Shown(Component c) => c.gameObject.activeInHierarchy;

    /// <summary>The texts shown under an object, each as drawn.</summary>
    protected static string TextOf(Text? t) => t == null || !t.gameObject.activeInHierarchy ? "" : t.text;
}
