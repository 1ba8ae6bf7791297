using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The home screen's six achievement rows. A claim opens the claim popup; the reward is paid first and only then is
/// the tier marked claimed, so a game closed on the popup leaves the tier claimable and nothing lost.
/// </summary>
public sealed class PanelAchievement : PanelBase
{
    public List<ElementAchievement> listEnementAchi = new();
    public PopupGiftAchievement? popupGiftAchievement;
    public Color colorCanClaim = new(0.45f, 0.9f, 0.5f);
    public Color colorCanNotClaim = new(1f, 0.42f, 0.38f);
    /// <summary>Some row can be claimed (the home screen's badge).</summary>
    public bool isCanClaim;
    public int valueGift;
    public TypeGift typeGift;
    /// <summary>The row of the claim in progress, -1 when none.</summary>
    public int idAchi = -1;

    public void LoadData()
    {
        for (int i = 0; i < listEnementAchi.Count; i++)
        {
            listEnementAchi[i].id = i;
            listEnementAchi[i].Init();
        }
        Init(-1);
    }

    public void ShowPanel()
    {
        SoundClickButton();
        LoadData();
        Show();
    }

    public void Init(int id)
    {
        if (id >= 0)
        {
            if (id < listEnementAchi.Count) listEnementAchi[id].Init();
            return;
        }
        isCanClaim = false;
        foreach (var row in listEnementAchi)
        {
            if (row.inforAchievement == null) continue;
            int counter = row.Counter;
            bool reached = counter >= row.inforAchievement.valueAchi;
            if (row.txtAchiHas != null)
            {
                row.txtAchiHas.text = counter.ToString(CultureInfo.InvariantCulture);
                row.txtAchiHas.color = reached ? colorCanClaim : colorCanNotClaim;
            }
            // a used-up ladder has nothing left to claim
            if (!row.hasTier) continue;
            row.isClaim = reached;
            if (!reached && row.btnClaim != null) row.btnClaim.interactable = false;
            if (reached && (row.btnClaim == null || row.btnClaim.interactable)) isCanClaim = true;
        }
    }

    /// <summary>Opens the claim popup for a row's current tier; nothing is marked yet.</summary>
    public void Claim(int id)
    {
        if (id < 0 || id >= listEnementAchi.Count || listEnementAchi[id].inforAchievement is not { } tier) return;
        idAchi = id;
        valueGift = tier.valueGift;
        typeGift = tier.typeGift;
        popupGiftAchievement?.ShowPopup(typeGift, valueGift);
    }

    /// <summary>Pays the claim in progress <paramref name="value"/> times, then marks its tier claimed; a second call pays nothing.</summary>
    public void ShowEffectGift(int value)
    {
        if (idAchi < 0 || idAchi >= listEnementAchi.Count) return;
        var row = listEnementAchi[idAchi];
        idAchi = -1;
        if (!row.isClaim || !row.hasTier) return;
        int amount = value * valueGift;
        if (typeGift == TypeGift.Gem)
        {
            MetaRewards.PayGem(amount, row.imgGiftGem, new Vector2(50f), "Achievement");
        }
        else
        {
            MetaRewards.PayCoin(amount, row.imgGiftCoin, new Vector2(50f), "Achievement");
        }
        row.MarkClaimed();
        LoadData();
    }

    public void OnClickExit()
    {
        SoundClickExit();
        if (UIHomeManager.instance is { IsAlive: true, panelHomeUI: { } home }) home.ConfigButton();
        Hide();
    }
}
