namespace Limbclash.Game.Match;

/// <summary>A weapon offer nothing opens yet. Stand-in: continue closes it.</summary>
public sealed class PanelOfferUnlockWeapon : StandInPanel
{
    public int indexWeapon;

    public void ShowPanel(int indexWeapon)
    {
        this.indexWeapon = indexWeapon;
        Show();
    }

    public override void OnClickContinue() => OnClickExit();

    public void OnClickExit()
    {
        SoundClickButton();
        Hide();
    }
}
