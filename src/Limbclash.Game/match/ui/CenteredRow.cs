using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// Keeps the shown children of a row centred on it, <see cref="spacing"/> apart, so that a reward that is not won
/// leaves no gap. It places them again only when which of them show changes.
/// </summary>
public sealed class CenteredRow : Behaviour
{
    public float spacing = 240f;
    int shownMask = -1;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        var t = transform;
        int n = Math.Min(t.childCount, 31), mask = 0, shown = 0;
        for (int i = 0; i < n; i++)
        {
            if (!t.GetChild(i).gameObject.activeSelf) continue;
            mask |= 1 << i;
            shown++;
        }
        if (mask == shownMask) return;
        shownMask = mask;
        float x = -(shown - 1) * spacing / 2f;
        for (int i = 0; i < n; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var rt = RectTransform.Of(t.GetChild(i).gameObject);
            rt.anchoredPosition = rt.anchoredPosition with { X = x };
            x += spacing;
        }
    }
}
