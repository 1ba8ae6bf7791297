using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// Scales its sprite on the first frame so that it exactly covers the main camera's view.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class ScaleBackground : Behaviour
{
    protected override void Start()
    {
        var cam = Camera.main;
        var spriteRenderer = GetComponent<SpriteRenderer>();
        if (cam == null || spriteRenderer == null) return;
        Vector2 size = spriteRenderer.bounds.size;
        if (size.X <= 0f || size.Y <= 0f) return;
        float h = cam.orthographicSize;
        float viewWidth = 2f * h * Screen.width / Screen.height;
        float viewHeight = 2f * h;
        // The bounds already carry the current scale, so scale by the ratio of view to sprite.
        var scale = transform.localScale;
        transform.localScale = new Vector2(scale.X * viewWidth / size.X, scale.Y * viewHeight / size.Y);
    }
}
