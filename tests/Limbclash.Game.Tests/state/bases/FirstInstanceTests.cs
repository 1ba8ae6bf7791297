/*
 * Runs the same checks over many component classes by way of Kinds, which maps a class name to two
 * delegates: one adds the component to an object, the other reads the class's static instance.
 * Each test takes a name from its inline data, looks it up there and creates copies, running a
 * frame before it asserts. Two registered scenes let a test leave the first and see which copies
 * outlive it. The scene registry is static, so it is cleared both before and after each test.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Home;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Tests;

/// <summary>
/// The game's single objects, each as the game places them: the first copy to wake takes the class's static
/// instance; a kept one survives scene loads and a later copy destroys its own object, while a scene one leaves
/// later copies alone and gives the instance back when its scene goes.
/// </summary>
public class FirstInstanceTests : GameFixture
{
    public FirstInstanceTests()
    {
        SceneManager.ClearRegistry();
        SceneManager.Register("One", () => { });
        SceneManager.Register("Two", () => { });
        // The registered callbacks are empty, so they add no objects of their own. Scene One is
        // loaded up front so that the copies a test makes have a scene that can later be left.
        SceneManager.LoadSceneNow("One");
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
    }

    /// <summary>How to put a copy on an object, and how callers read the class's instance.</summary>
    static readonly Dictionary<string, (Func<GameObject, Behaviour> add, Func<Behaviour?> instance)> Kinds = new()
    {
        [nameof(AudioController)] = (go => go.AddComponent<AudioController>(), () => AudioController.instance),
        [nameof(WeaponSelectKeepObject)] = (go => go.AddComponent<WeaponSelectKeepObject>(), () => WeaponSelectKeepObject.instance),
        [nameof(ColorControlKeepObject)] = (go => go.AddComponent<ColorControlKeepObject>(), () => ColorControlKeepObject.instance),
        [nameof(SkinControllerKeepObject)] = (go => go.AddComponent<SkinControllerKeepObject>(), () => SkinControllerKeepObject.instance),
        [nameof(TestMrecADS)] = (go => go.AddComponent<TestMrecADS>(), () => TestMrecADS.instance),
        [nameof(PanelLoadingShowAoa)] = (go => go.AddComponent<PanelLoadingShowAoa>(), () => PanelLoadingShowAoa.instance),
        [nameof(MapController)] = (go => go.AddComponent<MapController>(), () => MapController.instance),
        [nameof(UIGameplayManager)] = (go => go.AddComponent<UIGameplayManager>(), () => UIGameplayManager.instance),
        [nameof(MultiplayerManagement)] = (go => go.AddComponent<MultiplayerManagement>(), () => MultiplayerManagement.instance),
        [nameof(UIHomeManager)] = (go => go.AddComponent<UIHomeManager>(), () => UIHomeManager.instance),
        [nameof(PanelCustomCharacter)] = (go => go.AddComponent<PanelCustomCharacter>(), () => PanelCustomCharacter.instance),
        [nameof(LeaderBoard)] = (go => go.AddComponent<LeaderBoard>(), () => LeaderBoard.instance),
        [nameof(RemoteConfig)] = (go => go.AddComponent<RemoteConfig>(), () => RemoteConfig.instance),
    };

    /// <summary>
    /// The frame is run before returning, so a surplus copy has already removed itself. The
    /// component handed back may therefore sit on a destroyed object, as the later copy of a kept
    /// class does.
    /// </summary>
    Behaviour Spawn(string kind, string name)
    {
        var copy = Kinds[kind].add(new GameObject(name));
        Host.Step();
        return copy;
    }

    /// <summary>
    /// A class needs both an entry in Kinds and a line here: without the entry the lookup throws,
    /// and without the line the class goes untested. The flag chooses between the two expected
    /// outcomes, both for the later copy and for the scene change.
    /// </summary>
    [Theory]
    [InlineData(nameof(AudioController), true)]
    [InlineData(nameof(WeaponSelectKeepObject), true)]
    [InlineData(nameof(ColorControlKeepObject), true)]
    [InlineData(nameof(SkinControllerKeepObject), true)]
    [InlineData(nameof(TestMrecADS), true)]
    [InlineData(nameof(PanelLoadingShowAoa), true)]
    [InlineData(nameof(MapController), false)]
    [InlineData(nameof(UIGameplayManager), false)]
    [InlineData(nameof(MultiplayerManagement), true)]
    [InlineData(nameof(UIHomeManager), false)]
    [InlineData(nameof(PanelCustomCharacter), false)]
    [InlineData(nameof(LeaderBoard), true)]
    [InlineData(nameof(RemoteConfig), false)]
    public void TheFirstCopyTakesTheInstance(string kind, bool kept)
    {
        var instance = Kinds[kind].instance;
        var first = Spawn(kind, "First");
        var later = Spawn(kind, "Later");

        Assert.Same(first, instance());
        Assert.Equal(kept, first.gameObject.KeepsAcrossScenes);
        Assert.Equal(kept, later.gameObject.IsDestroyed);

        SceneManager.LoadSceneNow("Two");
        Host.Step();
        if (kept)
        {
            Assert.True(first.IsAlive);
            Assert.Same(first, instance());
        }
        else
        {
            // The later copy was still alive when the scene was left, yet it does not inherit the
            // instance. Assert.Null looks at the reference itself, so a static field still
            // pointing at a destroyed component would fail.
            Assert.True(first.gameObject.IsDestroyed);
            Assert.Null(instance());
            var next = Spawn(kind, "Next scene's");
            Assert.Same(next, instance());
        }
    }

    [Theory]
    [InlineData(nameof(AudioController))]
    [InlineData(nameof(WeaponSelectKeepObject))]
    [InlineData(nameof(TestMrecADS))]
    [InlineData(nameof(MapController))]
    [InlineData(nameof(RemoteConfig))]
    public void AHolderOnItsWayOutLeavesTheInstanceToACopyWakingInTheSameFrame(string kind)
    {
        var (add, instance) = Kinds[kind];
        var first = Spawn(kind, "First");
        // No frame runs between this call and the making of the successor, so the successor meets
        // a holder that is only on its way out. If it took that holder for a live one and removed
        // itself, no copy would be left after the step. The inline data covers both kept and scene
        // classes.
        GameObject.Destroy(first.gameObject);
        var successor = add(new GameObject("Successor"));
        Host.Step();

        Assert.True(first.gameObject.IsDestroyed);
        Assert.True(successor.IsAlive);
        Assert.Same(successor, instance());
    }
}
