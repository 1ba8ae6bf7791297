using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The ads facade. No ad network is wired in yet: a request is written to the console, and a rewarded ad,
/// never shown, never calls back.
/// </summary>
public sealed class QX_Interface : Behaviour
{
    public static QX_Interface? current;

    protected override void Awake()
    {
        if (current is { IsAlive: true } && current != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        current = this;
    }

    /// <summary>Asks for a rewarded ad; <paramref name="callback"/> would learn whether it was watched to its reward.</summary>
    public void ShowRewardAds(string where, int level, Action<bool>? callback)
        => Debug.Log($"QX_Interface: no rewarded ad ready for \"{where}\" (level {level})");
}
