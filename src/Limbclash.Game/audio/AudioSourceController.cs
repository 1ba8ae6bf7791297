using System.Collections;
using Limbclash.Engine;

namespace Limbclash.Game.Audio;

/// <summary>On every effect copy: removes the copy once its clip has played (game time; a copy with no clip stays).</summary>
public sealed class AudioSourceController : Behaviour
{
    public AudioSource? audioSource;

    protected override void Start()
    {
        var clip = audioSource?.clip;
        if (clip != null) StartCoroutine(DestroyAfter(clip.length));
    }

    IEnumerator DestroyAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        GameObject.Destroy(gameObject);
    }
}
