/*
 * Checks which colours and sprites the body parts wear for different modes, sides and levels, and
 * that keys move the human's fighter and fire its skill. Tests that need the colour and skin
 * catalogues call KeepCatalogues first, which creates the objects that Colors and Skins reach
 * through static instances. Mode, level and colours are set before Spawn, and the sprite renderers
 * are read after a host step, once the look has been applied.
 */
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class FighterLookTests : FighterFixture
{
    /// <summary>
    /// Call this before using Colors or Skins, since both dereference the static instances, and
    /// before Spawn, so that the fighter finds the catalogues when it dresses.
    /// </summary>
    void KeepCatalogues()
    {
        new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
    }

    static ColorController Colors => ColorControlKeepObject.instance!.colorController;
    static SkinController Skins => SkinControllerKeepObject.instance!.skinController;

    [Fact]
    public void WithoutTheCataloguesAFighterKeepsItsTemplateLook()
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        // The expected colours come from the template itself, so changing its data does not break
        // the test.
        var look = FighterTemplate.Load().looks[TypeCharacter.Enemy];
        Assert.Equal(look.head, Part(fighter, TypeBody.Head).spriteRenderer!.color);
        Assert.Equal(look.legs, Part(fighter, TypeBody.Leg_Down).spriteRenderer!.color);
        Assert.Equal("Head", Part(fighter, TypeBody.Head).spriteRenderer!.sprite!.name);
    }

    [Theory]
    [InlineData(TypeCharacter.Player)]
    [InlineData(TypeCharacter.Enemy)]
    public void AStoryFighterWearsItsSidesPartColoursAndSkin(TypeCharacter side)
    {
        KeepCatalogues();
        var red = new Color(1f, 0f, 0f);
        // Only the forearm gets a colour of its own; the head is left unset to show the fallback.
        Colors.SetTypeBodyColor(side, TypeBody.Arm_Down, red);
        var fighter = Spawn(side);
        Host.Step();
        var arm = Part(fighter, TypeBody.Arm_Down).spriteRenderer!;
        Assert.Equal(red, arm.color);
        Assert.Equal(Colors.GetTypeBodyColor(side, TypeBody.Head), Part(fighter, TypeBody.Head).spriteRenderer!.color); // unset: row 0's colour
        var skin = Skins.GetImgSkin(side, TypeBody.Arm_Down);
        Assert.Equal(skin.name, arm.sprite!.name);
        // The skin's shapes, each over an outline, moved to the middle of the forearm (it hangs 0.58 below the elbow).
        Assert.Equal(2 * skin.layers.Count, arm.sprite.layers.Count);
        // The skin's first shape ends up last in the sprite. The shift of 0.2922 is about half of
        // the 0.58 forearm length.
        Assert.Equal(skin.layers[0].offset.Y - 0.2922f, arm.sprite.layers[^1].offset.Y, 3);
    }

    [Fact]
    public void AStoryBossKeepsItsOwnLook()
    {
        KeepCatalogues();
        // The level alone makes this enemy a boss. With the catalogues present, the template look
        // cannot be put down to their absence.
        VariableSystem.LevelCurrentIngame = 10;
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        Assert.Equal(FighterTemplate.Load().looks[TypeCharacter.Enemy].trunk, Part(fighter, TypeBody.Body).spriteRenderer!.color);
        Assert.Equal("Body", Part(fighter, TypeBody.Body).spriteRenderer!.sprite!.name);
    }

    [Fact]
    public void OrdinarySurvivalEnemiesWearTheWavesColour()
    {
        KeepCatalogues();
        VariableSystem.TypeMode = TypeMode.Survival;
        // The wave's colour is an enum value here and is looked up below by the same name as text;
        // all parts must share it.
        Map.colorEnemy = ColorInfo.ColorName.color3;
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        var wave = Colors.GetColorByName("color3")!.color;
        Assert.All(fighter.listBody, p => Assert.Equal(wave, p.spriteRenderer!.color));
    }

    [Fact]
    public void AnOnlineOpponentInWhiteGetsARandomCatalogueColourPerPart()
    {
        KeepCatalogues();
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var fighter = Spawn(TypeCharacter.Player_2);
        Host.Step();
        var palette = Colors.GetListColor();
        Assert.All(fighter.listBody, p => Assert.Contains(p.spriteRenderer!.color, palette));
        // One palette colour over the whole body would pass the check above, so at least two
        // different colours are required as well.
        Assert.True(fighter.listBody.Select(p => p.spriteRenderer!.color).Distinct().Count() > 1, "drawn part by part");
    }

    [Fact]
    public void TheHumansKeysDriveTheFighterAndLettingGoFiresTheSkill()
    {
        var knob = KnobFactory.CreatePlayerOne(TypeMode.OnePlayer);
        var fighter = Spawn(TypeCharacter.Player);
        // The knob is handed over before the first step; the twenty steps then let the fighter
        // settle before its position is measured.
        fighter.analogicKnob = knob;
        Host.Step(20);
        float x0 = Hip(fighter).X;
        Input.SetKey(Key.D, true);
        RunSeconds(1.5f);
        Assert.True(Hip(fighter).X - x0 > 3f, $"D walks right: {x0:0.0} to {Hip(fighter).X:0.0}");
        // Holding the key only walks. The skill belongs to the release, which must fire it exactly
        // once within three frames.
        Assert.Empty(StickOf(fighter).Calls);
        Input.SetKey(Key.D, false);
        Host.Step(3);
        Assert.Single(StickOf(fighter).Calls);
    }
}
