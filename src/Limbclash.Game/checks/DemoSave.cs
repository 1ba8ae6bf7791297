using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Checks;

/// <summary>The throwaway save of a check scene: the player's own save is closed and never written.</summary>
public static class DemoSave
{
    /// <summary>Swaps the save for an empty store in memory.</summary>
    public static void Fresh()
    {
        var save = PlayerPrefs.Store;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        if (save is not MemoryPreferenceStore) save.Dispose();
        _ = VariableSystem.LevelMax; // a fresh store converts its level keys on the first read
    }

    /// <summary>The balances the home screen's counter row shows in the demos: level 7 of 12, one gold ticket.</summary>
    public static void Balances(int coin, int gem, int silverTickets)
    {
        VariableSystem.LevelMax = 12;
        VariableSystem.XP = 120;
        VariableSystem.Level = 7;
        VariableSystem.StoreExp = 78;
        VariableSystem.StoreCoin = coin;
        VariableSystem.StoreGem = gem;
        VariableSystem.CountTicketSilver = silverTickets;
        VariableSystem.CountTicketGold = 1;
        VariableSystem.NameAvatar = SkinName.Goku;
    }
}
