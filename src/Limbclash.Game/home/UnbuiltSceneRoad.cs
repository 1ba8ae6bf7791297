// stand-in until the character screen and the match land
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The way on from a scene that is not built yet, so that the game can be played from the loading screen to the
/// home screen and back. The character screen: on the first launch it does what the real one does on its first
/// frame (the first launch is over and the tutorial match loads at once, behind a transfer cover); otherwise it
/// offers play (the match) and back (home, reopening the chooser). The match: a button home.
/// </summary>
public sealed class UnbuiltSceneRoad : Behaviour
{
    public TypeSceneCurrent scene;
    public GameObject? objTransferScene;

    protected override void Start()
    {
        if (scene != TypeSceneCurrent.CustomCharacterScene || VariableSystem.FirstLoginGame) return;
        objTransferScene?.SetActive(true);
        VariableSystem.FirstLoginGame = true;
        OnClickPlay();
    }

    public void OnClickPlay() => SceneManager.LoadScene(EnumText.Name(TypeSceneCurrent.GameplayScene));

    public void OnClickBack()
    {
        PlayerPrefs.SetInt(UIHomeManager.KeyBackHomeFromCustomScene, 1);
        SceneManager.LoadScene(EnumText.Name(TypeSceneCurrent.HomeUIScene));
    }

    public void OnClickHome() => SceneManager.LoadScene(EnumText.Name(TypeSceneCurrent.HomeUIScene));

    /// <summary>The buttons of the way on, and the character screen's transfer cover.</summary>
    public static void Build(TypeSceneCurrent scene)
    {
        var canvas = UIFactory.CreateCanvas("Canvas");
        var go = new GameObject("Road");
        go.SetActive(false);
        var road = go.AddComponent<UnbuiltSceneRoad>();
        road.scene = scene;
        if (scene == TypeSceneCurrent.CustomCharacterScene)
        {
            HomeWidgets.TextButton(canvas, "Back", HomeWidgets.Term("Back"), new Vector2(-160f, -200f), new Vector2(240f, 72f), road.OnClickBack, primary: false);
            HomeWidgets.TextButton(canvas, "Play", HomeWidgets.Term("play"), new Vector2(160f, -200f), new Vector2(240f, 72f), road.OnClickPlay);
            var cover = HomeWidgets.FullScreen(canvas, "TransferScene");
            UIFactory.Stretch(UIFactory.CreateImage(cover, "Back", Vector2.Zero, Vector2.Zero, new Color(0.06f, 0.08f, 0.13f), ImageShape.Rect).rectTransform);
            var caption = HomeWidgets.Label(cover, "Loading", "", Vector2.Zero, new Vector2(600f, 50f), 34f, UIFactory.Style.accent);
            cover.gameObject.AddComponent<ConfigTransferScene>().txtLoading = caption;
            cover.gameObject.SetActive(false);
            road.objTransferScene = cover.gameObject;
        }
        else HomeWidgets.TextButton(canvas, "Home", HomeWidgets.Term("Back"), new Vector2(0f, -200f), new Vector2(240f, 72f), road.OnClickHome);
        go.SetActive(true);
    }
}
