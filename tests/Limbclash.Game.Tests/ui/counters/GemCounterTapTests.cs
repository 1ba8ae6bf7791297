using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>
/// A tap on the gem counter, with the mouse, on each screen that shows it as the game builds that screen: the
/// coins-to-gem exchange opens unless a guard of the screen holds it back.
/// </summary>
public class GemCounterTapTests : HomeFixture
{
    AudioController audio = null!;

    /// <summary>Opens a screen ("home", "character" or "match") and returns its gem and coin counters and its exchange popup.</summary>
    (StoreGem gem, StoreCoin coin, PopupExchangeCoinGem popup) OpenScreen(string screen, int levelMax, bool upgradePanelOpen, bool upgradeTutorialDone)
    {
        ReturningPlayer(levelMax);
        VariableSystem.IsTutorialUpgradeWeapon = upgradeTutorialDone;
        audio = AudioPrefab.Spawn().GetComponent<AudioController>()!;
        switch (screen)
        {
            case "home":
                var home = OpenHome();
                if (upgradePanelOpen) home.ShowPanelUpgradeWeapon();
                Host.Step(2);
                return (home.storeGem!, home.storeCoin!, home.popupExchangeCoinGem!);
            case "character":
                VariableSystem.IsTutorialUseColor = true;
                VariableSystem.IsFirstTimeUseColor = false;
                VariableSystem.TypeMode = TypeMode.OnePlayer;
                SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.CustomCharacterScene));
                Host.Step(2);
                var panel = PanelCustomCharacter.instance!;
                return (panel.storeGem!, panel.storeCoin!, panel.popupExchangeCoinGem!);
            default:
                VariableSystem.TutorialGamePlay = true;
                VariableSystem.TypeMode = TypeMode.OnePlayer;
                SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.GameplayScene));
                Host.Step(2);
                var ui = UIGameplayManager.instance!;
                ui.panelGeneral!.SetActive(true); // the counters stand on the result layer, shown once the match is decided
                Host.Step();
                return (ui.storeGem!, ui.storeCoin!, ui.popupExchangeCoinGem!);
        }
    }

    /// <summary>Presses and releases the mouse over the middle of the counter.</summary>
    void Tap(StoreGem gem)
    {
        Assert.True(gem.gameObject.activeInHierarchy, "the gem counter is not on screen");
        var centre = RectTransform.Of(gem.gameObject).GetScreenRect().center;
        Input.SetMouse(centre, true);
        Host.Step();
        Input.SetMouse(centre, false);
        Host.Step();
    }

    [Theory]
    [InlineData("home", 12, false, false, true)]
    [InlineData("home", 12, true, false, false)] // the weapon-upgrade tutorial holds the player on its panel
    [InlineData("home", 12, true, true, true)]
    [InlineData("character", 2, false, false, true)] // the level-2 guard is the match's alone
    [InlineData("match", 3, false, false, true)]
    [InlineData("match", 2, false, false, false)]
    public void ATapOnTheGemCounterOpensTheScreensCoinToGemExchangeUnlessAGuardHoldsIt(
        string screen, int levelMax, bool upgradePanelOpen, bool upgradeTutorialDone, bool opens)
    {
        var (gem, _, popup) = OpenScreen(screen, levelMax, upgradePanelOpen, upgradeTutorialDone);
        popup.typeExchange = TypeExchange.GemToCoin; // so that an opening has to set the kind
        Assert.False(popup.gameObject.activeInHierarchy);
        int clicks = audio.listAudiSource.Count(s => s.clip == audio.clipSoundClick);

        Tap(gem);

        Assert.Equal(clicks + 1, audio.listAudiSource.Count(s => s.clip == audio.clipSoundClick)); // the click sounds even when nothing opens
        Assert.Equal(opens, popup.gameObject.activeInHierarchy);
        if (opens) Assert.Equal(TypeExchange.CoinToGem, popup.typeExchange);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("character")]
    [InlineData("match")]
    public void AnExchangeOpenedFromTheGemCounterCountsOnThatScreensCounters(string screen)
    {
        var (gem, coin, popup) = OpenScreen(screen, 12, false, true);
        VariableSystem.StoreCoin = 9000;
        VariableSystem.StoreGem = 3;
        gem.InitGem();
        coin.InitCoin();
        Tap(gem);
        Assert.True(popup.gameObject.activeInHierarchy);

        popup.OnClickExchange();
        Host.RunSeconds(2f);
        Assert.Equal((1000, 4), (VariableSystem.StoreCoin, VariableSystem.StoreGem));
        Assert.Equal("4", gem.txtGem!.text);
        Assert.Equal("1000", coin.txtCoin!.text);
    }

    [Fact]
    public void TheExchangeOpenedIsTheLiveScreensAndGoesWithIt()
    {
        OpenScreen("home", 12, false, true);
        Assert.NotNull(StoreGem.OpenExchange);

        var (_, _, popup) = OpenScreen("character", 12, false, true); // the home screen goes with its scene
        Assert.Null(UIHomeManager.instance);
        StoreGem.OpenExchange!();
        Assert.True(popup.gameObject.activeInHierarchy);

        var panel = PanelCustomCharacter.instance!;
        panel.gameObject.SetActive(false);
        GameObject.Destroy(panel.gameObject);
        Host.Step();
        Assert.Null(StoreGem.OpenExchange);
    }
}
