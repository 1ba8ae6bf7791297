using Limbclash.Engine;

namespace Limbclash.Game.Audio;

/// <summary>
/// On every effect copy: gives the copy back to the object pool once its clip has played (game time; a copy with
/// no clip stays).
/// </summary>
public sealed class AudioSourceController : Behaviour
{
    public AudioSource? audioSource;

    protected override void Start()
    {
        var clip = audioSource?.clip;
        if (clip != null) ObjectPool.Release(gameObject, clip.length);
    }
}
