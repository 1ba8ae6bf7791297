using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Home;

/// <summary>One row of the daily quests: the quest's text and its done mark.</summary>
public sealed class ElementQuest : Behaviour
{
    public int idQuest;
    public Image? imgCheck;
    public Text? txtQuest;

    public void Init()
    {
        imgCheck?.gameObject.SetActive(DataQuest.GetFinishQuest(idQuest));
        if (txtQuest != null) txtQuest.text = Term.Upper(DataQuest.GetStringQuest(idQuest));
    }
}
