/*
 * Drives the controller that AudioPrefab spawns through music, effects, settings and scene
 * changes, with game time moved by Host.Step and Host.RunSeconds. Effects play on copies that
 * listAudiSource keeps, while EffectCopies finds those still in the scene; comparing the two shows
 * when a copy has gone back to the pool. The last test checks the clips of the sound bank
 * themselves.
 */
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

/// <summary>The audio controller as the game spawns it, on a machine with no sound device.</summary>
public class AudioControllerTests : GameFixture
{
    public AudioControllerTests()
    {
        SceneManager.ClearRegistry();
        // The static instance outlives a test. One left over would make the next spawned
        // controller a later one, which removes itself.
        AudioController.instance = null;
    }

    public override void Dispose()
    {
        base.Dispose();
        SceneManager.ClearRegistry();
        AudioController.instance = null;
    }

    static AudioController Spawn() => AudioPrefab.Spawn().GetComponent<AudioController>()!;

    /// <summary>
    /// One channel at 1000 samples a second, so the length is easy to set: 1.5 seconds is 1500 zero
    /// samples.
    /// </summary>
    static AudioClip Silence(float seconds) => AudioClip.Create("test", new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Looks in the scene and not in listAudiSource, because the list still holds a copy after it
    /// has been switched off.
    /// </summary>
    static List<AudioSource> EffectCopies() => GameObject.FindObjectsOfType<AudioSourceController>().Select(c => c.audioSource!).ToList();

    [Fact]
    public void TheFirstControllerPlaysTheHomeMusicAndKeepsIt()
    {
        // Pins the condition of the test: the playing state asserted below has to hold without a
        // sound device.
        Assert.False(AudioDevice.IsReady);
        var audio = Spawn();
        Assert.Same(audio, AudioController.instance);
        Assert.True(AudioController.isStart);
        var music = audio.musicSource!;
        Assert.True(music.isPlaying);
        Assert.Same(audio.clipMusicHome, music.clip);
        Assert.Equal(0.5f, music.volume);
        Assert.True(music.loop);
        Assert.True(audio.gameObject.KeepsAcrossScenes);
    }

    /// <summary>
    /// Spawning has already started the home music, so the first assert proves that a play call
    /// with Music off silences what was playing, and the second that it starts nothing new.
    /// </summary>
    [Fact]
    public void MusicOffStopsTheMusicAndPlaysNone()
    {
        var audio = Spawn();
        VariableSystem.Music = false;
        audio.PlayMusicHome();
        Assert.False(audio.musicSource!.isPlaying);
        audio.PlayMusicGameplay();
        Assert.False(audio.musicSource.isPlaying);

        VariableSystem.Music = true;
        audio.PlayMusicGameplay();
        Assert.Same(audio.clipMusicGameplay, audio.musicSource.clip);
        Assert.True(audio.musicSource.isPlaying);
    }

    [Fact]
    public void PlayingTheSameMusicAgainDoesNotRestartIt()
    {
        var audio = Spawn();
        audio.PlayMusicGameplay();
        Host.RunSeconds(1f);
        audio.PlayMusicGameplay();
        // One second was played before the repeated call; a restart would put the time near 0.
        Assert.InRange(audio.musicSource!.time, 0.9f, 1.1f);
        audio.PlayMusicHome(); // another clip starts from its beginning
        Assert.Equal(0f, audio.musicSource.time, 3);
        Assert.Same(audio.clipMusicHome, audio.musicSource.clip);
    }

    [Fact]
    public void SoundOffMakesNoCopy()
    {
        var audio = Spawn();
        VariableSystem.Sound = false;
        audio.ClickButton();
        audio.SoundWin();
        Assert.Empty(audio.listAudiSource);
        Assert.Empty(EffectCopies());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectPlaysOnItsOwnCopyThatGoesAfterTheClipInGameTime(bool oneShot)
    {
        var audio = Spawn();
        var clip = Silence(2f);
        audio.PlaySound(clip, 0.7f, false, oneShot);
        var copy = Assert.Single(audio.listAudiSource);
        Assert.Equal(new[] { copy }, EffectCopies());
        Assert.Same(clip, copy.clip);
        Assert.Equal(0.7f, copy.volume);
        Assert.True(copy.isPlaying);
        Assert.Null(audio.soundSource!.clip); // the template is left as it was

        // The timeline for the 2 second clip: one step, 3 paused seconds that must not count, then
        // 1.9 seconds with the copy still there, and 0.2 more that pass the clip's end. Were the
        // copy timed by real time, it would be gone during the pause.
        Host.Step(); // the copy's first frame
        Time.timeScale = 0f;
        Host.RunSeconds(3f); // paused: the copy outlives its clip
        Assert.True(copy.gameObject.activeSelf);
        Time.timeScale = 1f;
        Host.RunSeconds(1.9f);
        Assert.True(copy.gameObject.activeSelf);
        Host.RunSeconds(0.2f);
        Assert.False(copy.gameObject.activeSelf); // gone from the scene, back in the object pool
        Assert.Empty(EffectCopies());
        Assert.False(copy.isPlaying);

        // The next effect plays on the same copy, set afresh, and the list holds it once.
        var next = Silence(1f);
        audio.PlaySound(next, 0.4f, false, oneShot);
        // Assert.Single also guards the list against growing on reuse: adding the same copy again
        // would give two entries.
        Assert.Same(copy, Assert.Single(audio.listAudiSource));
        Assert.Same(next, copy.clip);
        Assert.Equal(0.4f, copy.volume);
        Assert.True(copy.isPlaying);
        Host.RunSeconds(1.1f);
        Assert.False(copy.gameObject.activeSelf);
    }

    [Fact]
    public void StoppingAClipStopsTheCopiesThatPlayItAndNoOther()
    {
        var audio = Spawn();
        var skill = Silence(1.5f);
        var other = Silence(1.5f);
        audio.PlaySound(skill, 1f, true, false);
        audio.PlaySound(skill, 1f, false, true);
        audio.PlaySound(other, 1f, true, false);
        Host.Step();

        audio.StopSound(skill);

        // The list keeps the order of the PlaySound calls, so the two skill copies come first and
        // the other clip last.
        Assert.Equal([false, false, true], audio.listAudiSource.Select(s => s.isPlaying));
        Host.RunSeconds(1.6f); // the copies still remove themselves after their clip's length
        Assert.Empty(EffectCopies());
    }

    [Fact]
    public void NamedEffectsPlayTheirClips()
    {
        var audio = Spawn();
        audio.ClickButton();
        audio.SoundWin();
        audio.SoundRevival();
        Assert.Equal(new[] { audio.clipSoundClick, audio.clipWin, audio.clipCountRevival }, audio.listAudiSource.Select(s => s.clip));
        Assert.All(audio.listAudiSource, s => Assert.True(s.isPlaying));
        // A null clip is ignored without an exception and makes no copy, so the count stays at 3.
        audio.PlaySound(null, 1f, false, false);
        Assert.Equal(3, audio.listAudiSource.Count);
    }

    [Fact]
    public void ALaterControllerRemovesItselfAndTheMusicPlaysOnAcrossScenes()
    {
        // Both scenes spawn a controller, so loading B brings a second one up against the first,
        // which was kept across the change.
        SceneManager.Register("A", () => AudioPrefab.Spawn());
        SceneManager.Register("B", () => AudioPrefab.Spawn());
        SceneManager.LoadSceneNow("A");
        var first = AudioController.instance!;
        Host.RunSeconds(1f);

        SceneManager.LoadSceneNow("B");
        // The surplus controller is counted after this step, which gives its removal time to take
        // effect.
        Host.Step();
        Assert.Same(first, AudioController.instance);
        Assert.True(first.IsAlive);
        Assert.Single(GameObject.FindObjectsOfType<AudioController>());
        Assert.True(first.musicSource!.isPlaying);
        Assert.InRange(first.musicSource.time, 0.9f, 1.2f); // not restarted
    }

    /// <summary>
    /// The cases come from the controller's clip fields, so a field that ClipFields newly returns
    /// is tested without a change here.
    /// </summary>
    public static TheoryData<string> ClipFieldNames() => new(AudioPrefab.ClipFields().Select(f => f.Name));

    [Theory]
    [MemberData(nameof(ClipFieldNames))]
    public void EveryClipOfTheControllerIsInTheSoundBankAndSoundsClean(string field)
    {
        var bank = Resources.Load<SoundBank>(SoundBank.AssetPath);
        Assert.NotNull(bank);
        bool list = typeof(AudioController).GetField(field)!.FieldType.IsArray;
        // An array field holds several variants; a single clip is wrapped in a list so that both
        // kinds pass through the same checks.
        var clips = list ? bank.Clips(field) : [bank.Clip(field)!];
        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            Assert.NotNull(clip);
            bool music = field.StartsWith("clipMusic", StringComparison.Ordinal);
            Assert.InRange(clip.length, 0.01f, music ? 30f : 2f);
            var data = clip.GetData();
            double sum = 0;
            foreach (float s in data)
            {
                Assert.InRange(s, -1f, 1f);
                sum += s * s;
            }
            // The root mean square measures loudness over the whole clip: a steady sine of
            // amplitude 0.01 gives about 0.007 and passes, while one of 0.005 gives about 0.0035
            // and counts as silent.
            Assert.True(Math.Sqrt(sum / data.Length) > 0.005, $"{clip.name} is silent");
        }
    }
}
