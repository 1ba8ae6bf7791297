// The fighter's controls: its fields, its life cycle and set-up, the animation switches and the side's tags.
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Fighter;

/// <summary>
/// Turns one joystick into the fighter's whole behaviour: the weapon arm and the weapon point where the stick
/// points, a sideways push walks, pushing the stick upward charges a jump that fires when the charge is full or
/// when the stick is let go, and letting go of the stick fires the weapon's skill. Humans and computer players
/// share this one path: a computer fighter reads a clone of the joystick that its opponent logic writes. Also
/// the knock-back entry of the fighter, the crowd-control effects, life steal and the aim casts of weapons.
/// </summary>
public sealed partial class PlayerControls : Behaviour, IDamage, ICrowdControl
{
    /// <summary>Index of the hip in <see cref="listBody"/>: the reference point of positions, rays and pushes.</summary>
    public const int HipIndex = 3;
    /// <summary>Index of the lower weapon arm in <see cref="listBody"/>, which the weapon is joined to.</summary>
    public const int ArmDownIndex = 5;

    public PlayerProperties? playerProperties;
    public PlayerSkills? playerSkills;
    public ParticlePlayer? particlePlayer;
    public WeaponController? weapon;
    public AnalogicKnob? analogicKnob;
    public PropGround propGround = new();
    public float xDir, yDir;
    /// <summary>From the launch of a jump until the fighter is grounded again.</summary>
    public bool isJump;
    /// <summary>Hit gates: weapons in the hand (persistent contact or overlap), and thrown or flying weapons (first contact).</summary>
    public bool isBeAttack = true, isBeAttackEnter = true;
    /// <summary>The last projectile that hit this fighter (a projectile hits a fighter once).</summary>
    public Bullets? bulletTMP;
    public int idPlayer;
    public List<FakePlayers> listFakePlayerTaget = new();
    public List<PlayerControls> listPlayerTaget = new();
    /// <summary>The computer control of a story (from level 2) or online opponent; none for a human's fighter.</summary>
    public BehaviourTree? behaviorTree;
    /// <summary>Extra damage taken, as a fraction.</summary>
    public float persenDamageTaken;
    /// <summary>The fighter may jump.</summary>
    public bool isForce = true;
    /// <summary>Walking strength.</summary>
    public float movementForce = 400f;
    public float raycastDistance = 1.5f;
    /// <summary>What counts as ground.</summary>
    public int layerMask;
    /// <summary>What the aim casts of weapons look for.</summary>
    public int layerMaskPlayer;
    public float forceJump = 1500f;
    /// <summary>Seconds of a full jump charge.</summary>
    public float timeJump = 1.5f;
    /// <summary>Stick <see cref="AnalogicKnob.v"/> at or above which the stick charges a jump instead of walking.</summary>
    public float offsetJump = 0.3f;
    public Animator? anim;
    public GameObject? objArrow;
    public Body? hipPlayer;
    public List<Body> listBody = new();
    public Dictionary<TypeBody, Body> dictionBody = new();
    /// <summary>The current aim angle, degrees (0 points down, 90 right, 180 up).</summary>
    public float angleWeapon;
    /// <summary>Dizzy or frozen.</summary>
    public bool isCrowdControl;
    public PlayerProperties? pp;
    public float timeCountJump;
    public Vector2 dicJum;
    public TypeCharacter typeCharacter;
    public bool isMoveTutorial_1, isMoveTutorial_2, isMoveTutorial_3;
    /// <summary>A running skill holds the aim at <see cref="angleIsUseSkill"/>.</summary>
    public bool isSetAngleUseSkill;
    public float angleIsUseSkill;
    public bool isSetAngleArm = true;
    /// <summary>The walking strength without slow.</summary>
    public float movementForceCurrent;
    public Coroutine? IE_RESET_TAKE_DAMAGE_PERSEN;
    readonly HingeTurns hingeTurns = new();

