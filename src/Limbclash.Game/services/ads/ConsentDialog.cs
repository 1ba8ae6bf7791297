using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The consent form of the fallback ad network: a dialog over the whole window that asks whether the game may send
/// data about play and ads to its analytics and attribution services. Accept or decline is stored at once
/// (<see cref="ConsentStore"/>) and the dialog closes; its owner is told once. While the question is open the game
/// clock stands still, so that nothing runs beneath it: the loading bar waits, and so does the tutorial match that a
/// first launch leads to.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    public const int CanvasOrder = 5200;

    public bool isOpen;
    public Button? btnAccept, btnDecline;
    Action? onAnswered;
    // the time scale the clock had when the question opened, given back with the answer
    float heldTimeScale = 1f;

    public static ConsentDialog Build(Transform parent)
    {
        var s = UIFactory.Style;
        var canvas = UIFactory.CreateCanvas("ConsentDialog", CanvasOrder);
        canvas.transform.SetParent(parent, false);
        var dialog = canvas.gameObject.AddComponent<ConsentDialog>();
        PanelLook.Shade(canvas);
        var window = PanelLook.Window(canvas, "Window", Vector2.Zero, new Vector2(760f, 440f), "Your privacy", out _);
        var body = UIFactory.CreateText(window, "Body", Term("Consent question"), new Vector2(0f, 40f), new Vector2(640f, 190f), 24f, s.text);
        body.raycastTarget = false;
        var note = UIFactory.CreateText(window, "Note", Term("Consent note"), new Vector2(0f, -86f), new Vector2(640f, 40f), 18f, s.textMuted);
        note.raycastTarget = false;
        dialog.btnDecline = PanelLook.Button(window, "Decline", "Decline", new Vector2(-150f, -160f), new Vector2(250f, 64f), dialog.OnClickDecline, primary: false);
        dialog.btnAccept = PanelLook.Button(window, "Accept", "Accept", new Vector2(150f, -160f), new Vector2(250f, 64f), dialog.OnClickAccept);
        canvas.gameObject.SetActive(false);
        return dialog;
    }

    static string Term(string term) => LocalizationManager.GetTranslation(term).ToUpperInvariant();

    public void Open(Action answered)
    {
        onAnswered = answered;
        if (!isOpen) heldTimeScale = Time.timeScale;
        isOpen = true;
        Time.timeScale = 0f;
        gameObject.SetActive(true);
    }

    // Nothing else may start the clock again while the question waits for its answer.
    protected override void Update()
    {
        if (isOpen) Time.timeScale = 0f;
    }

    protected override void OnDestroy()
    {
        if (isOpen) Time.timeScale = heldTimeScale;
    }

    public void OnClickAccept() => Answer(ConsentChoice.Accepted);

    public void OnClickDecline() => Answer(ConsentChoice.Declined);

    void Answer(ConsentChoice choice)
    {
        if (!isOpen) return;
        if (AudioController.instance is { IsAlive: true } audio) audio.ClickButton();
        ConsentStore.Choice = choice;
        Debug.Log("consent: " + EnumText.Name(choice));
        isOpen = false;
        Time.timeScale = heldTimeScale;
        gameObject.SetActive(false);
        var run = onAnswered;
        onAnswered = null;
        run?.Invoke();
    }
}
