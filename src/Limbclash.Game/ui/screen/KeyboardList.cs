using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// Lets the keyboard walk a list of buttons laid out in rows of <see cref="columns"/>: the arrow keys move a focus
/// mark from button to button and Enter or Space presses the one marked, as a click would. The list has the
/// keyboard while its panel (<see cref="panel"/>) is the one on top and no text box is being edited; the mark shows
/// only then, and only once a key has been used. A list inside a scroll view scrolls to keep the marked row in view.
/// </summary>
public sealed class KeyboardList : Behaviour
{
    public readonly List<Button> items = new();
    public int columns = 1;
    public EscapeClose? panel;
    /// <summary>The focus mark, laid over the marked button.</summary>
    public RectTransform? mark;
    public ScrollRect? scroll;

    public int focused = -1;

    bool HasKeyboard => panel == null || (panel.IsTop && !EscapeClose.IsEditingText());

    /// <summary>Marks a button (for instance the one chosen by the pointer), without pressing it.</summary>
    public void Focus(int index) => focused = Math.Clamp(index, -1, items.Count - 1);

    protected override void Update()
    {
        if (items.Count == 0 || !HasKeyboard)
        {
            ShowMark(false);
            return;
        }
        int step = 0;
        if (Input.GetKeyDown(Key.Right)) step = 1;
        else if (Input.GetKeyDown(Key.Left)) step = -1;
        else if (Input.GetKeyDown(Key.Down)) step = columns;
        else if (Input.GetKeyDown(Key.Up)) step = -columns;
        if (step != 0)
        {
            focused = focused < 0 ? 0 : Math.Clamp(focused + step, 0, items.Count - 1);
            ShowMark(true);
            KeepInView();
        }
        else if (focused >= 0 && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)))
        {
            ShowMark(true);
            items[focused].Press();
        }
    }

    protected override void LateUpdate()
    {
        if (mark is not { IsAlive: true } m || !m.gameObject.activeSelf) return;
        if (focused < 0 || focused >= items.Count || items[focused] is not { IsAlive: true } b) { ShowMark(false); return; }
        // The mark lies beside the button, over it and a little larger (a button may clip what it holds).
        var target = b.rectTransform;
        var parent = target.transform.parent;
        if (parent == null) return;
        if (m.transform.parent != parent)
        {
            m.transform.SetParent(parent, false);
            m.transform.SetAsLastSibling();
        }
        m.anchorMin = target.anchorMin;
        m.anchorMax = target.anchorMax;
        m.pivot = target.pivot;
        m.sizeDelta = target.sizeDelta + new Vector2(12f);
        m.anchoredPosition = target.anchoredPosition;
    }

    protected override void OnDisable() => ShowMark(false);

    void ShowMark(bool on)
    {
        if (mark is { IsAlive: true } m && m.gameObject.activeSelf != on) m.gameObject.SetActive(on);
    }

    void KeepInView()
    {
        if (scroll is not { IsAlive: true } s || focused < 0) return;
        int rows = (items.Count + columns - 1) / columns;
        if (rows <= 1) return;
        int row = focused / columns;
        if (s.vertical) s.verticalNormalizedPosition = 1f - (float)row / (rows - 1);
        else s.horizontalNormalizedPosition = (float)row / (rows - 1);
    }
}
