using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A choice among <see cref="options"/>: <see cref="captionText"/> shows the chosen one, a click opens the list
/// below the field (above it when there is no room), a click on an entry chooses it, a click anywhere else closes
/// the list. The list is drawn over everything (its own canvas at order 30000) and scrolls when it has more than
/// <see cref="maxVisibleItems"/> entries. Every change of <see cref="value"/> (by click or by code) calls
/// <see cref="onValueChanged"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;

    public List<OptionData> options = new();
    public Text? captionText;
    public UIEvent<int> onValueChanged = new();
    public float itemHeight = 48f;
    public int maxVisibleItems = 6;
    public float itemFontSize = 24f;

    int valueStored;
    GameObject? list;

    public bool IsExpanded => list is { IsAlive: true } l && l.activeSelf;

    /// <summary>The index of the chosen option (kept inside the list of options).</summary>
    public int value
    {
        get => valueStored;
        set
        {
            int v = Clamp(value);
            if (v == valueStored) { RefreshShownValue(); return; }
            SetValueWithoutNotify(v);
            onValueChanged.InvokeGuarded(this, v);
        }
    }

    int Clamp(int v) => options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    public void SetValueWithoutNotify(int v)
    {
        valueStored = Clamp(v);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText is { IsAlive: true } t) t.text = options.Count == 0 ? "" : options[Clamp(valueStored)].text;
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    protected override void OnEnable() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Hide()
    {
        if (list is { IsAlive: true } l)
        {
            l.SetActive(false);
            GameObject.Destroy(l);
        }
        list = null;
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0 || Canvas.RootOf(gameObject) is not { } root) return;
        var style = UIFactory.Style;
        list = new GameObject("Dropdown List");
        list.transform.SetParent(root.transform, false);
        var layer = UIFactory.Stretch(list.AddComponent<RectTransform>());
        var canvas = list.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = ListSortingOrder;

        var blocker = UIFactory.CreateImage(layer, "Blocker", Vector2.Zero, Vector2.Zero, Color.clear, ImageShape.Rect);
        UIFactory.Stretch(blocker.rectTransform);
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);

        // The field's corners in the list's space (the root canvas's space).
        var corners = rectTransform.GetWorldCorners().Select(c => layer.transform.InverseTransformPoint(c)).ToArray();
        float width = corners[3].X - corners[0].X;
        int shown = Math.Min(options.Count, Math.Max(1, maxVisibleItems));
        const float pad = 6f, gap = 4f;
        float height = shown * itemHeight + 2f * pad;
        bool below = corners[0].Y - gap - height >= layer.rect.yMin;
        var scroll = UIFactory.CreateScrollView(layer, "List", Vector2.Zero, new Vector2(width, height), options.Count * itemHeight);
        var box = scroll.GetComponent<Image>()!;
        box.color = style.panel;
        box.outlineWidth = 2f;
        box.outlineColor = style.outline;
        var brt = box.rectTransform;
        brt.pivot = new Vector2(0f, below ? 1f : 0f);
        brt.anchoredPosition = below ? corners[0] - new Vector2(0f, gap) : corners[1] + new Vector2(0f, gap);

        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            var item = UIFactory.CreateButton(scroll.content!, $"Item {i}: {options[i].text}", options[i].text,
                Vector2.Zero, new Vector2(0f, itemHeight - 4f), () => { value = index; Hide(); }, primary: false);
            var img = (Image)item.targetGraphic!;
            img.color = i == valueStored ? style.surfaceRaised : style.panel;
            img.cornerRadius = 8f;
            var label = item.GetComponentInChildren<Text>()!;
            label.alignment = TextAnchor.MiddleLeft;
            label.fontSize = itemFontSize;
            label.color = i == valueStored ? style.accent : style.text;
            label.rectTransform.offsetMin = new Vector2(14f, 0f);
            var rt = item.rectTransform;
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = Vector2.One;
            rt.pivot = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -i * itemHeight - 2f);
        }
        if (valueStored >= shown) scroll.verticalNormalizedPosition = 1f - (float)valueStored / (options.Count - 1);
    }
}
