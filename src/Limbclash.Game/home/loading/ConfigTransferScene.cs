using System.Collections;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>
/// The caption of a transfer screen: the "Loading" term, then " . 100%", " .. 100%" and " ... 100%" in turn, 0.4 s each.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class ConfigTransferScene : Behaviour
{
    public Text? txtLoading;
    /// <summary>The running caption routine.</summary>
    public Coroutine? courotineLoadText;

    protected override void Start() => courotineLoadText = StartCoroutine(IE_TextLoading());

    public IEnumerator IE_TextLoading()
    {
        string content = Term.Upper("Loading");
        string[] steps = [content + " . 100%", content + " .. 100%", content + " ... 100%"];
        for (int i = 0; ; i = (i + 1) % steps.Length)
        {
            if (txtLoading != null) txtLoading.text = steps[i];
            yield return new WaitForSeconds(0.4f);
        }
    }
}
