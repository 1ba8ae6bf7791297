using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// A moving point of the runic sword's fire trails: it slides from <see cref="point1"/> to <see cref="point2"/> in
/// <see cref="speedMove"/> seconds (and a little past until <see cref="offset"/> later), however those two move.
/// Points sliding between points sliding between the trail's anchors trace a Bezier curve (de Casteljau's
/// construction); the lowest one, the root, carries the fire, is placed after the points it follows in each frame,
/// and takes the trail's anchors with it when it goes. A point whose ends are gone goes too.
/// </summary>
public sealed class PointBezier : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public LineRenderer? lineRenderer;
    public GameObject? point1, point2;
    public bool isMove;
    /// <summary>Seconds since the point began to move.</summary>
    public float valT;
    /// <summary>The lowest point of its trail.</summary>
    public bool isRoot;
    /// <summary>Seconds from one end to the other.</summary>
    public float speedMove = 1f;
    /// <summary>Seconds the point goes on past its end before it is removed.</summary>
    public float offset = 0.1f;
    public Camera? cam;
    /// <summary>The root's trail anchors, removed with it.</summary>
    public List<GameObject> listAnchor = new();
    Rigidbody2D? body;

    protected override void Start()
    {
        cam = Camera.main;
        body = GetComponent<Rigidbody2D>();
    }

    // The root follows the points above it, so it moves after them.
    protected override void Update()
    {
        if (!isRoot) MoveObj();
    }

    protected override void LateUpdate()
    {
        if (isRoot) MoveObj();
    }

    /// <summary>
    /// The point at fraction valT / speedMove of the way from point1 to point2, a true interpolation whatever the
    /// speed: at 0 on point1, at speedMove seconds on point2.
    /// </summary>
    public static Vector2 Along(Vector2 from, Vector2 to, float valT, float speedMove)
    {
        float u = speedMove > 0f ? valT / speedMove : 1f;
        return (1f - u) * from + u * to;
    }

    void MoveObj()
    {
        if (!isMove) return;
        if (point1 is not { IsAlive: true } a || point2 is not { IsAlive: true } b)
        {
            GameObject.Destroy(gameObject);
            isMove = false;
            return;
        }
        Vector2 from = a.transform.position, to = b.transform.position;
        if (lineRenderer != null)
        {
            lineRenderer.SetPosition(0, from);
            lineRenderer.SetPosition(1, to);
        }
        valT += Time.deltaTime;
        var p = Along(from, to, valT, speedMove);
        if (body != null) body.position = p;
        else transform.position = p;
        if (valT >= speedMove + offset)
        {
            GameObject.Destroy(gameObject);
            isMove = false;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var anchor in listAnchor)
            if (anchor is { IsAlive: true }) GameObject.Destroy(anchor);
        listAnchor.Clear();
    }
}
