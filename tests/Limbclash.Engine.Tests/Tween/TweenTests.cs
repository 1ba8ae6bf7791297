/*
 * Checks tweens and easing curves by stepping the headless host a known number of frames and
 * comparing values with hand-worked ones. A frame lasts 1/60 s, so Step(30) is half of a
 * one-second tween. Some tweens drive the value field through ValueTo, others drive transforms and
 * UI components, which also lets them be found, paused and killed by target. The last tests call
 * the easing functions directly, without frames.
 */
using System.Numerics;

namespace Limbclash.Engine.Tests;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// Starts at 0 for each test, since xunit makes a new instance of the class for each one.
    /// </summary>
    float value;

    /// <summary>
    /// Works through a getter and a setter and names no target object, so calls that look up tweens
    /// by transform do not reach it.
    /// </summary>
    Tween<float> ValueTo(float end, float duration) => Tweener.To(() => value, v => value = v, end, duration);

    [Fact]
    public void ATweenLandsExactlyOnItsEndAndCompletesOnce()
    {
        var go = new GameObject("icon");
        go.transform.position = new Vector2(0.1f, 0.3f);
        int done = 0;
        // OutBack passes its end and returns, and these ends have no exact float form, so landing
        // exactly requires setting the end value itself.
        var t = go.transform.TweenMove(new Vector2(0.7f, -1.9f), 1f).SetEase(Ease.OutBack).OnComplete(() => done++);
        Host.Step(30);
        Assert.Equal(0, done);
        Assert.True(t.IsPlaying);
        Host.Step(30);
        Assert.Equal(new Vector2(0.7f, -1.9f), go.transform.position);
        Assert.Equal(1, done);
        Assert.True(t.IsComplete);
        // Extra frames after the end would reveal a second callback or a tween left in the active
        // list.
        Host.Step(10);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweener.ActiveCount);
    }

    [Fact]
    public void WithoutAnEaseATweenUsesOutQuad()
    {
        ValueTo(1f, 1f);
        Host.Step(30);
        // Halfway, OutQuad gives 1 - (1 - 0.5)^2 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void YoyoLoopsGoBackAndForth()
    {
        int done = 0;
        // Three legs of 60 frames: 0 to 10, back to 0, then to 10 again. Frame 90 is the middle of
        // the way back, hence 5, and the callback waits for the last leg.
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnComplete(() => done++);
        Host.Step(60);
        Assert.Equal(10f, value, 3);
        Host.Step(30);
        Assert.Equal(5f, value, 3);
        Host.Step(30);
        Assert.Equal(0f, value, 3);
        Host.Step(60);
        Assert.Equal(10f, value); // three legs end at the far end, exactly
        Assert.Equal(1, done);

        var go = new GameObject("button");
        // A loop count of -1 has no last leg, so the tween must still be active when the test
        // ends.
        go.transform.TweenScale(0.95f, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Host.Step(12 * 5 + 3); // 5.25 periods of 0.2 s
        Assert.Equal(0.975f, go.transform.localScale.X, 3); // halfway down its eleventh leg
        Assert.True(Tweener.IsTweening(go.transform));
    }

    [Fact]
    public void RestartLoopsJumpBackToTheStart()
    {
        ValueTo(4f, 1f).SetEase(Ease.Linear).SetLoops(2);
        // 75 frames are one whole loop and a quarter of the second, which starts again at 0: 4 *
        // 0.25 = 1.
        Host.Step(75);
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereItsTargetIsWhenTheDelayEnds()
    {
        var go = new GameObject("hand");
        go.transform.TweenLocalMove(new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Host.Step(15);
        Assert.Equal(Vector2.Zero, go.transform.localPosition);
        go.transform.localPosition = new Vector2(4f, 0f);
        // Of the 45 frames, 15 finish the delay and 30 are half the tween: from 4 to 10 that is 7.
        // A start taken at creation would give 5.
        Host.Step(15 + 30);
        Assert.Equal(7f, go.transform.localPosition.X, 3);
    }

    [Fact]
    public void GameTimeTweensStandStillAtTimeScaleZeroWhileRealTimeOnesRun()
    {
        float scaled = 0f, unscaled = 0f;
        Tweener.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this one on real time, so the time scale set below does not hold
        // it.
        Tweener.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Host.Step(30);
        Time.timeScale = 0f;
        Host.Step(30);
        Assert.Equal(0.5f, scaled, 3);
        Assert.Equal(1f, unscaled);
        // The scaled tween stood at 0.5 for 30 frames and needs 30 more at normal scale to finish.
        Time.timeScale = 1f;
        Host.Step(30);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void FromJumpsToTheGivenStartAtOnce()
    {
        var go = new GameObject("coin");
        go.transform.localScale = new Vector2(0.04f);
        // Here the start is given and 0.04 stays the end; the scale must change in this very call,
        // before any frame.
        go.transform.TweenScale(0.04f, 0.6f).From(Vector2.Zero);
        Assert.Equal(Vector2.Zero, go.transform.localScale);
        var img = UIFactory.CreateImage(UIFactory.CreateCanvas("ui"), "check", Vector2.Zero, new Vector2(10f), Color.white);
        img.fillMethod = FillMethod.Horizontal;
        img.TweenFill(0f, 0.5f).From(); // from 0 to the fill it had
        Assert.Equal(0f, img.fillAmount);
        // 40 frames are about 0.67 s, longer than both the 0.6 s and the 0.5 s tween.
        Host.Step(40);
        Assert.Equal(new Vector2(0.04f), go.transform.localScale);
        Assert.Equal(1f, img.fillAmount);
    }

    [Fact]
    public void KillPauseAndPlayFindTheTweensOfATarget()
    {
        var canvas = UIFactory.CreateCanvas("ui");
        var icon = UIFactory.CreateRect(canvas, "icon", Vector2.Zero, new Vector2(50f));
        int done = 0;
        icon.TweenAnchorPos(new Vector2(100f, 0f), 1f).OnComplete(() => done++);
        icon.transform.TweenScale(2f, 1f).OnComplete(() => done++);
        var other = ValueTo(1f, 1f);
        Host.Step(10);

        // Both the anchor tween and the scale tween are found through the transform; the count of
        // 2 shows that the free value tween is not among them.
        Assert.Equal(2, Tweener.Pause(icon.transform));
        var paused = icon.anchoredPosition;
        Host.Step(10);
        Assert.Equal(paused, icon.anchoredPosition);
        // Given the rect transform instead of the transform, the lookup must still find the paused
        // move.
        Tweener.Play(icon);
        Host.Step(10);
        Assert.NotEqual(paused, icon.anchoredPosition);

        Assert.Equal(2, Tweener.Kill(icon.transform));
        var killed = icon.anchoredPosition;
        Host.Step(60);
        Assert.Equal(killed, icon.anchoredPosition);
        // Killing without completing leaves the values where they were and runs no callback.
        Assert.Equal(0, done);
        // It ran 90 frames in all, untouched by the pause and the kill, so its 60 are long over.
        Assert.True(other.IsComplete);

        icon.transform.TweenScale(3f, 1f).OnComplete(() => done++);
        // With complete set, the tween jumps to its end and runs its callback at once, with no
        // frame in between.
        Tweener.Kill(icon.transform, complete: true);
        Assert.Equal(new Vector2(3f), icon.transform.localScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ATweenDiesQuietlyWithItsTargetsObject()
    {
        var go = new GameObject("icon");
        var sprite = go.AddComponent<SpriteRenderer>();
        int done = 0;
        sprite.TweenFade(0f, 1f).OnComplete(() => done++);
        go.transform.TweenMove(Vector2.One, 1f).OnComplete(() => done++);
        go.transform.TweenScale(Vector2.One * 2f, 1f).Pause(); // a paused tween must not outlive its object either
        Host.Step(10);
        GameObject.Destroy(go);
        Host.Step(60);
        Assert.Equal(0, done);
        Assert.Equal(0, Tweener.ActiveCount);
        // Tweens that went on writing to the destroyed object could show up as exceptions here.
        Assert.Empty(Runtime.Current.Exceptions);
    }

    [Fact]
    public void ATweenMadeInAFrameStartsMovingInTheNext()
    {
        var maker = new GameObject("maker").AddComponent<Maker>();
        maker.Make = () => maker.transform.TweenLocalMove(new Vector2(60f, 0f), 1f).SetEase(Ease.Linear);
        Host.Step();
        Assert.Equal(0f, maker.transform.localPosition.X);
        // One frame of a linear 60 unit move in 1 s is 60 / 60 = 1, so the tween had not moved in
        // the frame that made it.
        Host.Step();
        Assert.Equal(1f, maker.transform.localPosition.X, 3);
    }

    sealed class Maker : Behaviour
    {
        public Action? Make;
        protected override void Update()
        {
            Make?.Invoke();
            // Cleared after use, so that later frames do not start a new tween over the first.
            Make = null;
        }
    }

    /// <summary>
    /// One case per enum value, so an ease added to the enum is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseRunsFromZeroToOneWithoutJumps(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Near the ends the formula itself must meet the ends, and no step in between may jump.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        // The exact checks above would pass even if 0 and 1 were handled as special cases, so
        // these points just inside test the curve itself.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
        float last = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // A step is 0.001 of the duration, so 0.08 allows a slope of up to 80: steep curves
            // pass, a break in a curve does not.
            Assert.True(MathF.Abs(v - last) < 0.08f, $"{ease} jumps at {i / 1000f}");
            last = v;
        }
    }

    /// <summary>
    /// Worked by hand: OutCubic 1 - 0.5^3 = 0.875, InOutQuad 2 * 0.25^2 = 0.125, OutSine sin(45°),
    /// OutExpo 1 - 2^-5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void EasesHaveTheirKnownValues(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void OvershootingEasesGoPastTheirEnds()
    {
        // Samples 0.01 to 0.99 and leaves out both ends, where the value is exactly 0 or 1. One
        // sample beyond the range is enough.
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(Ease.OutBack, i / 100f) > 1f);
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(Ease.InBack, i / 100f) < 0f);
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Evaluate(Ease.OutElastic, i / 100f) > 1f);
    }
}
