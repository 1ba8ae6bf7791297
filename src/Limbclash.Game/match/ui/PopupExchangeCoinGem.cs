namespace Limbclash.Game;

/// <summary>The currency exchange. Stand-in: it names the exchange and continue closes it; nothing is exchanged.</summary>
public sealed class PopupExchangeCoinGem : StandInPanel
{
    public TypeExchange typeExchange;
    public System.Action? callBack;

    public void ShowPopup(TypeExchange typeExchange, System.Action? callBack)
    {
        this.typeExchange = typeExchange;
        this.callBack = callBack;
        if (txtNote != null) txtNote.text = EnumText.Name(typeExchange);
        Show();
    }

    public override void OnClickContinue()
    {
        SoundClickButton();
        Hide();
    }
}
