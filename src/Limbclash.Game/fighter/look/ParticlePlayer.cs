using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>The holder of a fighter's status effects (dizzy, freeze, slow, healing, burning, thunder), under its hip.</summary>
public sealed class ParticlePlayer : Behaviour
{
    public ParticleSystem? psDizzi, psFreeze, psReduceHealth, psReduceHealthFire, psHealing, psThunder, psSlow;
    public bool isSpawnEffect = true;
    Action? reopenSpawnEffect; // made once: a hit starts one every time

    /// <summary>Plays an effect for <paramref name="timeEnable"/> seconds (−1: the effect's own duration), only while the match is playing.</summary>
    public void EnableEffect(ParticleSystem ps, float timeEnable)
    {
        if (!MapController.IsPlaying) return;
        ps.gameObject.SetActive(true);
        EnableSoundEffect(ps);
        ps.Play();
        StartCoroutine(IE_Disable(ps, timeEnable < 0f ? ps.duration : timeEnable));
    }

    /// <summary>Plays an effect at a place (under a parent when one is given) for <paramref name="timeEnable"/> seconds.</summary>
    public void EnableEffect(ParticleSystem ps, Vector2 pos, Transform? parent, float timeEnable)
    {
        if (!MapController.IsPlaying) return;
        ps.gameObject.SetActive(true);
        EnableSoundEffect(ps);
        ps.transform.position = pos;
        if (parent != null) ps.transform.SetParent(parent);
        ps.Play();
        StartCoroutine(IE_Disable(ps, timeEnable < 0f ? ps.duration : timeEnable));
    }

    IEnumerator IE_Disable(ParticleSystem ps, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (ps.IsAlive) ps.gameObject.SetActive(false);
    }

    /// <summary>An effect's own sound plays when the Sound setting is on; with it off the sound is removed for good.</summary>
    public void EnableSoundEffect(ParticleSystem ps)
    {
        if (ps.GetComponent<AudioSource>() is not { } source) return;
        if (VariableSystem.Sound) source.Play();
        else GameObject.Destroy(source);
    }

    /// <summary>A copy of an effect template at a place, at most once per half second while the match is playing.</summary>
    public void SpawnEffect(ParticleSystem template, Vector2 position, Transform? parent, float rotation)
    {
        if (!MapController.IsPlaying || !isSpawnEffect) return;
        isSpawnEffect = false;
        ObjectPool.Take(template, position, rotation, parent);
        StartCoroutine(ActionHelper.StartAction(reopenSpawnEffect ??= () => isSpawnEffect = true, 0.5f));
    }
}
