using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A plain stick held in the weapon hand, for fighters built before their weapon kinds exist: a rigid body with
/// a rounded collider, hinged at its grip to the lower weapon arm's hand. It hurts by contact; it goes by the name of
/// the axe, a melee kind whose skill does nothing, so that skill requests still reach it.
/// </summary>
public static class TrainingStick
{
    /// <summary>The hand: the point of the lower weapon arm where a held weapon's grip is joined, in the arm's frame.</summary>
    public static readonly Vector2 HandAnchor = WeaponController.HandAnchor;
    public const float Length = 1.5f, Thickness = 0.12f, Mass = 0.5f;

    /// <summary>Joins a stick to a fighter (template or live) and returns its weapon component.</summary>
    public static T Attach<T>(GameObject fighter) where T : WeaponController, new()
    {
        var controls = fighter.GetComponent<PlayerControls>() ?? throw new ArgumentException($"{fighter.name} is not a fighter");
        var arm = controls.listBody[PlayerControls.ArmDownIndex];
        var go = fighter.IsTemplate ? GameObject.CreateTemplate("Stick") : new GameObject("Stick");
        go.transform.SetParent(fighter.transform, false);
        go.transform.position = arm.transform.TransformPoint(HandAnchor);
        go.transform.rotation = 40f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = Mass;
        rb.allowSleep = false;
        var collider = go.AddComponent<CapsuleCollider2D>();
        collider.size = new Vector2(Thickness, Length);
        collider.offset = new Vector2(0f, 0.2f - Length / 2f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite("Stick",
            new SpriteLayer { shape = ShapeKind.Capsule, offset = collider.offset, size = new(Length + 0.1f, Thickness + 0.1f), rotation = 90f, color = new Color(0.07f, 0.08f, 0.11f), tinted = false },
            new SpriteLayer { shape = ShapeKind.Capsule, offset = collider.offset, size = new(Length, Thickness), rotation = 90f, color = new Color(0.72f, 0.52f, 0.3f) },
            new SpriteLayer { shape = ShapeKind.Capsule, offset = new(0f, 0.2f - Length + 0.2f), size = new(0.4f, Thickness + 0.02f), rotation = 90f, color = new Color(0.82f, 0.85f, 0.9f) });
        sprite.sortingOrder = 6;
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.autoConfigureConnectedAnchor = false;
        hinge.connectedBody = arm.rigiBody;
        hinge.anchor = Vector2.Zero;
        hinge.connectedAnchor = HandAnchor;
        var weapon = go.AddComponent<T>();
        weapon.playerControls = controls;
        weapon.playerProperties = controls.GetComponent<PlayerProperties>();
        weapon.spriteRenderer = sprite;
        weapon.rigidbodyWeapon = rb;
        weapon.hingeJointWeapon = hinge;
        weapon.nameWeapon = NameWeapon.Axe;
        weapon.typeWeapon = TypeWeapon.MeleeRange;
        weapon.forceRotation = 2f;
        weapon.forceWeapon = 800f;
        return weapon;
    }

    public static WeaponController Attach(GameObject fighter) => Attach<WeaponController>(fighter);
}
