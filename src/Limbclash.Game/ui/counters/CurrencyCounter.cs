using System.Collections;
using System.Globalization;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Ui;

/// <summary>
/// What the five currency counters share: an on-screen balance that never changes a balance itself. The caller
/// writes the new balance to <see cref="VariableSystem"/> first, then asks the counter to count its text from the
/// old value to the new one along <see cref="curve"/>, to pulse, and to fly small icons into its own icon, either
/// straight from a point or in a burst that scatters first. Each counter says which balance it shows, how it
/// writes it and whether a gain plays the add sound; it offers these steps under its own currency's names.
/// </summary>
public abstract class CurrencyCounter : Behaviour
{
    /// <summary>The counter's number.</summary>
    protected Text? txtValue;
    /// <summary>Progress of a count over 0..1 of its duration, expected to run from 0 to 1.</summary>
    public AnimationCurve? curve;
    /// <summary>Duration of a count in seconds; every fly-in that counts sets it to spacing × number of icons.</summary>
    public float timeInit;
    /// <summary>The flying icon's template.</summary>
    protected GameObject? iconSpawn;
    /// <summary>The counter's own icon, where flying icons end; its size is their final size.</summary>
    public RectTransform? parentSpawn;
    protected int valueSpawn;
    protected float timeSpawn;
    protected float timeMove;
    protected int amountSpawn;
    /// <summary>Where icons appear (a world position).</summary>
    public Vector2 positionSpawn;
    /// <summary>Icon size at birth.</summary>
    public Vector2 sizeDeltaOrigin;
    /// <summary>Parent of the icons while a burst scatters them.</summary>
    public RectTransform? parentSpawnBegin;
    /// <summary>Spread of a burst below and above the start point.</summary>
    public float[] rangeRandom = new float[2];
    /// <summary>Whether the burst ends with a count.</summary>
    public bool isChaneText;
    /// <summary>Base value of the running count.</summary>
    protected int storeValue;

    /// <summary>The stored balance the counter shows.</summary>
    protected abstract int Balance { get; }

    /// <summary>Whether the base of a count is raised to 0 when it would come out negative.</summary>
    protected virtual bool IsBaseClamped => true;

    /// <summary>Whether a gain plays the add-currency sound.</summary>
    protected virtual bool HasAddSound => false;

