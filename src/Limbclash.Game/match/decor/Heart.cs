using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// One heart of the decoration: it flies from where it was placed to <see cref="posMoveTo"/> (out-back over
/// <see cref="Flight"/> s); <see cref="PopDelay"/> s in it shows and pops to its size (out-back over
/// <see cref="PopTime"/> s), then fades out over <see cref="FadeTime"/> s, and <see cref="Life"/> s after its start
/// it goes back to its spawner. It animates itself from its age, so a frame of hearts allocates nothing.
/// </summary>
public sealed class Heart : Behaviour
{
    public const float Flight = 2f, PopDelay = 0.35f, PopTime = 0.6f, FadeTime = 0.5f, Life = 3f;

    public Vector2 posMoveTo;
    public SpriteRenderer? sprite;
    /// <summary>The heart's size once popped (the template's designer value).</summary>
    public float popScale = 0.04f;
    public SpawnHeart? spawner;

    Vector2 from;
    float age;

    /// <summary>Seconds since the heart was launched.</summary>
    public float Age => age;

    /// <summary>Starts the heart's flight from its place to <paramref name="to"/>.</summary>
    public void Launch(Vector2 to)
    {
        from = transform.position;
        posMoveTo = to;
        age = 0f;
        transform.localScale = Vector2.Zero;
        if (sprite != null)
        {
            sprite.enabled = false;
            sprite.color = sprite.color.WithAlpha(1f);
        }
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Min(1f, age / Flight);
        transform.position = from + (posMoveTo - from) * Easing.Evaluate(Ease.OutBack, t);
        if (age >= PopDelay && sprite != null)
        {
            sprite.enabled = true;
            float pop = Math.Min(1f, (age - PopDelay) / PopTime);
            transform.localScale = new Vector2(popScale * Easing.Evaluate(Ease.OutBack, pop));
            float fade = Math.Clamp((age - PopDelay - PopTime) / FadeTime, 0f, 1f);
            sprite.color = sprite.color.WithAlpha(1f - fade);
        }
        if (age >= Life) spawner?.Release(this);
    }
}
