using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// Builds weapon and projectile templates from their designer data: a rigid body with its colliders, the picture,
/// one trail object per level, the effects and sounds, and the template values set on the kind's component.
/// </summary>
public static class WeaponBuilder
{
    /// <summary>
    /// A held weapon of kind <typeparamref name="T"/>: placed at the hand of the fighter template, hinged at its
    /// grip (the weapon joins its owner's arm when it wakes), drawn with its level-1 picture.
    /// </summary>
    public static T Build<T>(WeaponData data, string path, string templateName) where T : WeaponController, new()
    {
        var go = GameObject.CreateTemplate(templateName);
        var arm = FighterTemplate.Load().Part(TypeBody.Arm_Down);
        go.transform.localPosition = arm.position + WeaponController.HandAnchor;
        var rb = Body(go, data);
        rb.allowSleep = false;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = data.sprites[0];
        sprite.sortingOrder = data.sortingOrder;
        go.AddComponent<HingeJoint2D>().autoConfigureConnectedAnchor = false;
        var weapon = go.AddComponent<T>();
        weapon.nameWeapon = data.nameWeapon;
        weapon.listSprWp = data.sprites.ToList();
        weapon.listTrail = Trails(go, data);
        Dress(weapon, data, path, "");
        return weapon;
    }

    /// <summary>A projectile of kind <typeparamref name="T"/>: a body that passes through what it meets and reports it.</summary>
    public static T BuildBullet<T>(BulletData data, string path, string templateName) where T : Bullets, new()
    {
        var go = GameObject.CreateTemplate(templateName);
        var rb = Body(go, data);
        rb.gravityScale = data.gravityScale;
        rb.passThrough = true;
        rb.freezeRotation = true;
        rb.allowSleep = false;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = data.sprite;
        sprite.sortingOrder = data.sortingOrder;
        var bullet = go.AddComponent<T>();
        bullet.listTrail = Trails(go, data);
        Dress(bullet, data, path, "bullet.");
        return bullet;
    }

    /// <summary>A named point of a template (a muzzle), in the object's frame.</summary>
    public static Transform Point(Component owner, string name, Vector2 localPosition)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(owner.transform, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    static Rigidbody2D Body(GameObject go, TemplateData data)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = data.rigidbodyMass;
        rb.angularDrag = data.angularDrag;
        foreach (var shape in data.colliders) shape.AddTo(go);
        return rb;
    }

    static List<GameObject> Trails(GameObject go, TemplateData data)
        => data.trails.Select((t, i) => t.Build(go, "Trail_" + (i + 1), data.sortingOrder)).ToList();

    /// <summary>Effects, sounds and template values, each set on the component field of its name.</summary>
    static void Dress(Component component, TemplateData data, string path, string prefix)
    {
        try
        {
            foreach (var (field, look) in data.hitEffects)
            {
                var effect = Effect(GameObject.CreateTemplate(field), look, data.sortingOrder + 2);
                effect.playOnAwake = true;
                effect.destroyWhenDone = true;
                TemplateFields.Set(component, field, effect, prefix + "hitEffects");
            }
            foreach (var (field, look) in data.attachedEffects)
            {
                var go = GameObject.CreateTemplate(field);
                go.transform.SetParent(component.transform, false);
                go.transform.localPosition = look.offset;
                go.SetActive(false);
                var effect = Effect(go, look, data.sortingOrder - 1);
                effect.playOnAwake = true;
                TemplateFields.Set(component, field, effect, prefix + "attachedEffects");
            }
            var bank = Resources.Load<SoundBank>(SoundBank.AssetPath);
            foreach (var (field, sound) in data.sounds)
            {
                if (bank == null) break; // no sound bank: the game runs silent, as the audio controller reports
                var clip = bank.Clip(sound) ?? throw new ArgumentException($"{prefix}sounds: {field}: the sound bank has no sound {sound}");
                TemplateFields.Set(component, field, clip, prefix + "sounds");
            }
            TemplateFields.SetValues(component, data.values, prefix + "values");
        }
        catch (ArgumentException e)
        {
            throw new AssetCheck(path).Fault(e.Message);
        }
    }

    static ParticleSystem Effect(GameObject go, ParticleLook look, int sortingOrder)
    {
        var ps = go.AddComponent<ParticleSystem>();
        look.ApplyTo(ps);
        ps.sortingOrder = sortingOrder;
        return ps;
    }
}
