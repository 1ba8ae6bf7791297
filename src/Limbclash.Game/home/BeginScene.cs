/*
 * Fills the scene with a camera, the loading view and the objects that view checks for once its
 * bar is full.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Builds the first scene: the loading screen.</summary>
public static class BeginScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        new GameObject("LoadingScreen").AddComponent<LoadingScreenView>().message = GameBoot.StartupMessage;
        AudioPrefab.Spawn();
        QX_Interface.Ensure();
        // LoadingScreenView rolls the opponent only if this object and the next two are alive when
        // loading ends.
        new GameObject("WeaponSelectKeepObject").AddComponent<WeaponSelectKeepObject>();
        new GameObject("ColorControlKeepObject").AddComponent<ColorControlKeepObject>();
        new GameObject("SkinControllerKeepObject").AddComponent<SkinControllerKeepObject>();
    }
}
