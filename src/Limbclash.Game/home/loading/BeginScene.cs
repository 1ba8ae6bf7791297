using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// Builds the first scene: the loading screen (<see cref="PanelLoadingStartGame"/>) and the objects that live for the
/// whole run. A save that could not be opened or read is said here, in red under the bar.
/// </summary>
public static class BeginScene
{
    /// <summary>What the start has to tell the player (a save that could not be read); empty when nothing. The start sets it.</summary>
    public static string StartupMessage { get; set; } = "";

    public static void Build()
    {
        var s = UIFactory.Style;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.11f, 0.16f);
        cam.AddComponent<ScreenBackdrop>();
        KeptObjects.Ensure();

        var look = HomeLook.Load();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var root = HomeWidgets.FullScreen(canvas, "PanelLoadingStartGame");
        root.gameObject.SetActive(false); // wakes once its parts are in place
        HomeWidgets.Label(root, "Title", "LIMBCLASH", new Vector2(0f, 190f), new Vector2(900f, 130f), 112f, s.accent);
        HomeWidgets.Label(root, "Subtitle", "stick fighters, physics duels", new Vector2(0f, 112f), new Vector2(900f, 40f), 30f, new Color(0.8f, 0.84f, 0.9f));
        var duel = HomeWidgets.Picture(root, "Duel", look.duel, new Vector2(0f, -20f), new Vector2(340f, 190f));
        IdleMotion.Add(duel, IdleMotion.Kind.Pulse, new Vector2(0.015f), 0.6f);

        var track = UIFactory.CreateImage(root, "Bar", new Vector2(0f, -160f), new Vector2(640f, 26f), s.surface);
        track.cornerRadius = 13f;
        track.outlineWidth = 2f;
        track.outlineColor = s.outline;
        track.raycastTarget = false;
        var fill = UIFactory.CreateImage(track, "Fill", Vector2.Zero, Vector2.Zero, s.accent);
        UIFactory.Stretch(fill.rectTransform, 3f);
        fill.cornerRadius = 10f;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var persen = HomeWidgets.Label(root, "Progress", "0%", new Vector2(0f, -210f), new Vector2(640f, 40f), 28f, new Color(0.8f, 0.84f, 0.9f));
        // It grows and shrinks by a dot every step: the word stays still while the dots and the percent follow it.
        GrowingLine.Hold(persen, Term.Upper("Loading") + " ... 100%");
        // The animated caption is read into the progress line; it is not drawn on its own.
        var loading = HomeWidgets.Label(root, "Loading", "", new Vector2(0f, -250f), new Vector2(640f, 36f), 26f, s.text);
        loading.enabled = false;
        if (StartupMessage.Length > 0)
        {
            // Each line centred, shrunk when it would be wider than the screen (long save paths).
            var message = HomeWidgets.Label(root, "SaveMessage", StartupMessage, new Vector2(0f, -300f), new Vector2(1240f, 90f), 24f, new Color(1f, 0.45f, 0.4f));
            message.minFontSize = 12f;
        }

        var panel = root.gameObject.AddComponent<PanelLoadingStartGame>();
        panel.txtPersen = persen;
        panel.txtLoading = loading;
        panel.imgProgress = fill;
        panel.curve = look.loadingCurve;
        root.gameObject.SetActive(true);
    }
}
