using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// A returning player on the character screen, built as the game builds it, with the scenes registered: open it in a
/// mode, find the shops' tiles, and answer the rewarded ad the screen asked for (watched, skipped, or never, as when
/// no ad is ready).
/// </summary>
public abstract class CharacterScreenFixture : GameFixture
{
    protected CharacterScreenFixture()
    {
        GameScenes.RegisterAll();
        VariableSystem.FirstLoginGame = true;
        VariableSystem.IsTutorialUseColor = true;
        VariableSystem.IsFirstTimeUseColor = false;
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    protected PanelCustomCharacter Screen => PanelCustomCharacter.instance!;
    protected PanelShop First => Screen.panelShop[0];
    protected PanelShop Second => Screen.panelShop[1];
    /// <summary>The catalogues, through their kept holders (made as the first scene makes them when no scene has yet).</summary>
    protected static WeaponSelect Weapons => Holders().weapons;
    protected static ColorController Colors => Holders().colours;
    protected static SkinController Skins => Holders().skins;

    static (WeaponSelect weapons, ColorController colours, SkinController skins) Holders()
    {
        PanelCustomCharacter.AddComponentKeepObject();
        return (WeaponSelectKeepObject.instance!.weaponSelect, ColorControlKeepObject.instance!.colorController, SkinControllerKeepObject.instance!.skinController);
    }

    /// <summary>Opens the character screen in a mode at a story level and lets it set itself up.</summary>
    protected PanelCustomCharacter Open(TypeMode mode = TypeMode.OnePlayer, int level = 1)
    {
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = level;
        SceneManager.LoadSceneNow(EnumText.Name(TypeSceneCurrent.CustomCharacterScene));
        Host.Step(2);
        return Screen;
    }

    protected WeaponGroup WeaponTile(NameWeapon name, PanelShop? shop = null)
        => (shop ?? First).panelWeapon!.listBtnGroup.Single(t => t.weaponInfor!.weaponName == name);

    protected SkinGroup SkinTile(SkinName name, PanelShop? shop = null)
        => (shop ?? First).panelSkin!.listBtnGroup.Single(t => Skins.GetSkinByID(t.idItem).skinName == name);

    protected ColorGroup ColourTile(ColorInfo.ColorName name, PanelShop? shop = null)
        => (shop ?? First).panelColor!.listBtnGroup.Single(t => t.idItem == (int)name);

    /// <summary>The rewarded ad on screen, or none.</summary>
    protected static RewardedAdPlaceholder? Ad => QX_Interface.current?.Playing;

    /// <summary>
    /// Answers the ad the screen asked for: "watch" plays it to its end, "skip" skips it, "none" finds no ad ready
    /// (the request was refused, so nothing plays and no answer ever comes).
    /// </summary>
    protected void AnswerAd(string answer)
    {
        if (answer == "none")
        {
            Assert.Null(Ad);
            Host.RunSeconds(QX_Interface.current!.rewardedAdSeconds + 1f);
            return;
        }
        var ad = Ad;
        Assert.NotNull(ad);
        AdsKit.Answer(Host, ad, watched: answer != "skip");
        Assert.Null(Ad);
    }

    /// <summary>Makes the next rewarded requests find no ad, when the answer asked for is "none".</summary>
    protected static void PrepareAd(string answer) => QX_Interface.current!.isNoRewardedAd = answer == "none";

    /// <summary>Whether a stand-in or notice object is up.</summary>
    protected static bool IsUp(Component? panel) => panel != null && panel.gameObject.activeInHierarchy;

    protected static bool IsUp(GameObject? item) => item != null && item.activeInHierarchy;
}
