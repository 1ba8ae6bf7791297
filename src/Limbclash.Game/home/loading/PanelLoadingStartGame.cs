using System.Collections;
using System.Globalization;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.Services;
using Limbclash.Game.State;
using Limbclash.Game.Ui;

namespace Limbclash.Game.Home;

/// <summary>
/// The loading screen of the first scene. When it wakes it clears the switches that live for one launch and names
/// the player; from its first frame it runs the progress bar over <see cref="timeLoading"/> seconds of game time
/// along <see cref="curve"/>, asks once for an app-open ad when the progress reaches <see cref="timeOpenADS"/>
/// tenths, and at the end loads the home screen, or on the very first launch the character screen, where the
/// tutorial match starts at once. The bar counts game time, so it stands still while an ad holds the time scale at 0.
/// </summary>
public sealed class PanelLoadingStartGame : PanelBase
{
    /// <summary>Marks a stored name that has been turned into digits once.</summary>
    public const string KeyConfigNamePlayer = "ConfigNamePlayer";

    public Text? txtPersen;
    public Text? txtLoading;
    /// <summary>The bar's filled part, following the progress.</summary>
    public Image? imgProgress;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float timeLoading = 10f;
    /// <summary>Progress, in whole tenths, at which the app-open ad is asked for.</summary>
    public float timeOpenADS = 8f;
    public bool isEditor;
    public ObjectMrec? objectMrec;
    /// <summary>The app-open request of this launch is still due.</summary>
    public bool isShowADS = true;
    public string sceneName = "";

    Coroutine? courotineLoadText, courotineLoadValue;
    // the caption as last written, so that it is rebuilt only when it changes
    string shownLoading = "";
    int shownPercent = int.MinValue;

    protected override void Awake() => Config();

    /// <summary>The per-launch resets, in order.</summary>
    public void Config()
    {
        if (VariableSystem.CountDie == 3) VariableSystem.CountDie = 0;
        VariableSystem.NoNetwork = false;
        VariableSystem.IsClickRotate = false;
        PanelLuckyWheel.PayPendingWin();
        VariableSystem.RemoveAdsHack = false;
        VariableSystem.IsNoDie = false;
        VariableSystem.IsShowDailyGift = false;
        VariableSystem.IsVideo = false;
        VariableSystem.ShowWinLoseHack = false;
        VariableSystem.StartCountTimeADS = false;
        // The conversion of an old stored name runs at most once per save. A name drawn here is already digits and
        // sets the marker too, or the name the player later chooses would be turned into digits at the next start.
        if (VariableSystem.NamePlayer.Length == 0)
        {
            VariableSystem.NamePlayer = ActionHelper.RandomNamePlayer(VariableSystem.IdPlayer);
            PlayerPrefs.SetInt(KeyConfigNamePlayer, 1);
        }
        else if (PlayerPrefs.GetInt(KeyConfigNamePlayer, 0) == 0)
        {
            PlayerPrefs.SetInt(KeyConfigNamePlayer, 1);
            VariableSystem.NamePlayer = ActionHelper.ConfigString(VariableSystem.NamePlayer);
        }
        VariableSystem.TypeMode = TypeMode.OnePlayer;
    }

    protected override void Start()
    {
        VariableSystem.IsCheckUpdateVersion = true;
        LogManager.LogAds(AdsType.RewardedVideo, "TestLogRW", 0);
        Show();
        sceneName = VariableSystem.FirstLoginGame ? EnumText.Name(TypeSceneCurrent.HomeUIScene) : EnumText.Name(TypeSceneCurrent.CustomCharacterScene);
        isShowADS = true;
        if (txtPersen != null) txtPersen.text = "0%";
        if (isEditor && ActionHelper.IsEditor())
        {
            timeLoading = 2f;
            timeOpenADS = 1f;
            VariableSystem.RemoveAdsHack = true;
        }
        courotineLoadText = null;
        courotineLoadValue = StartCoroutine(IE_Loading());
        if (txtLoading != null) courotineLoadText = StartCoroutine(ActionHelper.IE_TextLoading(txtLoading, Term.Upper("Loading"), 0.4f));
    }

    public override void Hide()
    {
        base.Hide();
        StopCoroutine(courotineLoadText);
        StopCoroutine(courotineLoadValue);
    }

    /// <summary>The progress routine: one step at the end of every frame until the loading time is over.</summary>
    public IEnumerator IE_Loading()
    {
        float t = 0f;
        yield return new WaitForEndOfFrame();
        while (true)
        {
            t += Time.deltaTime;
            float p = curve.Evaluate(timeLoading > 0f ? t / timeLoading : 1f);
            ShowProgress(p);
            if (timeOpenADS <= (int)(p * 10f) && isShowADS)
            {
                isShowADS = false;
                LoadOpenADS();
            }
            if (t > timeLoading) break;
            yield return new WaitForEndOfFrame();
        }
        LoadScene();
    }

    void ShowProgress(float p)
    {
        if (imgProgress != null) imgProgress.fillAmount = p;
        if (txtPersen == null) return;
        string loading = txtLoading?.text ?? "";
        int percent = (int)(p * 100f);
        if (percent == shownPercent && ReferenceEquals(loading, shownLoading)) return;
        shownPercent = percent;
        shownLoading = loading;
        txtPersen.text = loading + percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void LoadOpenADS()
    {
        Debug.Log("Show APP open ADS on Loading");
        if (QX_Interface.current is not { IsAlive: true } ads) return;
        ads.ShowAppOpenAd();
        ads.isShowedFirstAOA = true;
    }

    public void LoadScene()
    {
        if (VariableSystem.FirstLoginGame)
        {
            VariableSystem.TutorialGamePlay = true;
            VariableSystem.TutorialGamePlay_1 = true;
            VariableSystem.TutorialGamePlay_2 = true;
            VariableSystem.TutorialGamePlay_3 = true;
        }
        else
        {
            LogManager.LogFirstOpen();
            VariableSystem.TypeMode = TypeMode.OnePlayer;
        }
        MatchLaunch.Open(EnumText.Parse(sceneName, TypeSceneCurrent.HomeUIScene));
    }
}
