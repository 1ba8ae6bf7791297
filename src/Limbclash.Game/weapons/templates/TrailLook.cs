using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// One level's trail object of a weapon or projectile: a fading ribbon from a point of the object, and a glow
/// drawn around that point while the level's trail is on.
/// </summary>
public sealed class TrailLook
{
    public Vector2 offset;
    public float time = 0.2f;
    public float startWidth = 0.15f, endWidth;
    public Color startColor = Color.white, endColor = Color.white.WithAlpha(0f);
    public Sprite? glow;

    /// <summary>The trail object under a template's object, inactive until its level turns it on.</summary>
    public GameObject Build(GameObject owner, string name, int sortingOrder)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(owner.transform, false);
        go.transform.localPosition = offset;
        go.SetActive(false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = time;
        trail.startWidth = startWidth;
        trail.endWidth = endWidth;
        trail.startColor = startColor;
        trail.endColor = endColor;
        trail.sortingOrder = sortingOrder - 1;
        if (glow != null)
        {
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = glow;
            sprite.sortingOrder = sortingOrder - 1;
        }
        return go;
    }
}
