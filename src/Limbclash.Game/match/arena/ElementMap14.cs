using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A crusher: a kinematic block that strokes along one axis to <see cref="posMoveDown"/> in <see cref="durationDown"/>
/// seconds and back to <see cref="posMoveUp"/> in <see cref="durationUp"/>, over and over. Each stroke disarms its
/// hazard surfaces (<see cref="listGround"/>) as it starts; two thirds of <see cref="durationDown"/> after the block
/// arrives the surfaces are armed, and they stay armed until the next stroke starts.
/// </summary>
public sealed class ElementMap14 : ElementGround
{
    public bool isMove;
    public bool isAction = true;
    public TypeMove typeMove;
    /// <summary>The two ends of the stroke, as world coordinates on the moving axis.</summary>
    public float posMoveUp = 2f, posMoveDown = 2f;
    public float durationUp = 2f, durationDown = 2f;
    public Ease easeUp = Ease.InOutSine, easeDown = Ease.InQuad;
    public List<GroundDie> listGround = new();
    public Rigidbody2D? rigid;

    public ElementLeg leg = new();
    bool goingDown;
    Action? arm;

    protected override void Awake() => arm = Arm;

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        Move();
    }

    /// <summary>Disarms the surfaces and, when the crusher moves and may act, strokes to the down end.</summary>
    public void Move()
    {
        SetActiveDamage(false);
        if (!isMove || !isAction || rigid == null) return;
        goingDown = true;
        leg.axis = typeMove;
        leg.Begin(rigid, typeMove, leg.Current(rigid), posMoveDown, durationDown, easeDown, jumpToStart: false);
    }

    /// <summary>Restarts the cycle from where the block is.</summary>
    public void StartMove()
    {
        leg.Stop();
        Move();
    }

    /// <summary>Arms or disarms every hazard surface of the crusher.</summary>
    public void SetActiveDamage(bool isActive)
    {
        foreach (var surface in listGround)
            if (surface != null) surface.isDie = isActive;
    }

    void Arm() => SetActiveDamage(true);

    protected override void FixedUpdate()
    {
        if (rigid == null || !leg.Step(rigid, Time.deltaTime)) return;
        if (goingDown)
        {
            // Down: the surfaces arm a while after the blow, and the block goes back up at once.
            goingDown = false;
            StartCoroutine(ActionHelper.StartAction(arm, durationDown * 2f / 3f));
            leg.Begin(rigid, typeMove, posMoveDown, posMoveUp, durationUp, easeUp, jumpToStart: false);
        }
        else Move();
    }
}
