using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>On the services object: keeps it, and everything on it, across scene loads for the whole run.</summary>
public sealed class QX_KeepObjects : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(gameObject);
}