    static readonly string[] animNames = { nameof(TypeAnim.Idle), nameof(TypeAnim.Walk), nameof(TypeAnim.WalkBack) };

    Rigidbody2D? HipBody => hipPlayer?.rigiBody;
    Rigidbody2D? ArmDown => listBody.Count > ArmDownIndex ? listBody[ArmDownIndex].rigiBody : null;
    Rigidbody2D? ArmUp => listBody.Count > ArmDownIndex ? listBody[ArmDownIndex - 1].rigiBody : null;
    bool IsWeaponJoined => weapon is { isConnectWeapon: true, rigidbodyWeapon: not null };
    bool IsDead => playerProperties?.isDie ?? false;

    protected override void Awake()
    {
        playerProperties = GetComponent<PlayerProperties>();
        playerSkills = GetComponent<PlayerSkills>();
        if (listBody.Count > HipIndex) hipPlayer = listBody[HipIndex];
        if (hipPlayer != null && hipPlayer.transform.childCount > 1)
            particlePlayer = hipPlayer.transform.GetChild(1).GetComponent<ParticlePlayer>();
    }

    protected override void Start()
    {
        dictionBody.Clear();
        foreach (var part in listBody) dictionBody[part.typeBody] = part;
        weapon = playerSkills?.weaponCurrent;
        if (playerProperties != null) typeCharacter = playerProperties.typeCharacter;
        movementForceCurrent = movementForce;
        SetTag();
    }

    // ---- each frame ---------------------------------------------------------------------

    protected override void Update()
    {
        if (analogicKnob == null) return;
        if (VariableSystem.TutorialGamePlay) analogicKnob.isTouchtutorial = true;
        if (IsDead && typeCharacter != TypeCharacter.Enemy) SetIdle(false);
        if (!MapController.IsPlaying)
        {
            if (typeCharacter == TypeCharacter.Enemy) return;
            xDir = yDir = 0f;
            analogicKnob.isTouch = false;
            analogicKnob.isTouchEnd = false;
        }
        else if (!IsDead) Attack();
    }

    // ---- each physics step ------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        if (!IsDead && !isCrowdControl && analogicKnob != null && hipPlayer != null)
        {
            Aim();
            Jump();
            HoldSkillAngle();
        }
        hingeTurns.Settle(); // the parts turned in the last step and not in this one stop turning
        GiveBack(hingeTurns.TakeMomentum());
    }

    // ---- animation ------------------------------------------------------------------------

    public void SetAnim(TypeAnim t, bool isOn) => anim?.SetBool(animNames[(int)t], isOn);

    void SetIdle(bool isOn)
    {
        SetAnim(TypeAnim.Idle, isOn);
        SetAnim(TypeAnim.Walk, false);
        SetAnim(TypeAnim.WalkBack, false);
    }

    // ---- tags -----------------------------------------------------------------------------

    /// <summary>Tags and layers by side: the parts get the side's name, the weapon "Weapon" and the side's name.</summary>
    public void SetTag()
    {
        string? side = typeCharacter switch
        {
            TypeCharacter.Enemy => "Enemy",
            TypeCharacter.Player => "Player",
            TypeCharacter.Player_2 => "Player_2",
            TypeCharacter.Player_3 => "Player_3",
            _ => null,
        };
        if (side == null) return;
        int partLayer = LayerMask.NameToLayer(side);
        foreach (var part in listBody)
        {
            part.gameObject.tag = side;
            part.gameObject.layer = partLayer;
        }
        if (weapon != null) SetWeaponTag("Weapon" + side);
    }

    /// <summary>At death the weapon becomes a plain "WeaponPlayer".</summary>
    public void SetDefaultTag()
    {
        if (weapon != null) SetWeaponTag("WeaponPlayer");
    }

    void SetWeaponTag(string name)
    {
        weapon!.gameObject.tag = name;
        weapon.gameObject.layer = LayerMask.NameToLayer(name);
    }
}
