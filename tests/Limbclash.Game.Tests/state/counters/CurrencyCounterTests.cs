/*
 * Runs the currency counters frame by frame and checks the number they show, the icons that fly
 * into them and the sound they make. A test stores a balance, spawns a counter, steps once so that
 * it shows that balance, then stores the new balance and calls the counter with the amount of the
 * change. The counter works out its starting number from the stored balance and the amount, so the
 * store must be updated before the call. Times are checked in frames, 60 to the second, mostly
 * with a frame or so of slack.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The currency counters as the screens build them, stepped frame by frame at 60 frames a second.</summary>
public class CurrencyCounterTests : GameFixture
{
    readonly Canvas canvas;

    public CurrencyCounterTests()
    {
        // The instance is static and would carry over between tests, so it is cleared here and
        // again in Dispose. Only the sound test spawns an audio controller.
        AudioController.instance = null;
        canvas = UIFactory.CreateCanvas("Canvas");
    }

    public override void Dispose()
    {
        base.Dispose();
        AudioController.instance = null;
    }

    /// <summary>A coin counter showing <paramref name="balance"/> after its first frame.</summary>
    StoreCoin Coins(int balance)
    {
        // The balance is stored before the spawn because the counter takes its first text from the
        // store.
        VariableSystem.StoreCoin = balance;
        var coin = CurrencyCounterPrefab.Spawn<StoreCoin>(canvas, new Vector2(0f, 300f));
        Host.Step();
        Assert.Equal(balance.ToString(), coin.txtCoin!.text);
        return coin;
    }

    /// <summary>The text after each frame, for a number of frames.</summary>
    List<int> TextEachFrame(Text text, int frames)
    {
        var seen = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            seen.Add(int.Parse(text.text));
        }
        return seen;
    }

    static readonly Dictionary<string, AnimationCurve> Curves = new()
    {
        ["linear"] = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        // Shoots 30 % past the end, dips, and settles on 1 only at the last key.
        ["overshoot"] = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1.3f), new Keyframe(0.7f, 0.8f), new Keyframe(1f, 1f)),
        // Never quite reaches 1.
        ["short"] = AnimationCurve.Linear(0f, 0f, 1f, 0.9f),
    };

    [Theory]
    [InlineData("linear", 0.5f, 100, 250, 1)]
    [InlineData("overshoot", 0.5f, 100, 250, 1)]
    [InlineData("short", 0.5f, 100, 250, 1)]
    [InlineData("overshoot", 0.5f, 300, 120, -1)]
    [InlineData("linear", 0f, 100, 250, 1)]
    public void ACountMovesStepByStepFromTheOldBalanceToTheNewAndStopsThere(string curve, float timeInit, int before, int amount, int isIncress)
    {
        // isIncress is the sign of the change: 300 with an amount of 120 and -1 ends at 180. A
        // timeInit of 0 must land on the new balance at once and still run the callback.
        var coin = Coins(before);
        coin.curve = Curves[curve];
        coin.timeInit = timeInit;
        int after = before + isIncress * amount;
        VariableSystem.StoreCoin = after;
        int callbacks = 0, endFrame = -1;
        var seen = new List<int>();
        // The callback runs inside a step, before that frame's text is added, so seen.Count is the
        // index of the frame in which the count ended.
        coin.SetCoin(amount, isIncress, () => { callbacks++; endFrame = seen.Count; });
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            seen.Add(int.Parse(coin.txtCoin!.text));
        }

        // Multiplying by the sign makes a falling count look like a rising one, so a single check
        // covers both directions.
        var steps = seen.Zip(seen.Skip(1), (a, b) => (b - a) * isIncress);
        Assert.All(steps, d => Assert.True(d >= 0, $"the text went back: {string.Join(" ", seen)}"));
        // The overshoot curve peaks at 1.3, which would show 425 on the way from 100 to 350; the
        // text has to be held within the two balances.
        Assert.All(seen, v => Assert.InRange(v, Math.Min(before, after), Math.Max(before, after)));
        Assert.Equal(1, callbacks);
        // Half a second is 30 frames, so the callback may come at index 29 to 31.
        Assert.InRange(endFrame, (int)(timeInit * 60f) - 1, (int)(timeInit * 60f) + 1);
        Assert.All(seen.Skip(endFrame), v => Assert.Equal(after, v));
        if (timeInit > 0f) Assert.True(seen.Distinct().Count() > 5, "the text jumped instead of counting");
    }

    [Fact]
    public void ACountStandsStillWhileTheTimeScaleIsZero()
    {
        var coin = Coins(0);
        coin.curve = Curves["linear"];
        coin.timeInit = 1f;
        VariableSystem.StoreCoin = 600;
        bool done = false;
        coin.SetCoin(600, 1, () => done = true);
        // Twenty frames are a third of the second the count takes, so about 200 of the 600 should
        // show; the range leaves room for a few frames' difference.
        Host.Step(20);
        int shown = int.Parse(coin.txtCoin!.text);
        Assert.InRange(shown, 150, 250);

        Time.timeScale = 0f;
        Assert.All(TextEachFrame(coin.txtCoin, 120), v => Assert.Equal(shown, v));
        Assert.False(done);

        Time.timeScale = 1f;
        // With the 20 frames before the pause this makes 65, past the 60 the count needs; the
        // frozen frames add nothing.
        Host.Step(45);
        Assert.True(done);
        Assert.Equal("600", coin.txtCoin.text);
    }

    [Fact]
    public void TheBaseOfACountIsRaisedToZeroExceptForExperience()
    {
        var coin = Coins(30);
        // The base is the stored balance less the amount: 30 - 100 = -70, raised to 0 for coins.
        // Experience has the same numbers below and keeps -70.
        coin.SetCoin(100, 1);
        Assert.Equal(0, coin.storeCoin);

        VariableSystem.LevelMax = 9; // a level costing 80, so that 30 gathered is a save's own value
        VariableSystem.XP = 80;
        VariableSystem.StoreExp = 30;
        var exp = CurrencyCounterPrefab.Spawn<StoreExp>(canvas, Vector2.Zero);
        exp.SetExp(100, 1);
        Assert.Equal(-70, exp.storeExp);
    }

    [Fact]
    public void TheExperienceCounterShowsTheLevelThePercentageAndTheBar()
    {
        _ = VariableSystem.LevelMax;
        VariableSystem.LevelMax = 9;
        VariableSystem.XP = 80;
        VariableSystem.Level = 4;
        VariableSystem.StoreExp = 30;
        var exp = CurrencyCounterPrefab.Spawn<StoreExp>(canvas, Vector2.Zero);
        Host.Step();
        Assert.Equal("LV 4", exp.txtLevel!.text);
        // 30 of 80 is 37.5 %; the text drops the half while the bar keeps the exact fraction.
        Assert.Equal("37%", exp.txtExp!.text);
        Assert.Equal(30f / 80f, exp.imgBar!.fillAmount, 4);
    }

    // ---- fly-ins ------------------------------------------------------------------------------------

    /// <summary>When each icon under a parent appeared and disappeared, in frames after the call.</summary>
    sealed class IconLog
    {
        /// <summary>
        /// A value of -1 for gone means the icon is still there.
        /// </summary>
        public readonly Dictionary<GameObject, (int born, int gone)> icons = new();

        public void Look(IEnumerable<GameObject> alive, int frame)
        {
            foreach (var go in alive)
                if (!icons.ContainsKey(go)) icons[go] = (frame, -1);
            // Icons already known are checked here even if they have left the list passed in.
            // ToList copies the entries, because the loop writes to the dictionary.
            foreach (var (go, life) in icons.ToList())
                if (life.gone < 0 && go.IsDestroyed) icons[go] = (life.born, frame);
        }

        public List<int> Births => icons.Values.Select(v => v.born).Order().ToList();
    }

    static List<GameObject> IconsUnder(params RectTransform[] parents)
        => parents.SelectMany(p => p.transform.Children).Select(c => c.gameObject).ToList();

    static void AssertSpaced(List<int> births, int count, int frames)
    {
        Assert.Equal(count, births.Count);
        // The first icon has to appear within the call itself, before any frame is stepped.
        Assert.Equal(0, births[0]);
        foreach (var gap in births.Zip(births.Skip(1), (a, b) => b - a)) Assert.InRange(gap, frames - 1, frames + 1);
    }

    [Fact]
    public void AStraightFlyInSpawnsItsIconsApartAndDestroysEachWhenItLands()
    {
        var coin = Coins(1000);
        var start = new Vector2(640f, 200f);
        VariableSystem.StoreCoin = 1100;
        coin.EffectCoin(start, new Vector2(30f), 100, 4, 0.5f, 0.1f, true);
        // The count lasts as long as the icons take to leave: 4 icons 0.1 s apart make 0.4 s.
        Assert.Equal(0.4f, coin.timeInit, 4);
        var first = IconsUnder(coin.parentSpawn!).Single();
        Assert.Equal(start, first.transform.position);

        var log = new IconLog();
        log.Look(IconsUnder(coin.parentSpawn!), 0);
        for (int f = 1; f <= 60; f++)
        {
            Host.Step();
            log.Look(IconsUnder(coin.parentSpawn!), f);
        }

        // 0.1 s is 6 frames and the 0.5 s flight 30. The last icon leaves at about frame 18 and
        // lands near 48, well inside the 60 stepped.
        AssertSpaced(log.Births, 4, 6);
        Assert.All(log.icons.Values, life => Assert.InRange(life.gone - life.born, 29, 32));
        Assert.Empty(IconsUnder(coin.parentSpawn!));
        Assert.Equal(Vector2.One, coin.transform.localScale);
        Assert.Equal("1100", coin.txtCoin!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABurstScattersItsIconsThenFliesThemInAndCountsOnlyWhenAsked(bool isChaneText)
    {
        var coin = Coins(500);
        var reward = UIFactory.CreateRect(canvas, "Reward", new Vector2(0f, -100f), new Vector2(90f));
        VariableSystem.StoreCoin = 750;
        int completed = 0;
        coin.SpawnCoinRandomPosition(Vector2.Zero, reward, [40f, 40f], reward.sizeDelta, 250, 5, 1f, 0.1f, isChaneText, () => completed++);

        var log = new IconLog();
        float widest = 0f;
        log.Look(IconsUnder(reward), 0);
        // The fifth icon appears at about frame 24 and lives about 90 more, so 150 frames see them
        // all land.
        for (int f = 1; f <= 150; f++)
        {
            Host.Step();
            log.Look(IconsUnder(reward, coin.parentSpawn!), f);
            foreach (var icon in IconsUnder(reward)) widest = MathF.Max(widest, RectTransform.Of(icon).anchoredPosition.Length());
        }

        AssertSpaced(log.Births, 5, 6);
        // The scatter reaches 40 along each axis, so the farthest an icon can get is the corner at
        // 40√2. The lower bound shows that the icons moved at all.
        Assert.InRange(widest, 1f, 40f * MathF.Sqrt(2f) + 0.01f);
        // Each icon scatters for 1 s and flies in for 0.5 s.
        Assert.All(log.icons.Values, life => Assert.InRange(life.gone - life.born, 89, 93));
        Assert.Empty(IconsUnder(reward, coin.parentSpawn!));
        Assert.Equal(Vector2.One, coin.transform.localScale);
        // When no count is asked for, the text stays at 500 although the store already holds 750,
        // and the callback is not run.
        Assert.Equal(isChaneText ? 1 : 0, completed);
        Assert.Equal(isChaneText ? "750" : "500", coin.txtCoin!.text);
    }

    /// <summary>Counters whose gains play the add sound, and those that are silent.</summary>
    public static TheoryData<Type, bool> AddSounds => new()
    {
        { typeof(StoreCoin), true }, { typeof(StoreSilverTickets), true }, { typeof(StoreGoldTickets), true },
        { typeof(StoreGem), false }, { typeof(StoreExp), false },
    };

    [Theory]
    [MemberData(nameof(AddSounds))]
    public void CoinAndTicketGainsPlayTheAddSoundGemsAndExperienceAreSilent(Type counterType, bool plays)
    {
        var audio = AudioPrefab.Spawn().GetComponent<AudioController>()!;
        var spawn = typeof(CurrencyCounterPrefab).GetMethod(nameof(CurrencyCounterPrefab.Spawn))!.MakeGenericMethod(counterType);
        var counter = (CurrencyCounter)spawn.Invoke(null, [canvas, Vector2.Zero])!;
        Host.Step();
        var reward = UIFactory.CreateRect(canvas, "Reward", Vector2.Zero, new Vector2(90f));
        // Cutting the first five letters, "Store", leaves the part used in the method names:
        // StoreGem gives EffectGem and SpawnGemRandomPosition. StoreExp uses the coin names
        // instead.
        string[] flyIns = counterType == typeof(StoreExp) ? ["EffectCoin", "SpawnCoinRandomPosition"] : [
            "Effect" + counterType.Name[5..], "Spawn" + counterType.Name[5..] + "RandomPosition"];

        var played = new HashSet<AudioSource>();
        void Listen(int frames)
        {
            // The first look comes before any step, so a sound started by the call itself is
            // caught. The set counts a source once however many frames it plays.
            for (int i = 0; i <= frames; i++)
            {
                if (i > 0) Host.Step();
                played.UnionWith(GameObject.FindObjectsOfType<AudioSourceController>().Select(c => c.audioSource!).Where(a => a.clip == audio.clipSoundAddCoin));
            }
        }
        counterType.GetMethod(flyIns[0])!.Invoke(counter, [Vector2.Zero, new Vector2(30f), 10, 2, 0.2f, 0.1f, false]);
        Listen(0);
        Assert.Equal(plays ? 1 : 0, played.Count);
        // A call through reflection fills in no optional arguments, so the callback is passed as
        // null.
        counterType.GetMethod(flyIns[1])!.Invoke(counter, [Vector2.Zero, reward, new[] { 40f, 40f }, new Vector2(30f), 10, 2, 0.2f, 0.1f, false, null]);
        Listen(17);
        Assert.Equal(plays ? 1 : 0, played.Count); // the burst plays it after its icons' spacing and half a flight: 0.3 s
        // 0.3 s is 18 frames: silent up to 17, heard by 20.
        Listen(3);
        Assert.Equal(plays ? 2 : 0, played.Count);
    }
}
