using System.Collections;
using System.Globalization;
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The small overlay that floats over a fighter: the health bar, the health text, the jump-charge bar, the
/// marker arrow, the name label and the floating damage and healing numbers (ten times the internal value).
/// It stays upright whatever the hip it hangs on does.
/// </summary>
public sealed class ControlCanvasHealthPlayer : Behaviour
{
    /// <summary>The health-bar group (shown and hidden as a whole) and its fill.</summary>
    public GameObject? imgHealth;
    public OverlayBar? bar;
    /// <summary>The jump-bar group and its two fills, growing from the middle outward.</summary>
    public GameObject? imgBarJump;
    public OverlayBar? imgBar_1, imgBar_2;
    public OverlayText? txthealth;
    public OverlayArrow? imgArrow;
    public OverlayText? txtPlayerName;
    /// <summary>The template of a floating number.</summary>
    public OverlayText? txtReduceHealthSpawn;
    public Vector2 posSpawnText = new(0f, 2.45f);
    public Color colorRed = new(1f, 0.25f, 0.2f), colorGreen = new(0.3f, 1f, 0.35f);
    public Coroutine? IE_SHOW_HIDE_BAR;

    protected override void Awake()
    {
        if (!VariableSystem.IsVideo) return;
        // Recording: only the floating numbers show. The pictures are switched off, not their objects, which go on
        // being shown and hidden (the jump bar's object tells the jump step that a charge is showing).
        foreach (var group in new[] { imgBarJump, imgHealth })
            if (group != null)
                foreach (var r in group.GetComponentsInChildren<Renderer>(true)) r.enabled = false;
        if (txtPlayerName != null) txtPlayerName.enabled = false;
        if (imgArrow != null) imgArrow.enabled = false;
    }

    protected override void LateUpdate() => KeepUpright();

    /// <summary>The overlay stands upright over the hip, however the hip turns.</summary>
    public void KeepUpright() => transform.rotation = 0f;

    /// <summary>The bar at health / maximum, shown for 3 s from now: each hit keeps it up 3 s after the last.</summary>
    public void InitBarHealth(float health, float maxHealth, bool isDie)
    {
        SetBarFill(maxHealth > 0f ? health / maxHealth : 0f);
        ShowHideBarHealth(true, 3f, isDie);
    }

    public void SetBarFill(float fill)
    {
        if (bar != null) bar.fillAmount = fill;
    }

    /// <summary>Shows or hides the health bar; a non-negative delay hides it that many seconds later (game time).</summary>
    public void ShowHideBarHealth(bool isShow, float hideOnSomeSecond, bool isDie)
    {
        if (isDie || imgHealth == null) return;
        imgHealth.SetActive(isShow);
        if (hideOnSomeSecond < 0f) return;
        if (IE_SHOW_HIDE_BAR != null) StopCoroutine(IE_SHOW_HIDE_BAR);
        if (isActiveAndEnabled) IE_SHOW_HIDE_BAR = StartCoroutine(IE_HideBar(hideOnSomeSecond));
    }

    IEnumerator IE_HideBar(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        imgHealth?.SetActive(false);
    }

    /// <summary>A floating number of ten times <paramref name="damage"/> (truncated): green "+" or red "-"; large and bold for a head hit.</summary>
    public void SpawnText(float damage, float health, bool isScale, TypeCalculator typeCalculator)
    {
        if (txtReduceHealthSpawn != null && isActiveAndEnabled)
        {
            var number = GameObject.Instantiate(txtReduceHealthSpawn, transform);
            if (isScale)
            {
                number.transform.localScale = new Vector2(2.5f, 2.5f);
                number.isBold = true;
            }
            int n = (int)(damage * 10f);
            if (typeCalculator == TypeCalculator.Plus)
            {
                number.text = "+" + n.ToString(CultureInfo.InvariantCulture);
                number.color = colorGreen;
            }
            else if (typeCalculator == TypeCalculator.Sub)
            {
                number.text = "-" + n.ToString(CultureInfo.InvariantCulture);
                number.color = colorRed;
            }
            number.transform.localPosition = posSpawnText;
            number.gameObject.SetActive(true);
            GameObject.Destroy(number.gameObject, 1.1f);
        }
        SetHealthText(health);
    }

    public void SetHealthText(float health)
    {
        if (txthealth != null) txthealth.text = HealthText(health);
    }

    /// <summary>
    /// Health as the overlay shows it: a whole number, rounded (an online opponent's health of 38.33 reads "38"),
    /// and never "0" while some health is left.
    /// </summary>
    public static string HealthText(float health)
    {
        int whole = (int)MathF.Round(health, MidpointRounding.AwayFromZero);
        if (health > 0f && whole < 1) whole = 1;
        if (health <= 0f) whole = 0;
        return whole.ToString(CultureInfo.InvariantCulture);
    }

    public void SetNamePlayer(TypeCharacter typeCharacter, TypeMode typeMode)
    {
        bool isPlayer = typeCharacter == TypeCharacter.Player;
        switch (typeMode)
        {
            case TypeMode.TwoPlayer:
                imgArrow?.gameObject.SetActive(false);
                if (txtPlayerName != null)
                {
                    txtPlayerName.text = LocalizationManager.GetTranslation("player").ToUpperInvariant() + " " + (isPlayer ? 1 : 2);
                    txtPlayerName.gameObject.SetActive(true);
                }
                break;
            case TypeMode.Multiplayer:
                imgArrow?.gameObject.SetActive(isPlayer);
                if (isPlayer && imgArrow != null)
                {
                    imgArrow.color = Color.red;
                    imgArrow.transform.localScale = new Vector2(1.2f, 1.2f);
                }
                txtPlayerName?.gameObject.SetActive(!isPlayer);
                break;
            default:
                imgArrow?.gameObject.SetActive(isPlayer);
                txtPlayerName?.gameObject.SetActive(false);
                break;
        }
    }

    public void ShowPlayerName(bool isShow) => txtPlayerName?.gameObject.SetActive(isShow);

    /// <summary>The arrow (not in the two-player mode), the jump bar and the health bar on or off.</summary>
    public void OnOffBar(bool isOn)
    {
        if (VariableSystem.TypeMode != TypeMode.TwoPlayer) imgArrow?.gameObject.SetActive(isOn);
        imgBarJump?.SetActive(isOn);
        imgBar_1?.gameObject.SetActive(isOn);
        imgBar_2?.gameObject.SetActive(isOn);
        imgHealth?.SetActive(isOn);
    }

    public bool IsBarJumpShown => imgBarJump != null && imgBarJump.activeSelf;

    public void ShowBarJump(bool isShow)
    {
        if (imgBarJump != null && imgBarJump.activeSelf != isShow) imgBarJump.SetActive(isShow);
    }

    /// <summary>Both fills of the jump bar at the fraction charged.</summary>
    public void SetBarJump(float fill)
    {
        if (imgBar_1 != null) imgBar_1.fillAmount = fill;
        if (imgBar_2 != null) imgBar_2.fillAmount = fill;
    }
}
