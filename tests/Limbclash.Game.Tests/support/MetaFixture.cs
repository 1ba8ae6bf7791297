using Limbclash.Engine;
using Limbclash.Game.Services;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>
/// The home screen opened on a returning player's save, for the meta-game's panels: the day can be moved, the
/// rewarded ads answered, and the resource records read back from the console.
/// </summary>
public abstract class MetaFixture : HomeFixture
{
    protected static SkinController Skins => SkinControllerKeepObject.instance!.skinController;
    protected static WeaponSelect Weapons => WeaponSelectKeepObject.instance!.weaponSelect;

    /// <summary>Opens the home screen on the menu alone (nothing due).</summary>
    protected void OpenReturning(int levelMax = 8)
    {
        ReturningPlayer(levelMax);
        VariableSystem.DateCurrent = Noon.DayOfYear + 1; // today's reset is done
        OpenHome();
        AdsKit.Ready(Host); // the offline ads load within a few frames, as a player's would before a tap
    }

    /// <summary>Puts the clock on a day (noon) counted from the fixture's day.</summary>
    protected static void OnDay(int offset) => Clock.Pin(Noon.AddDays(offset));

    /// <summary>The resource records sent since the last clear: (flow, where, currency, amount), where in lower case as sent.</summary>
    protected List<(string flow, string where, string currency, int amount)> Records()
    {
        var list = new List<(string, string, string, int)>();
        foreach (var line in Console)
        {
            if (!line.StartsWith("log resource: ", StringComparison.Ordinal)) continue;
            var p = line["log resource: ".Length..].Split(' ');
            list.Add((p[0], p[1], p[2], int.Parse(p[3])));
        }
        return list;
    }

    protected static bool Shown(Component c) => c.gameObject.activeInHierarchy;

    /// <summary>The rewarded placement asked for last, or "" when none is waiting for an answer.</summary>
    protected static string AskedAd => QX_Interface.current is { callbackRewardAds: not null } ads ? ads.whereRewardAds : "";
}
