using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A moving platform: a kinematic body that goes back and forth along one axis between the coordinate it starts at
/// (<see cref="posCurrent"/>, taken on its first frame) and the absolute coordinate <see cref="posMove"/>, each leg
/// taking <see cref="duration"/> seconds along <see cref="ease"/>. It keeps going while <see cref="isAction"/> stays
/// set; clearing it lets the running leg finish and stops there, and <see cref="StartMove"/> starts over from the
/// start position (the platform jumps back to it).
/// </summary>
public sealed class ElementMap : ElementGround
{
    public bool isMove;
    /// <summary>May move now (the match clears it to stop the arena during a network pause).</summary>
    public bool isAction = true;
    public TypeMove typeMove;
    /// <summary>The far end, as a world coordinate on the moving axis.</summary>
    public float posMove = 2f;
    /// <summary>Seconds per leg.</summary>
    public float duration = 2f;
    public bool loop;
    public LoopType loopType;
    public Ease ease = Ease.InOutSine;
    public Rigidbody2D? rigid;
    /// <summary>Where the platform stood on its first frame.</summary>
    public Vector3 posCurrent;

    public ElementLeg leg = new();
    /// <summary>The point the running leg started from; the leg after it goes back to it.</summary>
    Vector2 legStart;

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        var p = transform.position;
        posCurrent = new Vector3(p.X, p.Y, 0f);
        Move(posMove, new Vector2(posCurrent.X, posCurrent.Y));
    }

    /// <summary>
    /// One leg from <paramref name="from"/> (its coordinate on the moving axis; the platform jumps there) to the
    /// absolute coordinate <paramref name="target"/>, then the leg back; nothing unless the platform moves and may act.
    /// </summary>
    public void Move(float target, Vector2 from) => Move(target, from, jumpToStart: true);

    void Move(float target, Vector2 from, bool jumpToStart)
    {
        if (!isMove || !isAction || rigid == null) return;
        legStart = from;
        leg.Begin(rigid, typeMove, ElementLeg.On(typeMove, from), target, duration, ease, jumpToStart);
    }

    /// <summary>Starts over from the start position toward <see cref="posMove"/>.</summary>
    public void StartMove()
    {
        leg.Stop();
        Move(posMove, new Vector2(posCurrent.X, posCurrent.Y));
    }

    protected override void FixedUpdate()
    {
        if (rigid == null || !leg.Step(rigid, Time.deltaTime)) return;
        // Back the way it came: the start coordinate becomes the target, the end coordinate the new start (the body
        // reaches it in this step, so it does not jump).
        float back = ElementLeg.On(typeMove, legStart);
        var end = typeMove == TypeMove.Horizontal ? new Vector2(leg.to, legStart.Y) : new Vector2(legStart.X, leg.to);
        Move(back, end, jumpToStart: false);
    }
}
