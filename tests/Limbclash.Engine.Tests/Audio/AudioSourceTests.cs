/*
 * Checks when a source reports that it is playing, using clips of known length and the host's
 * clock in place of real sound. Sources are created inactive, set up, and then activated by the
 * tests that need them to play. The remaining tests cover the clip formats that are refused and
 * the passing on of vibration requests.
 */
namespace Limbclash.Engine.Tests;

/// <summary>With no sound device (as on the test machines) sources are silent but keep track of what would play.</summary>
public class AudioSourceTests : EngineFixture
{
    /// <summary>
    /// The sample count covers all channels: 0.5 s of stereo at 1000 Hz needs 1000 floats, 500 for
    /// each channel.
    /// </summary>
    static AudioClip Clip(float seconds, int channels = 1, int rate = 1000)
        => AudioClip.Create("test", new float[(int)(seconds * rate) * channels], channels, rate);

    /// <summary>
    /// The object is inactive before the source is added, so playOnAwake and the clip can be set
    /// before the source is first enabled.
    /// </summary>
    AudioSource Source(bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        return s;
    }

    [Theory]
    [InlineData(1f, 1.5f, 1, 1.5f)]
    [InlineData(2f, 1f, 1, 0.5f)] // double speed: over in half the time
    [InlineData(1f, 0.5f, 2, 0.5f)] // stereo
    public void PlayReportsPlayingForTheClipsLengthAtItsPitch(float pitch, float clipSeconds, int channels, float playSeconds)
    {
        Assert.False(AudioDevice.IsReady);
        var s = Source();
        s.gameObject.SetActive(true);
        s.clip = Clip(clipSeconds, channels);
        s.pitch = pitch;
        s.Play();
        Assert.True(s.isPlaying);
        // The two waits close in on the expected end from both sides. At double pitch a 1 s clip
        // lasts 0.5 s, so it must still play at 0.4 s and be over at 0.6 s.
        Host.RunSeconds(playSeconds - 0.1f);
        Assert.True(s.isPlaying);
        Host.RunSeconds(0.2f);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void LoopingPlaysOnThroughPauseUntilStopped()
    {
        var s = Source();
        s.gameObject.SetActive(true);
        s.clip = Clip(0.5f);
        s.loop = true;
        s.Play();
        Time.timeScale = 0f; // sound runs on real time
        Host.RunSeconds(1.75f);
        Assert.True(s.isPlaying);
        // 1.75 s is three passes of 0.5 s and 0.25 s more.
        Assert.InRange(s.time, 0.2f, 0.3f);
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void OneShotsOverlapWithoutTakingTheClip()
    {
        var s = Source();
        s.gameObject.SetActive(true);
        var longShot = Clip(1f);
        s.PlayOneShot(longShot);
        Host.RunSeconds(0.5f);
        s.PlayOneShot(Clip(0.2f));
        Assert.Null(s.clip);
        // At 1.1 s both are over: the first ended at 1 s, the second, begun at 0.5 s, at 0.7 s.
        Host.RunSeconds(0.6f); // the second is over, the first is over too now
        Assert.False(s.isPlaying);

        s.PlayOneShot(longShot);
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
    {
        var s = Source(playOnAwake: true);
        s.clip = Clip(5f);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        s.enabled = false;
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void AnInactiveSourcePlaysNothing()
    {
        var s = Source();
        s.clip = Clip(1f);
        s.Play();
        s.PlayOneShot(s.clip);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsItAndACopyStartsSilent()
    {
        var s = Source();
        s.gameObject.SetActive(true);
        s.clip = Clip(1f);
        s.loop = true;
        s.Play();
        s.PlayOneShot(Clip(1f));
        var copy = GameObject.Instantiate(s);
        Assert.False(copy.isPlaying);
        Assert.Same(s.clip, copy.clip);
        // The source loops, so without the stop the old clip would still be playing after the
        // wait.
        s.clip = Clip(1f);
        Host.RunSeconds(1.1f); // the one-shot is over too
        Assert.False(s.isPlaying);
    }

    [Theory]
    [InlineData(3, 1000, "mono or stereo")]
    [InlineData(1, 0, "sample rate")]
    public void ClipsRefuseBadFormats(int channels, int rate, string message)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[12], channels, rate));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void VibrationIsPassedOnAndToldOnce()
    {
        var asked = new List<(long, int)>();
        var lines = new List<string>();
        Handheld.Listener = (ms, amp) => asked.Add((ms, amp));
        Debug.Listener = lines.Add;
        try
        {
            Handheld.Vibrate(30, 30);
            Handheld.Vibrate(200, 100);
        }
        finally { Handheld.Listener = null; Debug.Listener = null; }
        // Both requests arrive in order with their values unchanged.
        Assert.Equal(new[] { (30L, 30), (200L, 100) }, asked);
        // The limit is one line for both calls; none is accepted too, as an earlier call in the
        // process may have logged it.
        Assert.True(lines.Count(l => l.StartsWith("vibration:")) <= 1);
    }
}
