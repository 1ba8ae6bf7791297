using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>One page of the level strip: ten level buttons, and the start flag on the first page.</summary>
public sealed class PopupSelectLevel : Behaviour
{
    /// <summary>The page's number, from 0.</summary>
    public int idPopup;
    public Image? imgFlag;
    public List<ElementSelectLevel> listElement = new();

    public void Init()
    {
        imgFlag?.gameObject.SetActive(idPopup == 0);
        for (int i = 0; i < listElement.Count; i++)
        {
            var element = listElement[i];
            element.idPopup = idPopup;
            element.idElement = i + 1;
            element.Init();
        }
    }
}
