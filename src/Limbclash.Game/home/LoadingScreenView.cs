using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The game's name and a progress bar that fills over the loading time; when it is full the home screen opens. Until
/// the home screen is built that is the character screen in story mode, at the story level of the save, whose
/// opponent is rolled first as choosing a level does.
/// </summary>
public sealed class LoadingScreenView : Behaviour, IScreenDrawable
{
    public float duration = 10f;
    public float progress;
    public string message = "";
    public bool isLoaded;

    public int ScreenOrder => 0;

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);


    /// <summary>At the end of the loading time the story match opens at the stored level (the home screen is not built yet).</summary>
    protected override void Update()
    {
        progress = Mathf.Clamp01(progress + Time.deltaTime / duration);
        if (progress >= 1f && !isLoaded) LoadScene();
    }

    void LoadScene()
    {
        isLoaded = true;
        if (GameScenes.HomeScreen == TypeSceneCurrent.CustomCharacterScene)
        {
            VariableSystem.TypeMode = TypeMode.OnePlayer;
            if (VariableSystem.LevelCurrentIngame < 1) VariableSystem.LevelCurrentIngame = 1; // a broken save plays level 1
            if (WeaponSelectKeepObject.instance is { IsAlive: true } && ColorControlKeepObject.instance is { IsAlive: true } && SkinControllerKeepObject.instance is { IsAlive: true })
                ActionHelper.RandomDataEnemy();
        }
        SceneManager.LoadScene(EnumText.Name(GameScenes.HomeScreen));
    }

    public void DrawScreen()
    {
        float w = Screen.width, h = Screen.height;
        Graphics.RectGradientV(0, 0, w, h, new Color(0.13f, 0.16f, 0.24f), new Color(0.05f, 0.06f, 0.09f));
        Graphics.TextCentered("LIMBCLASH", new Vector2(w / 2f, h * 0.36f), 110f, new Color(0.98f, 0.78f, 0.25f));
        Graphics.TextCentered("stick fighters, physics duels", new Vector2(w / 2f, h * 0.36f + 80f), 30f, new Color(0.8f, 0.84f, 0.9f));
        float bw = 640f, bh = 26f, bx = (w - bw) / 2f, by = h * 0.72f;
        Graphics.RoundedRect(bx, by, bw, bh, 1f, new Color(0.2f, 0.23f, 0.3f));
        if (progress > 0f) Graphics.RoundedRect(bx, by, MathF.Max(bh, bw * progress), bh, 1f, new Color(0.98f, 0.78f, 0.25f));
        Graphics.TextCentered($"LOADING {(int)(progress * 100f)}%", new Vector2(w / 2f, by + 60f), 26f, new Color(0.8f, 0.84f, 0.9f));
        if (message.Length > 0)
        {
            // Each line centred, and shrunk when it would be wider than the screen (long save paths).
            var lines = message.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                float size = MathF.Min(24f, 24f * (w - 40f) / MathF.Max(1f, Graphics.MeasureText(lines[i], 24f).X));
                float y = h * 0.9f + (i - (lines.Length - 1) / 2f) * 30f;
                Graphics.TextCentered(lines[i], new Vector2(w / 2f, y), size, new Color(1f, 0.45f, 0.4f));
            }
        }
    }
}
