using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Audio;

/// <summary>
/// The game's one sound player: a music source for the home and match music, and effects by name, each on its
/// own copy of a template source. Music obeys the Music setting, effects the Sound setting. The first
/// controller to wake is kept across scenes and reached through <see cref="instance"/>; a later one removes itself.
/// </summary>
public sealed class AudioController : Behaviour
{
    public static AudioController? instance;
    public static bool isStart;

    public AudioSource? musicSource;
    /// <summary>
    /// The template copied for every effect; it carries an <see cref="AudioSourceController"/>. The copies are
    /// taken from the object pool and go back to it once played.
    /// </summary>
    public AudioSource? soundSource;
    public List<AudioSource> listAudiSource = new();

    public AudioClip? clipMusicHome, clipMusicGameplay;
    public AudioClip? clipSoundClick, clipSoundShowPopup, clipSoundLuckyWheel, clipSoundAddCoin;
    public AudioClip? clipCountRevival, clipUpgrade, clipBuySkin, clipWin, clipDie, clipLose, clipBossComing, clipCountTime;
    public AudioClip? clipSoundGun, clipSoundGun2, clipSoundArmCannon, clipSoundLaserSword, clipSoundIronhand;
    public AudioClip? clipSoundGetWeapon, clipSoundUpgradeWp, clipIncressDamageHealth;
    // Not played anywhere.
    public AudioClip? clipSoundClickExit, clipGun;
    public AudioClip[] arrClipPunch = [], arrClipWeapon = [], arrClipWeaponVsBody = [];

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref instance, this)) return;
        isStart = true;
        // The vibration service (Handheld) needs no set-up on this platform.
        PlayMusic(clipMusicHome, 0.5f, true);
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);

    // ---- music --------------------------------------------------------------------------

    public void PlayMusic(AudioClip? clip, float volume, bool loop)
    {
        if (clip == null || musicSource == null) return;
        if (!VariableSystem.Music)
        {
            musicSource.Stop();
            return;
        }
        if (musicSource.isPlaying && musicSource.clip == clip) return;
        musicSource.clip = clip;
        musicSource.volume = volume;
        musicSource.loop = loop;
        musicSource.Play();
    }

    public void PlayMusicHome() => PlayMusic(clipMusicHome, 0.5f, true);

    public void PlayMusicGameplay() => PlayMusic(clipMusicGameplay, 0.5f, true);

    public void StopMusic() => musicSource?.Stop();

    // ---- effects ------------------------------------------------------------------------

    public void PlaySound(AudioClip? clip, float volume, bool loop, bool isPlayerOneShot)
    {
        if (clip == null || soundSource == null || !VariableSystem.Sound) return;
        // Copies go back to the pool once played; the list keeps only those still playing their part.
        listAudiSource.RemoveAll(static s => !s.IsAlive || !s.gameObject.activeSelf);
        var copy = ObjectPool.Take(soundSource, null);
        copy.clip = clip;
        copy.volume = volume;
        copy.loop = loop;
        listAudiSource.Add(copy);
        if (isPlayerOneShot) copy.PlayOneShot(clip);
        else copy.Play();
    }

    /// <summary>
    /// Stops a clip: the template source when it holds it, and every effect copy still playing it, so that a
    /// looping weapon sound ends when its weapon or projectile asks (the copy goes back to the pool later as usual).
    /// </summary>
    public void StopSound(AudioClip? clip)
    {
        if (clip == null) return;
        if (soundSource != null && soundSource.clip == clip) soundSource.Stop();
        foreach (var copy in listAudiSource)
            if (copy.IsAlive && copy.clip == clip) copy.Stop();
    }

    public void ClickButton() => PlaySound(clipSoundClick, 1f, false, false);
    public void ShowPopup() => PlaySound(clipSoundShowPopup, 1f, false, false);
    public void SoundLuckyWheel() => PlaySound(clipSoundLuckyWheel, 1f, false, false);
    public void AddCoin() => PlaySound(clipSoundAddCoin, 1f, false, false);
    public void SoundBossComing() => PlaySound(clipBossComing, 1f, false, false);
    public void SoundIncressDamageHealth() => PlaySound(clipIncressDamageHealth, 1f, false, false);
    public void SoundUpgrade() => PlaySound(clipUpgrade, 1f, false, false);
    public void SoundGun2() => PlaySound(clipSoundGun2, 1f, false, false);
    public void SoundArmCannon() => PlaySound(clipSoundArmCannon, 1f, false, false);
    public void SoundLaserSword() => PlaySound(clipSoundLaserSword, 1f, false, false);
    public void SoundRevival() => PlaySound(clipCountRevival, 1f, false, false);
    public void SoundGetWeapon() => PlaySound(clipSoundGetWeapon, 1f, false, true);
    public void SoundUpgradeWeapon() => PlaySound(clipSoundUpgradeWp, 1f, false, true);
    public void SoundWin() => PlaySound(clipWin, 1f, false, true);
    public void SoundDie() => PlaySound(clipDie, 1f, false, true);
    public void SoundLose() => PlaySound(clipLose, 1f, false, true);
    public void SoundCountTime() => PlaySound(clipCountTime, 1f, false, true);
    public void SoundBuySkin() => PlaySound(clipBuySkin, 1f, false, false);
    public void SoundGun() => PlaySound(clipSoundGun, 1f, false, false);
    public void SoundIronHand() => PlaySound(clipSoundIronhand, 1f, false, false);
}
