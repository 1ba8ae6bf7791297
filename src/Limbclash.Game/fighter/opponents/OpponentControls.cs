using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// What the simple computer opponents share: they act only by writing their fighter's joystick clone and by
/// asking the weapon holder for the skill. A loop of timed random actions (walk toward the target, walk and jump
/// toward it, a skill pause), a skill rhythm while on screen, and ground probes that steer away when ground
/// blocks the way. Every delay counts game time and belongs to the component.
/// </summary>
public abstract class OpponentControls : Behaviour
{
    public PlayerControls? playerControls;
    public float timeDelayUseSkill = 2f, timeLoadUseSkill = 4f;
    /// <summary>The action loop runs; the next random action may be drawn.</summary>
    public bool isClassifyAction, isRandomActionClassification = true;
    public bool isMove, isJump, isUseSkill, isRotateWeapon;
    /// <summary>Target's hip minus own hip (not normalised).</summary>
    public Vector2 direction;
    public Vector2 posPlayer, posEnemy;
    public float distancePlayerVsEnemy;
    public bool isRandomAngleJump = true;
    public float angleJump;
    /// <summary>The last action drawn: 0 walk, 1 skill pause, 2 walk and jump.</summary>
    public int idSkill;
    public bool isCheckGroundTop, isCheckGroundDown, isCheckGroundRight, isCheckGroundLeft, isCheckGroundBettwenPlayerEnemy;
    /// <summary>An avoidance move overrides the action.</summary>
    public bool isChangeRandomSkill;

    /// <summary>Seconds of the walk that follows a skill pause or a jump-walk.</summary>
    protected abstract float TimeWalkAfterAction { get; }
    /// <summary>Seconds before a new jump angle is drawn.</summary>
    protected abstract float TimeRandomAngleJump { get; }
    /// <summary>The fighter this opponent is after (its hip is the target point).</summary>
    protected abstract PlayerControls? Target { get; }
    /// <summary>Draws the next action (1 skill pause or 2 jump-walk; never the last one again).</summary>
    protected abstract int DrawAction();

    protected bool IsDead => playerControls?.playerProperties?.isDie ?? true;
    AnalogicKnob? Knob => playerControls?.analogicKnob;

    protected override void Awake() => playerControls = GetComponent<PlayerControls>();

    /// <summary>Starts the action loop after a delay.</summary>
    public void StartRandomAction(float timeDelay) => After(timeDelay, () =>
    {
        isClassifyAction = isRandomActionClassification = true;
        RandomAction();
    });

    /// <summary>The developer freeze: the loop stops and the fighter counts as alive.</summary>
    public void StopEnemy()
    {
        isClassifyAction = isRandomActionClassification = false;
        if (playerControls?.playerProperties is { } p) p.isDie = false;
    }

    public void MoveRight() => Movement(true, 0f);
    public void MoveLeft() => Movement(true, -90f);

    protected void RandomAction()
    {
        if (!isRandomActionClassification) return;
        if (idSkill != 0)
        {
            idSkill = 0;
            isMove = true;
            After(TimeWalkAfterAction, () => { isMove = false; RandomAction(); });
            return;
        }
        idSkill = DrawAction();
        if (idSkill == 2)
        {
            isMove = isJump = true;
            OnJumpWalk();
            After(3f, () => { isMove = isJump = false; RandomAction(); });
        }
        else
        {
            isUseSkill = true;
            After(2f, () => { isUseSkill = false; RandomAction(); });
        }
    }

    /// <summary>A jump-walk has just begun.</summary>
    protected virtual void OnJumpWalk() { }

    /// <summary>Writes the stick: toward the target, or along the angle (degrees, 0 right, 90 up) when asked.</summary>
    protected void Movement(bool isChange, float angleMove)
    {
        if (!isMove || Knob is not { } knob) return;
        knob.IsClick(true);
        var v = isChange ? MathfHelper.DegreeToVector2(angleMove) : direction;
        v = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
        knob.NormalizedAxis = v;
        knob.h = v.X;
        knob.v = v.Y;
        knob.angle = MathF.Atan2(v.X, v.Y) * Mathf.Rad2Deg;
        knob.isTouchEnd = false;
    }