    /// <summary>Shows a value of the balance (a step of a count).</summary>
    protected virtual void ShowValue(int value)
    {
        if (txtValue != null) txtValue.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the stored balance.</summary>
    protected virtual void Init() => ShowValue(Balance);

    protected override void Start() => Init();

    /// <summary>Gives a counter built by code its text, its icon, the flying icon's template and its designer values.</summary>
    internal void Wire(Text text, RectTransform icon, GameObject iconTemplate, CurrencyCounterLook look)
    {
        txtValue = text;
        parentSpawn = icon;
        iconSpawn = iconTemplate;
        curve = look.curve;
        timeInit = look.timeInit;
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    protected void SetSoundAdd()
    {
        if (HasAddSound && AudioController.instance is { IsAlive: true } audio) audio.AddCoin();
    }

    // ---- the count --------------------------------------------------------------------------------

    /// <summary>
    /// Counts the text to the stored balance, which already holds the result: from the balance less
    /// <paramref name="amount"/> after a gain (<paramref name="isIncress"/> +1) or plus it after a spend (−1),
    /// over <see cref="timeInit"/> seconds of game time.
    /// </summary>
    protected void Set(int amount, int isIncress, Action? callback)
    {
        int target = Balance;
        storeValue = target - amount * isIncress;
        if (IsBaseClamped && storeValue < 0) storeValue = 0;
        StartCoroutine(IE_Count(storeValue, target, amount, isIncress, timeInit, callback));
    }

    IEnumerator IE_Count(int from, int target, int amount, int isIncress, float duration, Action? callback)
    {
        float elapsed = 0f;
        float progress = 0f;
        yield return new WaitForEndOfFrame();
        while (true)
        {
            elapsed += Time.deltaTime;
            // The text only moves towards the balance and never past it, whatever the curve does.
            float t = duration > 0f ? elapsed / duration : 1f;
            progress = MathF.Max(progress, Mathf.Clamp01(curve?.Evaluate(t) ?? t));
            int value = from + isIncress * (int)(progress * amount);
            ShowValue(Math.Clamp(value, Math.Min(from, target), Math.Max(from, target)));
            if (elapsed >= duration) break;
            yield return new WaitForEndOfFrame();
        }
        callback?.Invoke();
        Init();
    }

    // ---- fly-ins ----------------------------------------------------------------------------------

    /// <summary>The arguments of one fly-in, kept by its own routine (a later fly-in rewrites the fields).</summary>
    readonly record struct Flight(Vector2 Position, Vector2 Size, int Value, int Amount, float TimeMove, float TimeSpawn);

    void Pulse(float halfPeriod)
        => transform.TweenScale(0.95f, halfPeriod).From(Vector2.One).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Icons fly straight from a point into the counter, one every <paramref name="timeSpawnValue"/> seconds.</summary>
    protected void Effect(Vector2 positionSpawn, Vector2 sizeDeltaOrigin, int valueSpawn, int amountSpawn, float timeMove, float timeSpawnValue, bool isChangeText)
    {
        this.positionSpawn = positionSpawn;
        this.sizeDeltaOrigin = sizeDeltaOrigin;
        this.valueSpawn = valueSpawn;
        this.amountSpawn = amountSpawn;
        this.timeMove = timeMove;
        timeSpawn = timeSpawnValue;
        var flight = new Flight(positionSpawn, sizeDeltaOrigin, valueSpawn, amountSpawn, timeMove, timeSpawnValue);
        Pulse(0.1f);
        if (isChangeText)
        {
            timeInit = timeSpawn * amountSpawn;
            Set(valueSpawn, 1, null);
        }
        StartCoroutine(IE_SpawnStraight(flight));
        SetSoundAdd();
    }

    IEnumerator IE_SpawnStraight(Flight f)
    {
        for (int i = 0; i < f.Amount; i++)
        {
            var icon = SpawnIcon(parentSpawn, f);
            if (icon != null)
            {
                var rt = RectTransform.Of(icon);
                icon.transform.TweenLocalMove(Vector2.Zero, f.TimeMove).OnComplete(() => GameObject.Destroy(icon));
                rt.TweenSize(parentSpawn!.sizeDelta, f.TimeMove).OnComplete(() => GameObject.Destroy(icon));
            }
            yield return new WaitForSeconds(f.TimeSpawn);
        }
        Tweener.Pause(transform);
        transform.localScale = Vector2.One;
    }

    /// <summary>
    /// Icons burst from a point under <paramref name="parentSpawnBegin"/>, scatter, then fly into the counter; the
    /// count (when asked) starts once they have all scattered and runs <paramref name="callbackComplete"/> at its end.
    /// </summary>
    protected void SpawnRandomPosition(Vector2 positionSpawn, RectTransform parentSpawnBegin, float[] rangeRandom, Vector2 sizeDeltaOrigin,
        int valueSpawn, int amountSpawn, float timeMove, float timeSpawnValue, bool isChaneText, Action? callbackComplete)
    {
        this.positionSpawn = positionSpawn;
        this.parentSpawnBegin = parentSpawnBegin;
        this.rangeRandom = rangeRandom;
        this.sizeDeltaOrigin = sizeDeltaOrigin;
        this.valueSpawn = valueSpawn;
        this.amountSpawn = amountSpawn;
        this.timeMove = timeMove;
        timeSpawn = timeSpawnValue;
        this.isChaneText = isChaneText;
        var flight = new Flight(positionSpawn, sizeDeltaOrigin, valueSpawn, amountSpawn, timeMove, timeSpawnValue);
        StartCoroutine(IE_SpawnBurst(flight, parentSpawnBegin, [rangeRandom[0], rangeRandom[1]], isChaneText, callbackComplete));
        timeInit = timeSpawn * amountSpawn;
        Invoke(nameof(SetSoundAdd), timeInit + timeMove * 0.5f);
    }

    IEnumerator IE_SpawnBurst(Flight f, RectTransform from, float[] range, bool isCount, Action? callbackComplete)
    {
        for (int i = 0; i < f.Amount; i++)
        {
            var icon = SpawnIcon(from, f);
            if (icon != null)
            {
                var rt = RectTransform.Of(icon);
                float sx = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
                float sy = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
                float x = GameRandom.Range(f.Position.X - range[0], f.Position.X + range[1]);
                float y = GameRandom.Range(f.Position.Y - range[0], f.Position.Y + range[1]);
                rt.anchoredPosition = Vector2.Zero;
                rt.TweenAnchorPos(new Vector2(sx * x, sy * y), f.TimeMove).SetEase(Ease.OutCirc).OnComplete(() => FlyHome(icon, f.TimeMove * 0.5f));
            }
            yield return new WaitForSeconds(f.TimeSpawn);
        }
        yield return new WaitForSeconds(f.TimeMove);
        Pulse(0.2f);
        float countTime = f.TimeSpawn * f.Amount;
        if (isCount)
        {
            timeInit = countTime;
            Set(f.Value, 1, callbackComplete);
        }
        yield return new WaitForSeconds(countTime);
        Tweener.Kill(transform);
        transform.localScale = Vector2.One;
    }

    /// <summary>The second leg of a burst: a scattered icon flies into the counter's own icon.</summary>
    void FlyHome(GameObject icon, float duration)
    {
        if (parentSpawn is not { IsAlive: true })
        {
            GameObject.Destroy(icon);
            return;
        }
        icon.transform.SetParent(parentSpawn.transform, true);
        var rt = RectTransform.Of(icon);
        rt.TweenAnchorPos(Vector2.Zero, duration);
        rt.TweenSize(parentSpawn.sizeDelta, duration).OnComplete(() => GameObject.Destroy(icon));
    }

    /// <summary>A new flying icon at the flight's start under a parent, at its birth size.</summary>
    GameObject? SpawnIcon(RectTransform? parent, Flight f)
    {
        if (iconSpawn == null || parent is not { IsAlive: true } || parentSpawn == null)
        {
            Debug.LogError($"{GetType().Name} on \"{name}\" lacks its icon template or parents");
            return null;
        }
        var icon = GameObject.Instantiate(iconSpawn, f.Position, 0f, parent.transform);
        RectTransform.Of(icon).sizeDelta = f.Size;
        return icon;
    }
}
