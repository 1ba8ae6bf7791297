using Limbclash.Engine;
using Limbclash.Game.Fighter;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The pinning card's portal: a fixed body at a fighter's hip with a fixed joint from the hip to it, so that the
/// fighter is held there. The portal keeps its own timer: after <see cref="Cards.PortalSeconds"/> the joint and the
/// portal go, whatever has become of the weapon that threw the card (its owner may have died). A fighter destroyed
/// meanwhile takes the joint with it.
/// </summary>
public sealed class CardPortal : Behaviour
{
    public Rigidbody2D? rigidbodyPortal;
    public ParticleSystem? psSwirl;
    /// <summary>The joint that holds the pinned hip, while it holds.</summary>
    public FixedJoint2D? joint;

    protected override void Awake() => rigidbodyPortal = GetComponent<Rigidbody2D>();

    /// <summary>Holds <paramref name="hip"/> at the portal for <paramref name="seconds"/>.</summary>
    public void Pin(Body hip, float seconds)
    {
        if (rigidbodyPortal == null) return;
        joint = hip.gameObject.AddComponent<FixedJoint2D>();
        joint.autoConfigureConnectedAnchor = false;
        joint.anchor = System.Numerics.Vector2.Zero;
        joint.connectedAnchor = System.Numerics.Vector2.Zero;
        joint.connectedBody = rigidbodyPortal;
        Invoke(nameof(Release), seconds);
    }

    /// <summary>The joint goes, then the portal.</summary>
    public void Release()
    {
        if (joint is { IsAlive: true }) GameObject.Destroy(joint);
        joint = null;
        GameObject.Destroy(gameObject);
    }

    protected override void Update()
    {
        if (psSwirl != null) psSwirl.transform.rotation += 240f * Time.deltaTime;
    }
}
