/*
 * Checks how the skin catalogue and the key-value store work together. The skin a side wears is
 * stored by name under "<side>_CurrentSkin", and a skin's state as an integer under the skin's own
 * name. The tests change one end and look at the other: they call Skins and read the keys with
 * Raw, or write a key through PlayerPrefs and ask Skins what it makes of it. The level and mode in
 * VariableSystem decide whose stored skin counts, so they are set before the call under test.
 */
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class SkinCatalogueTests : CatalogueFixture
{
    [Fact]
    public void AFreshPlayerWearsWhiteWrittenAtTheFirstRead()
    {
        // This has to come before GetCurrentSkin, because that read itself stores the default and
        // the key would no longer be absent.
        Assert.Null(Raw("Player_CurrentSkin"));
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal("white", Raw("Player_CurrentSkin"));
        Assert.Same(Skins.GetSkinByID(0), Skins.currentSkin);
    }

    [Fact]
    public void AnOrdinaryOpponentAlwaysWearsWhiteAndABossLevelOpponentItsStoredSkin()
    {
        PlayerPrefs.SetString("Enemy_CurrentSkin", "Spider");
        VariableSystem.LevelCurrentIngame = 4;
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Enemy).skinName);
        VariableSystem.LevelCurrentIngame = 5;
        Assert.Equal(SkinName.Spider, Skins.GetCurrentSkin(TypeCharacter.Enemy).skinName);
    }

    // A skin a player puts on is unlocked for good, but one rented for one use by an ad stays rented (and goes back
    // at quit); the opponent's skin (a boss's) is nobody's and its state is left alone.
    [Theory]
    [InlineData(TypeCharacter.Player_2, ItemState.lockCoin, ItemState.unlock)]
    [InlineData(TypeCharacter.Player, ItemState.lockDailyGift, ItemState.unlock)]
    [InlineData(TypeCharacter.Player, ItemState.watchAdsPerUse, ItemState.watchAdsPerUse)]
    [InlineData(TypeCharacter.Enemy, ItemState.lockAds, ItemState.lockAds)]
    public void PuttingASkinOnRecordsItAndUnlocksItOnlyForAPlayerWhoDidNotRentIt(TypeCharacter side, ItemState before, ItemState after)
    {
        Skins.SetSkinState(SkinName.Goku, before);
        Skins.SetSkinToUse(side, SkinName.Goku);
        Assert.Equal("Goku", Raw(EnumText.Name(side) + "_CurrentSkin"));
        Assert.Equal((int)after, Raw("Goku"));
    }

    [Fact]
    public void AnUnknownNameFindsTheFirstSkin()
    {
        // Dragon names no skin, so the lookup falls back to row 0 instead of giving null, and a
        // bad name in the store ends the same way.
        Assert.Same(Skins.GetSkinByID(0), Skins.GetSkinByName("Dragon"));
        PlayerPrefs.SetString("Player_CurrentSkin", "Dragon");
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
    }

    [Fact]
    public void TheProfileListsOnlySkinsWhoseStateWasStored()
    {
        // White is designed unlocked, which is enough for the list by state alone; the list by
        // skin type also needs a stored state.
        Assert.Equal(ItemState.unlock, Skins.GetSkinInfo(SkinName.white).skinState);
        Assert.Contains(Skins.GetSkinByID(0), Skins.GetListSkin(ItemState.unlock));
        Assert.DoesNotContain(Skins.GetSkinByID(0), Skins.GetListSkin(TypeSkin.forPlayer, ItemState.unlock));
        Skins.SetSkinToUse(TypeCharacter.Player, SkinName.white);
        Assert.Contains(Skins.GetSkinByID(0), Skins.GetListSkin(TypeSkin.forPlayer, ItemState.unlock));
    }

    [Theory]
    [InlineData(TypeBody.Head, 0)]
    [InlineData(TypeBody.Leg_Down_Left, 11)]
    [InlineData(TypeBody.All, 0)]
    public void APartPictureIsTheCurrentSkinsPictureOfThatPart(TypeBody part, int index)
    {
        // GetImgSkin follows the skin worn, the fake player's call the skin passed in, so two
        // different skins are used. All shares index 0 with Head.
        Skins.SetSkinToUse(TypeCharacter.Player, SkinName.Abu);
        Assert.Same(Skins.GetSkinInfo(SkinName.Abu).bodyPart[index], Skins.GetImgSkin(TypeCharacter.Player, part));
        Assert.Same(Skins.GetSkinInfo(SkinName.Okkok).bodyPart[index], Skins.GetImgSkinForFakePlayer(SkinName.Okkok, part));
    }

    [Theory]
    [InlineData(TypeMode.TwoPlayer, "white", "white", "Mononoke")]
    [InlineData(TypeMode.OnePlayer, "white", "Mononoke", "white")]
    [InlineData(TypeMode.Survival, "white", "Mononoke", "Mononoke")]
    public void OnQuitASkinStillHeldForOneUseGoesBackToWhite(TypeMode mode, string player, string player2, string enemy)
    {
        // The mode picks who is reset: both players in TwoPlayer, Player and Enemy in OnePlayer,
        // Player alone in Survival.
        VariableSystem.TypeMode = mode;
        VariableSystem.LevelCurrentIngame = 5; // a boss level: the enemy's stored skin counts
        // Mononoke is designed as held for one use
        foreach (var side in new[] { "Player", "Player_2", "Enemy" }) PlayerPrefs.SetString(side + "_CurrentSkin", "Mononoke");

        Runtime.Current.Quit();

        Assert.Equal(player, Raw("Player_CurrentSkin"));
        Assert.Equal(player2, Raw("Player_2_CurrentSkin"));
        Assert.Equal(enemy, Raw("Enemy_CurrentSkin"));
    }
}
