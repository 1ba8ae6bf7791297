using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>A fixed caption that shows a localisation term (upper-cased when asked), looked up again when the language changes.</summary>
public sealed class TermText : Behaviour
{
    public string term = "";
    public bool upper = true;

    Text? text;

    /// <summary>Makes a text show a term.</summary>
    public static Text Bind(Text text, string term, bool upper = true)
    {
        var t = text.gameObject.AddComponent<TermText>();
        t.term = term;
        t.upper = upper;
        t.text = text;
        t.Refresh();
        return text;
    }

    protected override void OnEnable()
    {
        Refresh();
        LocalizationManager.LanguageChanged += Refresh;
    }

    protected override void OnDisable() => LocalizationManager.LanguageChanged -= Refresh;

    void Refresh()
    {
        text ??= GetComponent<Text>();
        if (text != null && term.Length > 0) text.text = upper ? Term.Upper(term) : Term.Text(term);
    }
}
