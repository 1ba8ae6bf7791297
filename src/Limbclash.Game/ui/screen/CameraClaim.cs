using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Ui;

/// <summary>
/// A camera that the pointer drags and the zoom buttons size, never showing anything beyond the map sprite.
/// Nothing of ours creates it yet: the game's design names it, and it is kept for a scene or template that holds it.
/// </summary>
public sealed class CameraClaim : Behaviour
{
    public Camera? cam;
    public float zoomStep;
    public float minCamSize;
    public float maxCamSize;
    /// <summary>The sprite that bounds the view. Without one, the map bounds below are used as they are set.</summary>
    public SpriteRenderer? mapRenderer;

    public float mapMinX, mapMaxX, mapMinY, mapMaxY;
    public Vector2 draOrigin;

    protected override void Awake()
    {
        if (mapRenderer == null) return;
        var (center, size) = mapRenderer.bounds;
        mapMinX = center.X - size.X / 2f;
        mapMaxX = center.X + size.X / 2f;
        mapMinY = center.Y - size.Y / 2f;
        mapMaxY = center.Y + size.Y / 2f;
    }

    protected override void Update() => PanCamera();

    void PanCamera()
    {
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0)) draOrigin = cam.ScreenToWorldPoint(Input.mousePosition);
        if (Input.GetMouseButton(0))
        {
            Vector2 difference = draOrigin - cam.ScreenToWorldPoint(Input.mousePosition);
            cam.transform.position = ClaimCamera(cam.transform.position + difference);
        }
    }

    public void ZoomIn()
    {
        if (cam == null) return;
        cam.orthographicSize = Mathf.Clamp(cam.orthographicSize - zoomStep, minCamSize, maxCamSize);
        cam.transform.position = ClaimCamera(cam.transform.position);
    }

    public void ZoomOut()
    {
        if (cam == null) return;
        cam.orthographicSize = Mathf.Clamp(cam.orthographicSize + zoomStep, minCamSize, maxCamSize);
        cam.transform.position = ClaimCamera(cam.transform.position);
    }

    /// <summary>The camera position nearest to <paramref name="targetPosition"/> whose whole view stays on the map.</summary>
    public Vector2 ClaimCamera(Vector2 targetPosition)
    {
        if (cam == null) return targetPosition;
        float h = cam.orthographicSize;
        float w = h * cam.aspect;
        float minX = mapMinX + w, maxX = mapMaxX - w;
        float minY = mapMinY + h, maxY = mapMaxY - h;
        return new(Mathf.Clamp(targetPosition.X, minX, maxX), Mathf.Clamp(targetPosition.Y, minY, maxY));
    }
}