    protected override void Update()
    {
        if (!VariableSystem.TutorialGamePlay || playerControls == null || IsDead) return;
        if (!MapController.IsPlaying)
        {
            Stop();
            return;
        }
        if (!isClassifyAction) return;
        BeforeDirection();
        RefreshDirection();
        if (isChangeRandomSkill) return;
        SwingInTheAir();
        Movement(false, 0f);
        if (isJump)
        {
            if (isRandomAngleJump)
            {
                isRandomAngleJump = false;
                angleJump = posPlayer.X > posEnemy.X ? GameRandom.Range(-30f, 0f)
                    : posPlayer.X < posEnemy.X ? GameRandom.Range(0f, 30f)
                    : GameRandom.Range(-5f, 5f);
                After(TimeRandomAngleJump, () => isRandomAngleJump = true);
            }
            Movement(true, angleJump + 90f);
        }
        SkillRhythm();
        AfterActionStep();
    }

    /// <summary>Called each frame before the target's position is read.</summary>
    protected virtual void BeforeDirection() { }

    /// <summary>Called each frame after the action step (not after an avoidance move).</summary>
    protected virtual void AfterActionStep() { }

    protected void RefreshDirection()
    {
        if (Target?.hipPlayer is { IsAlive: true } targetHip) posPlayer = targetHip.transform.position;
        if (playerControls!.hipPlayer != null) posEnemy = playerControls.hipPlayer.transform.position;
        direction = posPlayer - posEnemy;
        distancePlayerVsEnemy = direction.Length();
    }

    void Stop()
    {
        playerControls!.SetAnim(TypeAnim.Idle, true);
        playerControls.SetAnim(TypeAnim.Walk, false);
        playerControls.SetAnim(TypeAnim.WalkBack, false);
        if (Knob is { } knob)
        {
            knob.isTouch = false;
            knob.isTouchEnd = true;
        }
        playerControls.xDir = playerControls.yDir = 0f;
        isRandomActionClassification = isClassifyAction = isMove = isJump = isUseSkill = false;
    }

    void SwingInTheAir()
    {
        if (!playerControls!.isJump || isRotateWeapon) return;
        isRotateWeapon = true;
        playerControls.SetAngleObject(playerControls.weapon?.rigidbodyWeapon, GameRandom.Range(90, 180), 100f, false);
        After(4f, () => isRotateWeapon = false);
    }

    /// <summary>On screen, the skill is asked for 2 s into every 4 s cycle.</summary>
    protected void SkillRhythm()
    {
        var map = MapController.instance;
        if (map == null || playerControls?.hipPlayer == null || isUseSkill) return;
        if (!map.CheckPosEnemyOnSizeCam(playerControls.hipPlayer.transform.position)) return;
        isUseSkill = true;
        After(timeDelayUseSkill, useSkill ??= () =>
        {
            if (MapController.IsPlaying) playerControls.playerSkills?.Skill_1(false, 0f, 1f, 0.25f);
        });
        After(timeLoadUseSkill, skillReady ??= () => isUseSkill = false);
    }

    // The rhythm's two timed steps, made once: a cycle starts them every four seconds.
    Action? useSkill, skillReady;

    protected override void FixedUpdate()
    {
        if (!VariableSystem.TutorialGamePlay || playerControls == null || IsDead || !isClassifyAction) return;
        isCheckGroundBettwenPlayerEnemy = playerControls.IsGrounded(direction, 0f);
        isCheckGroundTop = playerControls.IsGrounded(Vector2.UnitY, 1.5f);
        isCheckGroundDown = playerControls.IsGrounded(-Vector2.UnitY, 1.5f);
        isCheckGroundLeft = playerControls.IsGrounded(-Vector2.UnitX, 1.5f);
        isCheckGroundRight = playerControls.IsGrounded(Vector2.UnitX, 1.5f);
        if (isCheckGroundBettwenPlayerEnemy && isCheckGroundTop)
        {
            isChangeRandomSkill = true;
            Movement(true, isCheckGroundLeft ? 0f : isCheckGroundRight ? -90f : 0f);
        }
        else isChangeRandomSkill = false;
    }

    /// <summary>Runs an action after some seconds of game time, unless this component is disabled or gone first.</summary>
    protected void After(float seconds, Action action)
    {
        if (isActiveAndEnabled) StartCoroutine(Delay(seconds, action));
    }

    /// <summary>A wait of some seconds runs through the helper's reused routine; none runs the action at once.</summary>
    static IEnumerator Delay(float seconds, Action action)
        => seconds > 0f ? ActionHelper.StartAction(action, seconds) : AtOnce(action);

    static IEnumerator AtOnce(Action action)
    {
        action();
        yield break;
    }
}
