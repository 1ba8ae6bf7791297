using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>
/// The banner keeps its strip for itself: on every screen of the game, and with every panel of that screen shown in
/// turn, no button that can be pressed sits under the banner, and none pokes out of the area above it.
/// </summary>
public class BannerClearOfControlsTests : GameFixture
{
    public BannerClearOfControlsTests()
    {
        GameScenes.RegisterAll();
        AudioController.instance = null;
    }

    public override void Dispose()
    {
        Time.timeScale = 1f;
        base.Dispose();
        AudioController.instance = null;
        SceneManager.ClearRegistry();
    }

    /// <summary>Scenes that show fighters, weapons or arenas alone, with no screen of buttons.</summary>
    static readonly string[] WorldOnly = ["KnobDemo", "FighterDemo", "WeaponDemo", "WeaponDuel", "WeaponBrawl", "WeaponGallery", "ArenaDemo_", "HeartDemo", "FighterJump", "FighterDuel"];

    public static TheoryData<string> Screens()
    {
        GameScenes.RegisterAll();
        var names = new TheoryData<string>();
        foreach (var name in SceneManager.RegisteredNames())
            if (!WorldOnly.Any(name.StartsWith)) names.Add(name);
        SceneManager.ClearRegistry();
        return names;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoButtonOfAnyScreenOrPanelMeetsTheBanner(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        var banner = ShowBanner();
        Host.RunSeconds(4f);
        Assert.True(banner.IsShown, "the banner shows over " + scene);
        var strip = StripOf(banner);

        var faults = new List<string>();
        Check(scene, strip, faults);
        // Every panel the screen holds, shown in turn over it (a panel opened by a button shows the same way).
        foreach (var panel in GameObject.FindObjectsOfType<PanelBase>(includeInactive: true))
        {
            if (!panel.IsAlive || panel.gameObject.activeSelf || !panel.transform.parent!.gameObject.activeInHierarchy) continue;
            panel.gameObject.SetActive(true);
            Host.Step(2);
            if (panel.IsAlive)
            {
                Check(scene + " with " + panel.gameObject.name, strip, faults);
                panel.gameObject.SetActive(false);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheBannersStripIsGivenBackWhenItHides()
    {
        SceneManager.LoadSceneNow("CharacterStory");
        var banner = ShowBanner();
        Host.Step(2);
        var play = PanelCustomCharacter.instance!.btnPlay!;
        float withBanner = play.rectTransform.GetScreenRect().yMax;
        var strip = StripOf(banner);

        QX_Interface.current!.DestroyBanner();
        Host.Step(2);
        float without = play.rectTransform.GetScreenRect().yMax;

        Assert.False(banner.IsShown);
        Assert.True(without > withBanner + 20f, $"PLAY ends at {without} without the banner, {withBanner} with it");
        Assert.True(withBanner <= strip.yMin, "PLAY ends above the strip while the banner shows");
    }

    BannerStrip ShowBanner()
    {
        var facade = QX_Interface.Ensure();
        Assert.True(Host.RunUntil(() => AdsKit.Mediation.Banner != null, 60), "the banner is made");
        facade.ShowBanner("", 0);
        return AdsKit.Mediation.Banner!;
    }

    /// <summary>What the banner covers on the screen (y down): the box around everything it draws.</summary>
    static Rect StripOf(BannerStrip banner)
    {
        var boxes = GameObject.FindObjectsOfType<Image>()
            .Where(i => Canvas.RootOf(i.gameObject)?.gameObject == banner.gameObject)
            .Select(i => i.rectTransform.GetScreenRect()).ToList();
        Assert.NotEmpty(boxes);
        float x0 = boxes.Min(b => b.xMin), y0 = boxes.Min(b => b.yMin), x1 = boxes.Max(b => b.xMax), y1 = boxes.Max(b => b.yMax);
        Assert.True(y1 >= Screen.height - 1f && y0 < Screen.height - 20f, $"the banner lies along the bottom ({y0:0} to {y1:0})");
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static IEnumerable<Selectable> Buttons() => GameObject.FindObjectsOfType<Selectable>()
        .Where(b => b.isActiveAndEnabled && b.IsInteractable());

    static void Check(string where, Rect strip, List<string> faults)
    {
        foreach (var button in Buttons())
        {
            var canvas = Canvas.RootOf(button.gameObject);
            if (canvas == null || canvas.renderMode != RenderMode.ScreenSpaceOverlay || canvas.sortingOrder >= BannerStrip.CanvasOrder) continue;
            if (Hidden(button)) continue;
            var box = VisibleBox(button);
            if (box.width <= 0f || box.height <= 0f) continue;
            if (box.yMax > strip.yMin + 0.5f && box.xMax > strip.xMin && box.xMin < strip.xMax)
                faults.Add($"{where}: \"{Path(button)}\" reaches {box.yMax:0} (the banner starts at {strip.yMin:0})");
        }
    }

    /// <summary>Whether a group above the button fades it out entirely.</summary>
    static bool Hidden(Selectable button)
    {
        for (var t = button.transform; t != null; t = t.parent)
            foreach (var g in t.gameObject.GetComponents<CanvasGroup>())
                if (g.enabled && g.alpha <= 0f) return true;
        return false;
    }

    /// <summary>The part of the button's box its masks leave visible (a scrolled list hides rows outside its view).</summary>
    static Rect VisibleBox(Selectable button)
    {
        var box = button.rectTransform.GetScreenRect();
        for (var t = button.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask2D>() is { enabled: true } && t.gameObject.GetComponent<RectTransform>() is { } rt)
            {
                var view = rt.GetScreenRect();
                float x0 = MathF.Max(box.xMin, view.xMin), y0 = MathF.Max(box.yMin, view.yMin);
                float x1 = MathF.Min(box.xMax, view.xMax), y1 = MathF.Min(box.yMax, view.yMax);
                box = new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
            }
        return box;
    }

    static string Path(Selectable button)
    {
        var parts = new List<string>();
        for (var t = button.transform; t != null; t = t.parent) parts.Insert(0, t.gameObject.name);
        return string.Join("/", parts);
    }
}
