/*
 * On its third Update, this drives the character screen's own button handlers once to bring up the
 * popup, upgrade panel or lobby that the string in open names.
 */
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>Opens what a character-screen check scene shows once the screen has set itself up (a shop, the colour tutorial, an ad).</summary>
public sealed class CharacterScreenDemoDriver : Behaviour
{
    public string open = "";
    int frames;

    protected override void Update()
    {
        // The count runs on past 3, so there is a single attempt: if the screen is missing or has
        // fewer than two shops on that frame, nothing opens later either.
        if (++frames != 3 || PanelCustomCharacter.instance is not { } screen || screen.panelShop.Length < 2) return;
        var (first, second) = (screen.panelShop[0], screen.panelShop[1]);
        switch (open)
        {
            case "weapons": screen.ButtonPopupWeapon(first); break;
            case "second weapons": screen.ButtonPopupWeapon(second); break;
            case "skins": screen.ButtonOpenPopupSkin(first); break;
            case "colours" or "colour tutorial": screen.ButtonOpenPopupColor(first); break;
            case "upgrade": screen.ShowPanelUpgrade(); break;
            case "lobby": screen.ButtonStartGame(); break;
            case "ad":
                screen.ButtonPopupWeapon(first);
                // The ad opens through the first tile locked behind one; without such a tile, only
                // the weapon popup shows.
                if (first.panelWeapon?.listBtnGroup.Find(t => t.weaponInfor?.weaponState == ItemState.lockAds) is { } tile) first.panelWeapon.ButtonUseWeapon(tile);
                break;
        }
    }
}
