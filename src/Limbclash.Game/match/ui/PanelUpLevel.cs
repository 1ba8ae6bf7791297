using System.Collections;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Match;

/// <summary>
/// The level-up popup of experience gained: it counts the health and damage shown (ten times their value) from
/// before the new levels to after them and closes itself about 4 s later. Opened twice for the same level in one
/// match, the second showing closes at once.
/// </summary>
public sealed class PanelUpLevel : PanelBase
{
    public Text? txtHealth, txtDamage;
    public float timeIncress = 2f, timeDelayShow = 1f;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>The character level at the last close (the match sets it when it opens).</summary>
    public int levelPlayer;
    /// <summary>The popup has been closed once in this match.</summary>
    public bool isInit;

    public float HealthPlayerPlus => VariableSystem.HealthPlayerPlus;
    public float DamagePlayerPlus => VariableSystem.DamagePlayerPlus;
    public float ValueHealthPlayerIncress => VariableSystem.ValueHealthPlayerIncress;
    public float ValueDamagePlayerIncress => VariableSystem.ValueDamagePlayerIncress;

    public void ShowPanel(bool isFirst)
    {
        Show();
        if (isInit && levelPlayer == VariableSystem.Level && isFirst)
        {
            Hide();
            return;
        }
        int h = (int)(HealthPlayerPlus - ValueHealthPlayerIncress), d = (int)(DamagePlayerPlus - ValueDamagePlayerIncress);
        if (!isInit && !isFirst)
        {
            h = (int)HealthPlayerPlus;
            d = (int)DamagePlayerPlus;
        }
        else if (!isInit && isFirst)
        {
            int gained = VariableSystem.Level - levelPlayer;
            h = (int)(HealthPlayerPlus - ValueHealthPlayerIncress * gained);
            d = (int)(DamagePlayerPlus - ValueDamagePlayerIncress * gained);
        }
        Write(txtHealth, h * 10);
        Write(txtDamage, d * 10);
        DelayAction(CountUp, timeDelayShow);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), timeIncress + timeDelayShow + 1f);
    }

    void CountUp()
    {
        if (AudioController.instance is { IsAlive: true } audio) audio.SoundIncressDamageHealth();
        int n = VariableSystem.Level - levelPlayer;
        int h = (int)(HealthPlayerPlus - ValueHealthPlayerIncress * n), d = (int)(DamagePlayerPlus - ValueDamagePlayerIncress * n);
        StartCoroutine(Count(txtHealth, h, n * (int)ValueHealthPlayerIncress));
        StartCoroutine(Count(txtDamage, d, n * (int)ValueDamagePlayerIncress));
    }

    IEnumerator Count(Text? text, int start, int step)
    {
        yield return NumberCount.Run(text, start * 10, step * 10, timeIncress, curve);
        Write(txtHealth, (int)(HealthPlayerPlus * 10f));
        Write(txtDamage, (int)(DamagePlayerPlus * 10f));
    }

    public override void Hide()
    {
        isInit = true;
        levelPlayer = VariableSystem.Level;
        base.Hide();
    }

    static void Write(Text? t, int value)
    {
        if (t != null) t.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
