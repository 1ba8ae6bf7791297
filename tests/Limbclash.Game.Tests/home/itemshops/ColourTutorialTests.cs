/*
 * Plays through the colour tutorial on the character screen and checks when it holds back. The
 * constructor sets the two flags it depends on, and the tests then open the screen and its colour
 * shop in that order. While it runs, the back button and scrolling are locked, and painting a part
 * releases them and marks it done.
 */
using System.Numerics;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The colour tutorial: pick the second colour (the first change is free), then paint a part.</summary>
public class ColourTutorialTests : CharacterScreenFixture
{
    /// <summary>
    /// Runs before each test: the tutorial is still to be done and the free change is unspent, so
    /// the second colour can be taken without an ad.
    /// </summary>
    public ColourTutorialTests()
    {
        VariableSystem.IsTutorialUseColor = false;
        VariableSystem.IsFirstTimeUseColor = true;
    }

    [Fact]
    public void TheTutorialLeadsFromTheSecondColourToTheHeadAndEndsWithTheFirstPartPainted()
    {
        Open();
        Screen.ButtonOpenPopupColor(First);
        Host.RunSeconds(0.6f); // the fighter has stepped aside
        var shop = First.panelColor!;
        var second = ColourTile(ColorInfo.ColorName.color2);
        Assert.True(IsUp(shop.objTutorial));
        Assert.True(IsUp(second.imgHandTutorial) && IsUp(second.ObjCircle));
        Assert.False(shop.btnBack!.interactable);
        Assert.False(shop.scrollRect!.enabled);

        shop.ButtonUseColor(ColourTile(ColorInfo.ColorName.color5)); // only the second colour answers
        Assert.Equal(ColorInfo.ColorName.noColor, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);

        shop.ButtonUseColor(second);
        Assert.Null(Ad);
        Assert.Equal(ColorInfo.ColorName.color2, Colors.GetCurrentColor(TypeCharacter.Player)!.colorName);
        Assert.Equal(ItemState.unlock, Colors.GetColorState(ColorInfo.ColorName.color2));
        Assert.True(shop.isClickTutorial);
        Assert.False(IsUp(second.ObjCircle));
        // The hand needs time to travel from the tile to the head, so its position is read after
        // 1.1 seconds, allowing 1.2 of the fighter's units.
        Host.RunSeconds(1.1f);
        float unit = First.player!.Unit;
        Assert.True(Vector2.Distance(First.player.HeadPosition, shop.imgHand!.transform.position) < 1.2f * unit, "the hand points at the head");

        First.panelSkin!.ButtonChangeColorSkin(First.player.partButtons[0]!);
        Assert.Equal(Colors.GetColorByID(2).color, Colors.GetTypeBodyColor(TypeCharacter.Player, TypeBody.Head));
        Assert.True(VariableSystem.IsTutorialUseColor);
        Assert.False(IsUp(shop.objTutorial));
        Assert.False(IsUp(shop.imgHand));
        Assert.True(shop.btnBack.interactable);
        Assert.True(shop.scrollRect.enabled);
    }

    /// <summary>
    /// The wood skin is unlocked and put on before Open. The tutorial then neither shows nor locks
    /// the back button, and its flag stays false so it can still run later.
    /// </summary>
    [Fact]
    public void TheTutorialWaitsForAWhiteSkin()
    {
        Skins.SetSkinState(SkinName.wood, ItemState.unlock);
        Skins.SetSkinToUse(TypeCharacter.Player, SkinName.wood);
        Open();
        Screen.ButtonOpenPopupColor(First);
        Assert.False(IsUp(First.panelColor!.objTutorial));
        Assert.True(First.panelColor.btnBack!.interactable);
        Assert.False(VariableSystem.IsTutorialUseColor);
    }
}
