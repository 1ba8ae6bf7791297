/*
 * Buys, wears and paints items in the character screen's shops, then checks three places that must
 * agree: the catalogues the match reads, the stored values and the model on the screen. First and
 * Second are the two players' sides, each with its own weapon, skin and colour panels and its own
 * model. Coins, ownership and worn items are set before Open. Tests about the next match then go
 * through StartTheMatch, while the others read the screen directly.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>What the shops put on is what the next match reads from the catalogues, and what the model on the screen shows.</summary>
public class ShopEquipTests : CharacterScreenFixture
{
    /// <summary>Leaves the screen for the match, as play does, so that what follows reads the store as the match does.</summary>
    void StartTheMatch()
    {
        // The scene is checked here so that a start that was refused fails at once, and not as a
        // puzzling catalogue value later.
        Screen.ButtonStartGame();
        Host.Step();
        Assert.Equal("GameplayScene", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheWeaponSkinAndPaintChosenAreTheNextMatchsForThePlayer()
    {
        VariableSystem.StoreCoin = 5000;
        Open(level: 3);
        Screen.ButtonPopupWeapon(First);
        First.panelWeapon!.ButtonUseWeapon(WeaponTile(NameWeapon.Shield));
        Screen.ButtonOpenPopupColor(First);
        First.panelColor!.ButtonUseColor(ColourTile(ColorInfo.ColorName.color1));
        var red = Colors.GetColorByID(1).color;
        // The part buttons start at index 0 while TypeBody starts at 1 with Head, hence the
        // subtraction.
        foreach (var part in new[] { TypeBody.Head, TypeBody.Leg_Up })
            First.panelSkin!.ButtonChangeColorSkin(First.player!.partButtons[(int)part - 1]!);
        Assert.Equal(red, First.player!.Part(TypeBody.Head).color);
        First.panelColor.ButtonClose();
        StartTheMatch();

        Assert.Equal(NameWeapon.Shield, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Equal(red, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        Assert.Equal(red, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Leg_Up));
        // The body was not clicked, so it must keep colour 0; painting works part by part.
        Assert.Equal(Colors.GetColorByID(0).color, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Body));
    }

    [Fact]
    public void TheSecondPlayersChoicesAreItsOwnInTheTwoPlayerMode()
    {
        VariableSystem.StoreCoin = 1500;
        Open(TypeMode.TwoPlayer, 3);
        Screen.ButtonPopupWeapon(Second);
        Second.panelWeapon!.ButtonUseWeapon(WeaponTile(NameWeapon.Sword, Second));
        Screen.ButtonOpenPopupSkin(Second);
        StartTheMatch();
        Assert.Equal(NameWeapon.Sword, Weapons.GetCurrentWeapon(TypeCharacter.Player_2)!.weaponName);
        // The first player still holds the gun, so the second player's purchase changed no hand
        // but its own.
        Assert.Equal(NameWeapon.Gun, Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);
        // Bought once, the sword is the first player's too, to put on.
        Assert.Equal(ItemState.unlock, Weapons.GetWeaponState(NameWeapon.Sword));
    }

    [Fact]
    public void PuttingOnAnotherSkinResetsThePaintAndOnlyTheWhiteSkinIsPainted()
    {
        VariableSystem.StoreCoin = 1500;
        Colors.SetColorToUse(TypeCharacter.Player, ColorInfo.ColorName.color1);
        // The head is painted beforehand, so that finding it white after the change of skin proves
        // a reset.
        Colors.SetTypeBodyColor(TypeCharacter.Player, TypeBody.Head, Colors.GetColorByID(2).color);
        Open();
        Screen.ButtonOpenPopupSkin(First);
        First.panelSkin!.ButtonUseSkin(SkinTile(SkinName.wood));
        Assert.Equal(Color.white, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        Assert.Equal(Color.white, First.player!.Part(TypeBody.Head).color);

        Screen.ButtonOpenPopupColor(First);
        // The colour shop is open this time, yet the wood skin takes no paint and the panel's hint
        // says why.
        First.panelSkin.ButtonChangeColorSkin(First.player.partButtons[0]!);
        Assert.Equal(Color.white, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        Assert.Equal("PUT ON THE WHITE SKIN TO PAINT YOUR FIGHTER", First.panelColor!.txtHint!.text);
    }

    /// <summary>
    /// Painting has two conditions, and the test leaves out one at a time: first the shop is closed
    /// with a colour chosen, then it is open with none. The last click meets both and is the one
    /// that stores a colour.
    /// </summary>
    [Fact]
    public void PaintingNeedsTheColourShopOpenAndAColourChosen()
    {
        Open();
        var head = First.player!.partButtons[0]!;
        Colors.SetColorToUse(TypeCharacter.Player, ColorInfo.ColorName.color1);
        First.panelSkin!.ButtonChangeColorSkin(head); // the colour shop is closed
        // The raw stored value is read because the catalogue would give back a colour even if
        // nothing had been written; null proves that the click stored nothing.
        Assert.Null(Raw("Player_Head_COLOR"));

        Colors.SetColorToUse(TypeCharacter.Player, ColorInfo.ColorName.noColor);
        Screen.ButtonOpenPopupColor(First);
        First.panelSkin.ButtonChangeColorSkin(head); // no colour chosen
        Assert.Null(Raw("Player_Head_COLOR"));

        First.panelColor!.ButtonUseColor(ColourTile(ColorInfo.ColorName.color1));
        First.panelSkin.ButtonChangeColorSkin(head);
        Assert.Equal(HexColor.Encode(Colors.GetColorByID(1).color), Raw("Player_Head_COLOR"));
    }

    [Fact]
    public void TryingASkinOnOnlyShowsItAndClosingTheShopPutsTheWornOneBack()
    {
        Open();
        Screen.ButtonOpenPopupSkin(First);
        First.panelSkin!.ButtonDemoSkin(SkinTile(SkinName.batman));
        var batmanHead = Skins.GetSkinInfo(SkinName.batman).bodyPart[0];
        // The model wears the tried skin while the catalogue still names white as the worn one, so
        // closing the shop has something to go back to.
        Assert.Equal(batmanHead.name, First.player!.Part(TypeBody.Head).sprite!.name);
        Assert.Equal(SkinName.white, Skins.GetCurrentSkin(TypeCharacter.Player).skinName);
        Assert.Null(Ad);
        First.panelSkin.ButtonClose();
        Assert.Equal(Skins.GetSkinInfo(SkinName.white).bodyPart[0].name, First.player.Part(TypeBody.Head).sprite!.name);
    }

    [Fact]
    public void TheModelHoldsTheWornWeaponAtItsUpgradeLevel()
    {
        // Ownership, upgrade level and worn weapon are stored before the screen opens, so the tile
        // and the model are built from them.
        Weapons.SetWeaponState(NameWeapon.Axe, ItemState.unlock);
        Weapons.SetLevelWeapon(NameWeapon.Axe, 2);
        Weapons.SetWeaponToUse(TypeCharacter.Player, NameWeapon.Axe);
        Open(level: 3);
        var axe = WeaponTile(NameWeapon.Axe);
        Assert.Equal(2, axe.levelWeapon);
        // A star's child 0 is its lit face, so counting the active ones gives the level shown on
        // the tile.
        Assert.Equal(2, axe.listObjectStar.Count(s => s.transform.GetChild(0).gameObject.activeSelf));
        Assert.Equal(ItemPictures.Weapon(axe.weaponInfor!, 2), First.player!.imgWeapon!.sprite);
        // Without this line the check above would also pass if the pictures of levels 1 and 2 were
        // the same.
        Assert.NotEqual(ItemPictures.Weapon(axe.weaponInfor!, 1), First.player.imgWeapon.sprite);
    }

    [Fact]
    public void TheRandomWeaponEmptiesTheHandUntilAWeaponIsTaken()
    {
        Open(level: 3);
        Screen.ButtonPopupWeapon(First);
        var shop = First.panelWeapon!;
        shop.OnClickRandom();
        Assert.True(VariableSystem.IsRandomWeapon);
        Assert.False(First.player!.imgWeapon!.gameObject.activeSelf);
        // Random is a choice like a weapon: no tile may read USED while the panel's own random
        // label does.
        Assert.DoesNotContain(shop.listBtnGroup, t => t.txtState!.text == "USED");
        Assert.Equal("USED", shop.txtState!.text);

        // The choice is kept for the next visit.
        Open(level: 3);
        Screen.ButtonPopupWeapon(First);
        Assert.True(VariableSystem.IsRandomWeapon);
        Assert.False(First.player.imgWeapon.gameObject.activeSelf);

        // Taking a weapon ends the random choice, which clears the flag and fills the hand again.
        First.panelWeapon!.ButtonUseWeapon(WeaponTile(NameWeapon.Gun));
        Assert.False(VariableSystem.IsRandomWeapon);
        Assert.True(First.player.imgWeapon.gameObject.activeSelf);
    }

    [Fact]
    public void TheLevelStarsOfEveryWeaponTileStandOutTheTileInUseToo()
    {
        Open(level: 3);
        Screen.ButtonPopupWeapon(First);
        Host.Step();
        var used = WeaponTile(Weapons.GetCurrentWeapon(TypeCharacter.Player)!.weaponName);
        int lit = 0;
        foreach (var tile in First.panelWeapon!.listBtnGroup.Cast<WeaponGroup>())
            foreach (var star in tile.listObjectStar)
            {
                var face = star.transform.GetChild(0).gameObject;
                // A face can be active itself and still be hidden by a parent, so the whole
                // hierarchy is asked.
                if (!face.activeInHierarchy) continue;
                lit++;
                var image = face.GetComponent<Image>()!;
                var behind = LayoutCheck.Behind(image, star.GetComponent<Image>()!);
                // The lit star's colour must differ by more than 0.3 from what lies behind it. The
                // tile in use is named in the message because its background may be the one that
                // fails.
                Assert.True(LayoutCheck.Distance(image.color, behind) > 0.3f,
                    $"{tile.weaponInfor!.weaponName}{(tile == used ? " (in use)" : "")}: a lit star of {image.color} on {behind}");
            }
        // Guards against an empty pass: with no lit star the loop above would have checked
        // nothing.
        Assert.True(lit >= First.panelWeapon.listBtnGroup.Count, "every weapon shows at least its first star");
    }
}
