using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>
/// Developer test of the runic sword's paths. The points that its line renderer holds when it starts are the
/// control points of a Bezier curve, which the line then draws. Every <see cref="speedSpawn"/> seconds of game
/// time a point sets off from the first control point and runs along the curve to the last one, covering
/// <see cref="speedMove"/> of the curve's parameter (0 to 1) per second, and is removed there.
/// Nothing in the game's flow uses it: it is one of the developer test components the game's design keeps, and
/// lives here with the developer switch.
/// </summary>
public sealed class TestBezierCurve : Behaviour
{
    public LineRenderer? lineRenderer;
    public float speedSpawn = 0.3f;
    public float speedMove = 1f;
    /// <summary>Straight pieces the drawn curve is made of.</summary>
    public int segments = 32;

    readonly List<Vector2> controlPoints = new();
    readonly List<(GameObject point, float t)> movingPoints = new();
    float sinceSpawn;

    public IReadOnlyList<Vector2> ControlPoints => controlPoints;
    public int MovingPointCount => movingPoints.Count;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer == null || lineRenderer.positionCount < 2) return;
        controlPoints.AddRange(lineRenderer.positions);
        lineRenderer.positionCount = segments + 1;
        for (int i = 0; i <= segments; i++) lineRenderer.SetPosition(i, Evaluate(controlPoints, i / (float)segments));
    }

    protected override void Update()
    {
        if (controlPoints.Count < 2) return;
        for (int i = movingPoints.Count - 1; i >= 0; i--)
        {
            var (point, t) = movingPoints[i];
            t += speedMove * Time.deltaTime;
            if (t >= 1f || !point.IsAlive)
            {
                if (point.IsAlive) GameObject.Destroy(point);
                movingPoints.RemoveAt(i);
                continue;
            }
            point.transform.position = Evaluate(controlPoints, t);
            movingPoints[i] = (point, t);
        }
        sinceSpawn += Time.deltaTime;
        if (speedSpawn <= 0f || sinceSpawn < speedSpawn) return;
        sinceSpawn -= speedSpawn;
        var spawned = new GameObject("BezierPoint");
        spawned.transform.position = controlPoints[0];
        spawned.AddComponent<SpriteRenderer>().sprite = Sprite.Single("BezierPoint", ShapeKind.Circle, new Vector2(0.2f, 0.2f));
        movingPoints.Add((spawned, 0f));
    }

    /// <summary>The point at parameter t of the Bezier curve of the given control points (de Casteljau).</summary>
    public static Vector2 Evaluate(IReadOnlyList<Vector2> points, float t)
    {
        var work = points.ToArray();
        for (int n = work.Length - 1; n > 0; n--)
            for (int i = 0; i < n; i++) work[i] = Vector2.Lerp(work[i], work[i + 1], t);
        return work.Length > 0 ? work[0] : Vector2.Zero;
    }
}
