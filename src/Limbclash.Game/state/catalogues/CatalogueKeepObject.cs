using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Holds one catalogue for the whole run. The first holder to wake registers as <see cref="instance"/>, is kept
/// across scene loads and loads its catalogue asset; once a holder has loaded it, a later copy destroys its own
/// object. Each kind of holder has its own <see cref="instance"/> and <see cref="isStart"/>.
/// </summary>
public abstract class CatalogueKeepObject<TSelf, TCatalogue> : Behaviour
    where TSelf : CatalogueKeepObject<TSelf, TCatalogue>
    where TCatalogue : class
{
    public static TSelf? instance;
    /// <summary>A holder has loaded the catalogue.</summary>
    public static bool isStart;

    /// <summary>Where the catalogue asset lies.</summary>
    protected abstract string CataloguePath { get; }

    /// <summary>Stores the loaded catalogue in the holder's own field.</summary>
    protected abstract void Hold(TCatalogue catalogue);

    protected override void Awake()
    {
        if (!FirstInstance.Keep(ref instance, (TSelf)this, destroyLaterCopy: isStart)) return;
        Hold(DataAssets.Load<TCatalogue>(CataloguePath));
        isStart = true;
    }

    protected override void OnDestroy() => FirstInstance.Release(ref instance, (TSelf)this);
}
