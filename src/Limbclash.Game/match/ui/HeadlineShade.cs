using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>Keeps a headline's dark copy in step with it: the same words, shown exactly while the headline is.</summary>
public sealed class HeadlineShade : Behaviour
{
    Text? text, shade;

    public void Follow(Text headline, Text copy)
    {
        text = headline;
        shade = copy;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (text is not { IsAlive: true } t || shade is not { IsAlive: true } s) return;
        bool shown = t.gameObject.activeSelf;
        if (s.gameObject.activeSelf != shown) s.gameObject.SetActive(shown);
        if (!ReferenceEquals(s.text, t.text)) s.text = t.text;
    }
}
