/*
 * Drives the level strip inside the real home scene, stepping the host frame by frame and reading
 * the resulting objects, sprites and positions. Most tests go through OpenStrip, which stores the
 * player's progress, opens the home and shows the panel. Progress lives in VariableSystem and the
 * preference store, so it has to be set before the panel is shown. Input tests set the mouse or a
 * key and then step, since a change is only seen by a frame that runs after it.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The story level strip: its pages, where it opens, each level button's look, the choice of a level and the scrolling.</summary>
public class LevelStripTests : HomeFixture
{
    /// <summary>
    /// Returns the strip after one frame has run with it open. levelMax is the highest level
    /// reached and current the level last played; both are set before the panel is shown because
    /// the strip takes its page count and opening place from them.
    /// </summary>
    PanelSelectLevel OpenStrip(int levelMax, int current)
    {
        ReturningPlayer(levelMax);
        VariableSystem.LevelCurrentIngame = current;
        OpenHome();
        Home.ShowPanelSelectLevel();
        Host.Step();
        return Home.panelSelectLevel!;
    }

    /// <summary>
    /// Pages are levelMax / 10 + 2 in whole numbers: 9 gives 2, 10 gives 3. The place is (current -
    /// 1) / 10 pages of 1280 to the left, so 20 still opens on the second page at -1280 and 21 on
    /// the third at -2560.
    /// </summary>
    [Theory]
    // highest level, level last played, pages, the strip's place
    [InlineData(1, 1, 2, 0f)]
    [InlineData(9, 9, 2, 0f)]
    [InlineData(10, 10, 3, 0f)]
    [InlineData(19, 11, 3, -1280f)]
    [InlineData(25, 20, 4, -1280f)]
    [InlineData(25, 21, 4, -2560f)]
    [InlineData(25, 1, 4, 0f)]
    [InlineData(99, 95, 11, -11520f)]
    [InlineData(100, 100, 12, -11520f)]
    public void TheStripHoldsTwoPagesBeyondTheHighestLevelAndOpensOnTheLevelLastPlayed(int levelMax, int current, int pages, float x)
    {
        var strip = OpenStrip(levelMax, current);
        Assert.Equal(pages, PanelSelectLevel.PageCount(levelMax));
        Assert.Equal(pages, strip.listPopup.Count);
        Assert.Equal(pages * PanelSelectLevel.PageWidth, strip.parent!.sizeDelta.X);
        Assert.Equal(Enumerable.Range(0, pages), strip.listPopup.Select(p => p.idPopup));
        // Levels run on from page to page without gap or repeat, ten to a page and starting at 1,
        // so the third button of the page with id 2 is level 23.
        Assert.Equal(Enumerable.Range(1, pages * 10), strip.listPopup.SelectMany(p => p.listElement).Select(e => e.levelCurrent));
        Assert.Equal(x, strip.parent.anchoredPosition.X, 0.01f);
        // Only the first page shows its flag.
        Assert.True(strip.listPopup[0].imgFlag!.gameObject.activeSelf);
        Assert.All(strip.listPopup.Skip(1), p => Assert.False(p.imgFlag!.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(1_000_000_000)]
    [InlineData(int.MaxValue)]
    public void AHugeStoredLevelBuildsTheStripOfTheGamesLastLevelOnly(int stored)
    {
        ReturningPlayer(5);
        // Written straight to the preferences under the raw keys, replacing the 5 set just above,
        // as a damaged or edited save would hold it. Reading LevelMax back must give MaxLevel,
        // otherwise the page count would follow the stored number.
        PlayerPrefs.SetInt("LevelMax", stored);
        PlayerPrefs.SetInt("LevelCurrentIngame", stored);
        OpenHome();
        Home.ShowPanelSelectLevel();
        Host.Step();
        var strip = Home.panelSelectLevel!;
        Assert.Equal(VariableSystem.MaxLevel, VariableSystem.LevelMax);
        Assert.Equal(PanelSelectLevel.PageCount(VariableSystem.MaxLevel), strip.listPopup.Count);
        Assert.Equal(VariableSystem.MaxLevel / 10 + 2, strip.listPopup.Count);
        // it opens on the page of the last level
        Assert.Equal((VariableSystem.MaxLevel - 1) / 10 * -PanelSelectLevel.PageWidth, strip.parent!.anchoredPosition.X, 0.01f);
    }

    [Fact]
    public void AnEarlyLevelLeavesTheStripWhereThePlayerLeftIt()
    {
        // Level 25 opens the strip on its third page. Level 4 belongs to the first page, and
        // showing the panel again for it does not scroll back, so the position stays at -2560.
        var strip = OpenStrip(30, 25);
        Assert.Equal(-2560f, strip.parent!.anchoredPosition.X, 0.01f);
        strip.OnClickExit();
        VariableSystem.LevelCurrentIngame = 4;
        Home.ShowPanelSelectLevel();
        Host.Step();
        Assert.Equal(-2560f, strip.parent.anchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// The rows follow from comparing the level with the other two numbers. Above the highest it is
    /// locked, below it carries the passed mark, and on it the crossed swords show. The level last
    /// played gets the highlight and the fighting face. Multiples of five are boss levels, whose
    /// marker turns to its fighting sprite only on the highest level: with 15 reached, 10 shows the
    /// plain marker and 15 the fighting one.
    /// </summary>
    [Theory]
    // highest level, last played, level: face, boss marker, crossed swords (and their height), highlight, passed mark, locked
    [InlineData(7, 3, 1, "open", "-", "-", false, true, false)]
    [InlineData(7, 3, 3, "fighting", "-", "-", true, true, false)]
    [InlineData(7, 3, 5, "open", "boss", "-", false, true, false)] // a boss level passed carries the tick too
    [InlineData(15, 12, 10, "open", "boss", "-", false, true, false)]
    [InlineData(7, 3, 7, "open", "-", "low", false, false, false)]
    [InlineData(7, 3, 8, "locked", "-", "-", false, false, true)]
    [InlineData(7, 3, 10, "locked", "boss", "-", false, false, true)]
    [InlineData(5, 5, 5, "fighting", "boss fighting", "high", true, false, false)]
    [InlineData(15, 12, 15, "open", "boss fighting", "high", false, false, false)]
    [InlineData(15, 12, 12, "fighting", "-", "-", true, true, false)]
    [InlineData(15, 12, 20, "locked", "boss", "-", false, false, true)]
    public void EachLevelButtonShowsWhatItIs(int levelMax, int current, int level, string face, string boss, string swords, bool light, bool passed, bool locked)
    {
        var strip = OpenStrip(levelMax, current);
        var e = strip.listPopup.SelectMany(p => p.listElement).Single(x => x.levelCurrent == level);
        Assert.Equal(level.ToString(), e.txtLevel!.text);
        Assert.Equal(face switch { "open" => e.sprUnLock, "fighting" => e.sprFighting, _ => e.sprLock }, e.imgElement!.sprite);
        Assert.Equal(boss != "-", e.imgIconBoss!.gameObject.activeSelf);
        if (boss != "-") Assert.Equal(boss == "boss" ? e.sprBoss : e.sprBossFighting, e.imgIconBoss.sprite);
        Assert.Equal(swords != "-", e.animSword!.gameObject.activeSelf);
        // On a boss level the swords sit 84 units up, where the boss marker is shown too; on an
        // ordinary level they stay at the centre.
        if (swords != "-") Assert.Equal(swords == "high" ? new Vector2(0f, 84f) : Vector2.Zero, e.animSword.transform.localPosition);
        Assert.Equal(light, e.objLight!.activeSelf);
        Assert.Equal(passed, e.imgPlayer!.gameObject.activeSelf);
        Assert.Equal(locked, e.isLock);
    }

    [Fact]
    public void ALockedLevelOnlyClicks()
    {
        var strip = OpenStrip(7, 7);
        // The list counts from zero, so index 7 is level 8, the first one beyond the highest level
        // reached.
        var locked = strip.listPopup[0].listElement[7];
        locked.OnClickSelectLevel();
        Host.Step();
        Assert.Equal(7, VariableSystem.LevelCurrentIngame);
        Assert.Equal("HomeUIScene", ActiveScene);
        // No weapon was rolled for the opponent, so the click stopped before any of the steps that
        // choosing an open level takes.
        Assert.False(Store.HasKey(WeaponSelect.KeyRandomWeaponEnemy(8)));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(10, true)]
    [InlineData(12, false)]
    public void ChoosingALevelStoresItRollsItsOpponentAndOpensTheCharacterScreen(int level, bool bossLevel)
    {
        var strip = OpenStrip(12, 12);
        strip.listPopup.SelectMany(p => p.listElement).Single(x => x.levelCurrent == level).OnClickSelectLevel();
        Host.Step();
        Assert.Equal(level, VariableSystem.LevelCurrentIngame);
        // Replaying a lower level, such as 4 with 12 reached, must not lower the player's
        // progress.
        Assert.Equal(12, VariableSystem.LevelMax);
        Assert.True(Store.HasKey(WeaponSelect.KeyRandomWeaponEnemy(level)));
        Assert.True(Store.HasKey(ColorController.KeyRandomColorEnemy(level, TypeBody.Head)));
        // A boss is rolled only for a boss level, here 10; the weapon and colour are rolled for
        // all three.
        Assert.Equal(bossLevel, Store.HasKey(DataBoss.KeyRandomBossEnemy(level)));
        Assert.Equal("CustomCharacterScene", ActiveScene);
    }

    [Fact]
    public void TheStripCannotBePulledRightOfItsFirstPage()
    {
        var strip = OpenStrip(30, 1);
        // A positive X pulls the first page away from the left edge. One frame must bring the
        // strip back to zero and switch inertia off, so the velocity set below cannot carry it out
        // again.
        strip.parent!.anchoredPosition = new Vector2(60f, 0f);
        strip.scrollRect!.velocity = new Vector2(500f, 0f);
        Host.Step();
        Assert.Equal(Vector2.Zero, strip.parent.anchoredPosition);
        Assert.False(strip.scrollRect.inertia);
        strip.parent.anchoredPosition = new Vector2(-300f, 0f);
        Host.Step();
        // Inertia returns once the strip is left of zero, or it would no longer glide after a
        // single pull at the edge.
        Assert.True(strip.scrollRect.inertia);
    }

    [Fact]
    public void ADraggedStripGlidesOnAndTheArrowKeysTurnAPage()
    {
        var strip = OpenStrip(30, 1);
        // drag from right to left across the strip, quickly, and let go
        var from = new Vector2(1000f, 400f);
        // The press gets a frame of its own before the pointer moves, so that the drag starts from
        // this point.
        Input.SetMouse(from, true);
        Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            Input.SetMouse(from - new Vector2(60f * i, 0f), true);
            Host.Step();
        }
        Input.SetMouse(from - new Vector2(360f, 0f), false);
        Host.Step();
        float released = strip.parent!.anchoredPosition.X;
        // The drag is in screen pixels, the strip moves in canvas units: the canvas scales down above the banner.
        float unitsPerPixel = 1f / Canvas.RootOf(strip.parent.gameObject)!.transform.localScale.X;
        // The pointer travelled 6 × 60 = 360 pixels; the range allows 60 either way, converted to
        // canvas units. The bounds are negative because dragging left lowers X.
        Assert.InRange(released, -420f * unitsPerPixel, -300f * unitsPerPixel);
        Host.RunSeconds(2f);
        Assert.True(strip.parent.anchoredPosition.X < released - 200f, $"the strip stopped at {strip.parent.anchoredPosition.X}, let go at {released}");

        strip.parent.anchoredPosition = Vector2.Zero;
        // Leftover glide would add to the page turn measured next, so the strip is put back at
        // zero and stopped, and the released pointer is moved to a corner.
        strip.scrollRect!.StopMovement();
        Input.SetMouse(new Vector2(5f, 5f), false);
        Input.SetKey(Key.Right, true);
        Host.Step();
        Input.SetKey(Key.Right, false);
        Host.RunSeconds(4f);
        // One press of Right ends about one page along, near -1280, after four seconds for the
        // movement to settle.
        Assert.InRange(strip.parent.anchoredPosition.X, -1300f, -1240f);
        Input.SetKey(Key.Left, true);
        Host.Step();
        Input.SetKey(Key.Left, false);
        Host.RunSeconds(4f);
        Assert.InRange(strip.parent.anchoredPosition.X, -40f, 0f);
    }

    [Fact]
    public void EscapeClosesTheTopPanelFirstAsItsCloseButtonDoes()
    {
        ReturningPlayer(5);
        OpenHome();
        // Play opens the mode panel and the one-player choice lays the level strip over it, so two
        // panels are open and each press below may close just one.
        Menu.OnClickPlay();
        Menu.panelSelectMode!.OnClickOnePlayer();
        Host.Step();
        PressEscape(Host);
        Assert.False(Home.panelSelectLevel!.gameObject.activeSelf);
        Assert.True(Menu.panelSelectMode.gameObject.activeSelf);
        PressEscape(Host);
        Assert.False(Menu.panelSelectMode.gameObject.activeSelf);
        Assert.True(Home.storeCoin!.gameObject.activeSelf);
        PressEscape(Host); // nothing left to close: the menu stays
        Assert.True(Menu.gameObject.activeSelf);
    }
}
