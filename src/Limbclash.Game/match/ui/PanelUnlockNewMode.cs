namespace Limbclash.Game;

/// <summary>The notice that a mode is now open. Stand-in: it names the mode and continue closes it.</summary>
public sealed class PanelUnlockNewMode : StandInPanel
{
    public TypeMode typeMode;

    public void ShowPanel(TypeMode typeMode)
    {
        this.typeMode = typeMode;
        if (txtNote != null) txtNote.text = EnumText.Name(typeMode);
        Show();
    }

    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
