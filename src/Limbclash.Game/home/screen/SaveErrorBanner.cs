using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>
/// A strip across the top of every screen while the save cannot be written, so that a full disk or a
/// read-only save folder never goes unnoticed. Kept across scenes; each failed write shows it for 8 seconds.
/// </summary>
public sealed class SaveErrorBanner : Behaviour, IScreenDrawable
{
    public static SaveErrorBanner? instance;
    public string message = "";
    float shownUntil;

    public int ScreenOrder => 10_000;

    /// <summary>Creates the banner and ties it to the store's failure event.</summary>
    public static void Attach(SqlitePreferenceStore store)
    {
        var go = new GameObject("SaveErrorBanner");
        GameObject.DontDestroyOnLoad(go);
        instance = go.AddComponent<SaveErrorBanner>();
        store.Failed += instance.Report;
    }

    public void Report(string error)
    {
        message = "YOUR PROGRESS COULD NOT BE SAVED: " + error;
        shownUntil = Time.unscaledTime + 8f;
    }

    protected override void OnEnable() => ScreenLayer.Add(this);
    protected override void OnDisable() => ScreenLayer.Remove(this);

    public void DrawScreen()
    {
        if (message.Length == 0 || Time.unscaledTime > shownUntil) return;
        Graphics.Rect(0, 0, Screen.width, 44, new Color(0.55f, 0.08f, 0.08f, 0.92f));
        float size = 22f;
        while (size > 12f && Graphics.MeasureText(message, size).X > Screen.width - 40) size -= 1f;
        Graphics.TextCentered(message, new Vector2(Screen.width / 2f, 22f), size, Color.white);
    }
}
