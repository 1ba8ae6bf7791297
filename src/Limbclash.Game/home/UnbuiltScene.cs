using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Stands in for the home, character and match scenes until their content exists: a camera, a screen that
/// names the scene, and the scene's controller, so that the scene can be loaded by name or number and
/// <see cref="ActionHelper.GetSceneCurrent"/> tells it; the character and match screens also offer the way on
/// (<see cref="UnbuiltSceneRoad"/>).
/// </summary>
public static class UnbuiltScene
{
    public static Action Builder(TypeSceneCurrent scene) => () => Build(scene);

    static void Build(TypeSceneCurrent scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        var view = new GameObject("Screen").AddComponent<UnbuiltSceneView>();
        view.sceneName = EnumText.Name(scene);
        var controller = new GameObject("Controller");
        switch (scene)
        {
            case TypeSceneCurrent.HomeUIScene: controller.AddComponent<UIHomeManager>(); break;
            case TypeSceneCurrent.CustomCharacterScene: controller.AddComponent<PanelCustomCharacter>(); break;
            case TypeSceneCurrent.GameplayScene: controller.AddComponent<UIGameplayManager>(); break;
        }
        if (scene != TypeSceneCurrent.HomeUIScene) UnbuiltSceneRoad.Build(scene);
    }
}
