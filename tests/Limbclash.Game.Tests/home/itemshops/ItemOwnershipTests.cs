/*
 * Follows rented, owned and wrongly stored items through the shops and through a quit, for
 * weapons, skins and colours. Ownership lives in an item's saved state, apart from the record of
 * what a fighter wears: a rented item is worn while its state stays watchAdsPerUse.
 * Runtime.Current.Quit compares the two and takes off what is merely rented, so the tests read
 * both before and after it. Opening the screen also stores the worn items again, which must not
 * change their state.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// No road of the shops puts on an item the player has neither paid for nor won, and what one ad rents for one use
/// is given back when the game quits: weapons, skins and colours alike.
/// </summary>
public class ItemOwnershipTests : CharacterScreenFixture
{
    [Fact]
    public void ASkinRentedForOneUseStaysRentedAndGoesBackToWhiteAtQuit()
    {
        Open();
        Screen.ButtonOpenPopupSkin(First);
        First.panelSkin!.ButtonUseSkin(SkinTile(SkinName.Mononoke));
        AnswerAd("watch");
        Assert.Equal(SkinName.Mononoke, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal(ItemState.watchAdsPerUse, Skins.GetSkinState(SkinName.Mononoke));

        // The next visit stores the worn skin again: the rent is not turned into ownership.
        Open();
        Assert.Equal(ItemState.watchAdsPerUse, Skins.GetSkinState(SkinName.Mononoke));
        Assert.Equal("USED", SkinTile(SkinName.Mononoke).txtState!.text);

        // Quit ends the single use: the worn skin falls back to white, while the state stays as it
        // was, so the skin can be rented again.
        Runtime.Current.Quit();
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal(ItemState.watchAdsPerUse, Skins.GetSkinState(SkinName.Mononoke));
    }

    [Fact]
    public void AColourRentedForOneUseIsGivenBackAtQuitWithThePartsPaintedWithIt()
    {
        // The state is set by hand to make this colour a rental, because color3 otherwise asks for
        // an ad that unlocks it forever.
        Colors.SetColorState(ColorInfo.ColorName.color3, ItemState.watchAdsPerUse);
        Open();
        Screen.ButtonOpenPopupColor(First);
        First.panelColor!.ButtonUseColor(ColourTile(ColorInfo.ColorName.color3));
        Assert.Equal("Rw_UnlockColor_JustOnce_color3", Ad?.where);
        AnswerAd("watch");
        Assert.Equal(ColorInfo.ColorName.color3, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        Assert.Equal(ItemState.watchAdsPerUse, Colors.GetColorState(ColorInfo.ColorName.color3));
        var green = Colors.GetColorByID(3).color;
        First.panelSkin!.ButtonChangeColorSkin(First.player!.partButtons[0]!);
        Assert.Equal(green, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        // The body gets another colour directly, so at quit there is one part painted with the
        // rented colour and one that is not.
        Colors.SetTypeBodyColor(TypeCharacter.Player, TypeBody.Body, Colors.GetColorByID(1).color);

        Runtime.Current.Quit();

        // Quit clears the chosen colour and repaints just the parts that carry it: the head goes
        // back to colour 0, while the body keeps colour 1.
        Assert.Equal(ColorInfo.ColorName.noColor, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        Assert.Equal(Colors.GetColorByID(0).color, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        Assert.Equal(Colors.GetColorByID(1).color, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Body));
    }

    /// <summary>
    /// Each fighter is judged by the state of its own colour. The player's color1 is kept, while
    /// the second player's color4 is a rental and falls back to noColor in the same quit.
    /// </summary>
    [Fact]
    public void ColoursHeldForGoodAreKeptAtQuit()
    {
        Colors.SetColorToUse(TypeCharacter.Player, ColorInfo.ColorName.color1);
        VariableSystem.TypeMode = TypeMode.TwoPlayer;
        Colors.SetColorState(ColorInfo.ColorName.color4, ItemState.watchAdsPerUse);
        Colors.SetColorToUse(TypeCharacter.Player_2, ColorInfo.ColorName.color4);
        Runtime.Current.Quit();
        Assert.Equal(ColorInfo.ColorName.color1, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        Assert.Equal(ColorInfo.ColorName.noColor, Colors.GetCurrentColor(TypeCharacter.Player_2)!.colorName);
    }

    /// <summary>
    /// A level lock on a colour can be lifted by an ad, and the placement says Forever and not
    /// JustOnce. The state therefore becomes unlock, and the quit at the end leaves the colour on
    /// the player.
    /// </summary>
    [Fact]
    public void AForeverAdForAColourLockedByLevelUnlocksItForGood()
    {
        Colors.SetColorState(ColorInfo.ColorName.color4, ItemState.lockLevel);
        Open();
        Screen.ButtonOpenPopupColor(First);
        First.panelColor!.ButtonUseColor(ColourTile(ColorInfo.ColorName.color4));
        Assert.Equal("Rw_UnlockColor_Forever_color4", Ad?.where);
        AnswerAd("watch");
        Assert.Equal(ItemState.unlock, Colors.GetColorState(ColorInfo.ColorName.color4));
        Runtime.Current.Quit();
        Assert.Equal(ColorInfo.ColorName.color4, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
    }

    // what the save says the player wears, though it was never paid for; what the screen puts on instead
    [Theory]
    [InlineData("weapon", "Hammer", "Gun")]
    [InlineData("skin", "Goku", "white")]
    [InlineData("colour", "color9", "noColor")]
    public void AWornItemThatWasNeverPaidForIsNotHandedOverByTheScreen(string kind, string stored, string worn)
    {
        string key = kind switch { "weapon" => "Player_CurrentWeapon", "skin" => "Player_CurrentSkin", _ => "Player_Current_Color" };
        // The value is written straight to the save, past the shops, so no purchase code has had a
        // chance to record a state for it.
        PlayerPrefs.SetString(key, stored);
        Open();
        // All three shops are opened whatever the kind, since opening any one of them could store
        // the worn item again.
        Screen.ButtonPopupWeapon(First);
        Screen.ButtonOpenPopupSkin(First);
        Screen.ButtonOpenPopupColor(First);

        // The saved record itself is corrected to the default item, so the unpaid one does not
        // come back on the next visit.
        Assert.Equal(worn, Raw(key));
        Assert.Null(Raw(stored)); // its state was never written: still the catalogue's lock
        Assert.False(ItemOwnership.IsOwned(kind switch
        {
            "weapon" => Weapons.GetWeaponState(EnumText.Parse(stored, NameWeapon.Gun)),
            "skin" => Skins.GetSkinState(EnumText.Parse(stored, SkinName.white)),
            _ => Colors.GetColorState(EnumText.Parse(stored, ColorInfo.ColorName.noColor)),
        }));
    }

    [Fact]
    public void ABossLevelsBossSkinIsWornByTheOpponentWithoutBeingHandedToThePlayer()
    {
        // Level 10 is a boss level, so the opponent is given a boss skin through the same skin
        // store the player uses.
        var screen = Open(TypeMode.OnePlayer, 10);
        var boss = Skins.GetSkinByName(DataBoss.GetNameBossIsUse());
        Assert.Equal(TypeSkin.forBoss, boss.typeSkin);
        Assert.Equal(boss.skinName, Skins.GetCurrentSkin(TypeCharacter.Enemy).skinName);
        // Wearing the skin must leave its state equal to the catalogue's, and the next assert
        // makes sure that nothing was saved under its name. A saved unlock here would give the
        // player the boss skin for free.
        Assert.Equal(boss.skinState, Skins.GetSkinState(boss.skinName));
        Assert.Null(Raw(EnumText.Name(boss.skinName)));
        // The opponent's model wears it.
        Assert.Same(FighterSprites.Dress(boss.bodyPart[2], FighterSprites.Centre(FighterTemplate.Load().Part(TypeBody.Body)), false,
            FighterTemplate.Load().outline, FighterTemplate.Load().outlineWidth), Second.player!.Part(TypeBody.Body).sprite);
        Assert.Equal("BOSS", screen.txtStickManName2!.text);
    }
}
