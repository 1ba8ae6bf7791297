using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Moves and zooms the match camera. In target mode <see cref="TypeCharacter.All"/> it frames two fighters (the two
/// humans, the story pair, or online the player and the farthest live opponent); in mode
/// <see cref="TypeCharacter.Player"/> it follows player one; any other mode leaves it still. It moves only while the
/// match is playing and the player is alive. The view's half height stays between <see cref="MinSizeCam"/> and
/// <see cref="limitMaxSizeCam"/>, and the view stays inside the arena: x within ±<see cref="LimitRight"/>, y within
/// <see cref="LimitBottom"/>..<see cref="LimitTop"/>. When the framed centre gets far from the camera it jumps there
/// with a short eased move (which also stops where it is when the match stops playing).
/// <para>
/// Whatever the mode, every live fighter's whole body stays in view: after the moves of the frame (the eased jump
/// included) the view grows and shifts just enough to hold every body part of every live fighter and the name tag
/// over it, with <see cref="FighterMargin"/> around them. Only for that may it look past the arena's limits, and
/// never past x = ±<see cref="LookReach"/> or below <see cref="LimitBottom"/> (the arena checks make the ground
/// and walls cover that much).
/// </para>
/// <para>
/// Added to the "Main Camera" object of the match, next to its <see cref="Camera"/>. The match sets
/// <see cref="typeCharacter"/>; the rest comes from the match (<see cref="MapController.instance"/>, read on the first
/// frame) and from Resources/Data/MatchCamera.json.
/// </para>
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public const float LimitBottom = -8f, LimitTop = 28f, LimitLeft = -25f, LimitRight = 25f;
    public const float MinSizeCam = 7f;
    /// <summary>How far (in the plane) the framed centre may get from the camera before the camera jumps to it.</summary>
    public const float JumpDistance = 3f;
    public const float JumpSeconds = 0.5f;
    /// <summary>Following one fighter, the view's half height is its distance from the arena's origin divided by this.</summary>
    public const float FollowZoomDivisor = 2.5f;
    /// <summary>Room kept between the view's edge and any body part or name tag of a live fighter.</summary>
    public const float FighterMargin = 0.3f;
    /// <summary>
    /// The farthest x the view ever shows: past ±<see cref="LimitRight"/> only to keep a fighter at a wall in view
    /// (the walls' inner faces lie at most <see cref="ArenaData.WallRoom"/> past the limit).
    /// </summary>
    public const float LookReach = 28f;

    /// <summary>All: frame two fighters; Player: follow player one; anything else: stay still.</summary>
    public TypeCharacter typeCharacter;
    public Camera? cam;
    /// <summary>The largest change of the view's half height per second.</summary>
    public float zoomSpeed;
    /// <summary>The arena's centre object (set on the first frame).</summary>
    public GameObject? ground;
    public Body? hipPlayer_1;
    /// <summary>Step (world units per frame) and offset of the view when following one fighter.</summary>
    public float interpolation_1 = 0.1f;
    public Vector3 offset_1 = new(0f, 2f, -10f);
    public Body? hipPlayer_2;
    public float interpolation_2 = 0.1f;
    public Vector3 offset_2 = new(0f, 2f, -10f);
    /// <summary>Step and offset when framing two fighters.</summary>
    public float interpolation_3 = 0.1f;
    public Vector3 offset_3 = new(0f, 2f, -10f);
    public MapController? mapController;
    public TypeMode typeMode;
    public float limitMaxSizeCam = 11f;
    /// <summary>An eased jump is running.</summary>
    public bool isLerpCamToDefault;

    Action? jumpDone;
    Tween? jump;

    /// <summary>Adds the camera movement to the match camera's object with the designer values.</summary>
    public static CameraMovement AddTo(GameObject mainCamera)
    {
        var movement = mainCamera.AddComponent<CameraMovement>();
        movement.typeCharacter = CameraTuning.Load().typeCharacter;
        return movement;
    }

    protected override void Awake()
    {
        typeMode = VariableSystem.TypeMode;
        cam ??= GetComponent<Camera>();
        if (zoomSpeed <= 0f) zoomSpeed = CameraTuning.Load().zoomSpeed;
        jumpDone = () => isLerpCamToDefault = false;
    }

    protected override void Start()
    {
        mapController ??= MapController.instance;
        if (mapController == null) return;
        hipPlayer_1 = mapController.player?.hipPlayer;
        if (typeMode is TypeMode.OnePlayer or TypeMode.TwoPlayer) hipPlayer_2 = mapController.player_2?.hipPlayer;
        else if (typeMode == TypeMode.Multiplayer)
        {
            hipPlayer_2 = GetObjMaxDistancePlayerFake();
            limitMaxSizeCam = 11f;
        }
        ground = mapController.backgroundManager?.center;
    }

    protected override void Update()
    {
        if (cam == null || mapController is not { IsAlive: true } map || map.gameStatus != GameStatus.Playing
            || map.player is not { IsAlive: true, playerProperties.isDie: false })
        {
            StopJump(); // the camera stays where it is
            return;
        }
        if (typeCharacter == TypeCharacter.All)
        {
            CamMoveFollowAllObject(offset_3, interpolation_3);
            return;
        }
        StopJump(); // a jump frames two fighters; any other mode ends it where it is
        if (typeCharacter == TypeCharacter.Player && hipPlayer_1 is { IsAlive: true } hip) CamMoveFollowObject(hip, offset_1, interpolation_1);
    }

    /// <summary>After the frame's moves and the eased jump's step: the live fighters' bodies are brought into view.</summary>
    protected override void LateUpdate()
    {
        if (cam == null || mapController is not { IsAlive: true } map || map.gameStatus != GameStatus.Playing
            || map.player is not { IsAlive: true, playerProperties.isDie: false }) return;
        if (typeCharacter is TypeCharacter.All or TypeCharacter.Player) KeepFightersInView();
    }

    // ---- the two ways of moving -------------------------------------------------------------------------

    /// <summary>Follows one fighter's part: moves toward it, zooms with its distance from the origin, keeps the view in.</summary>
    public void CamMoveFollowObject(Body target, Vector3 offset, float interpolation)
    {
        Vector2 p = target.transform.position;
        MoveToward(p + Flat(offset), interpolation);
        Zoom(p.Length() / FollowZoomDivisor);
        LimitCam(p, offset, interpolation);
    }

    /// <summary>Frames the two hips: jumps when their midpoint is far, else moves toward it and zooms with their distance.</summary>
    public void CamMoveFollowAllObject(Vector3 offset, float interpolation)
    {
        if (isLerpCamToDefault || cam == null) return;
        if (typeMode == TypeMode.Multiplayer && !CheckAllPlayerInsideCamera()) hipPlayer_2 = GetObjMaxDistancePlayerFake();
        if (hipPlayer_1 is not { IsAlive: true } a || hipPlayer_2 is not { IsAlive: true } b) return;
        Vector2 pa = a.transform.position, pb = b.transform.position;
        var mid = (pa + pb) / 2f;
        if (Vector2.Distance(transform.position, mid) >= JumpDistance)
        {
            isLerpCamToDefault = true;
            // The jump lands inside the view limits, so the eased move never shows what lies beyond the arena.
            jump = transform.TweenMove(Clamped(mid + Flat(offset), cam.orthographicSize), JumpSeconds).SetEase(Ease.OutSine).OnComplete(jumpDone);
            return;
        }
        MoveToward(mid + Flat(offset), interpolation);
        Zoom(Vector2.Distance(pa, pb));
        LimitCam(mid, offset, interpolation);
    }

    void StopJump()
    {
        if (jump is { IsActive: true }) jump.Kill();
        jump = null;
        isLerpCamToDefault = false;
    }

    // ---- steps ------------------------------------------------------------------------------------------

    /// <summary>Moves the camera straight toward a point by at most <paramref name="step"/> (landing on it when closer).</summary>
    void MoveToward(Vector2 point, float step)
    {
        Vector2 c = transform.position;
        var d = point - c;
        float length = d.Length();
        transform.position = length <= step ? point : c + d / length * step;
    }

    /// <summary>Moves the view's half height toward a size kept within 7..<see cref="limitMaxSizeCam"/>, by at most <see cref="zoomSpeed"/> per second.</summary>
    void Zoom(float size)
    {
        if (cam == null) return;
        if (size <= MinSizeCam) size = MinSizeCam;
        if (size >= limitMaxSizeCam) size = limitMaxSizeCam;
        cam.orthographicSize = Mathf.MoveTowards(cam.orthographicSize, size, zoomSpeed * Time.deltaTime);
    }

    /// <summary>
    /// Keeps the view inside the arena: an edge of the current view at or past a limit moves the centre's coordinate
    /// so that the edge lies on the limit, and the camera steps toward the centre plus the offset. The camera is then
    /// held inside the limits: that step only cancels the follow step toward the fighter, so a view that a zoom has
    /// pushed past a limit would otherwise stay past it for good.
    /// </summary>
    public void LimitCam(Vector2 centre, Vector3 offset, float interpolation)
    {
        if (cam == null) return;
        float h = cam.orthographicSize, w = h * cam.aspect;
        Vector2 p = transform.position;
        if (p.Y - h <= LimitBottom) centre.Y = h + LimitBottom;
        if (p.Y + h >= LimitTop) centre.Y = LimitTop - h;
        if (p.X + w >= LimitRight) centre.X = LimitRight - w;
        if (p.X - w <= LimitLeft) centre.X = w + LimitLeft;
        MoveToward(centre + Flat(offset), interpolation);
        transform.position = Clamped(transform.position, h);
    }

    /// <summary>
    /// A camera position moved so that a view of half height <paramref name="h"/> lies inside the limits (a view too
    /// big for them keeps the bottom and left rules: the ground is never looked under).
    /// </summary>
    public Vector2 Clamped(Vector2 position, float h)
    {
        float w = h * (cam?.aspect ?? Screen.aspect);
        if (position.Y + h > LimitTop) position.Y = LimitTop - h;
        if (position.Y - h < LimitBottom) position.Y = LimitBottom + h;
        if (position.X + w > LimitRight) position.X = LimitRight - w;
        if (position.X - w < LimitLeft) position.X = LimitLeft + w;
        return position;
    }

    // ---- the fighters in view ----------------------------------------------------------------------------

    /// <summary>
    /// Grows the view (never past the width of ±<see cref="LookReach"/>) and moves it as little as it takes to hold
    /// the box around every live fighter's body parts and name tag, plus <see cref="FighterMargin"/>; the view then
    /// stays inside the limits as far as that box allows, and never shows more than ±<see cref="LookReach"/> across
    /// nor anything below <see cref="LimitBottom"/>.
    /// </summary>
    public void KeepFightersInView()
    {
        if (cam == null || mapController == null || !FightersBox(mapController, out var min, out var max)) return;
        min -= new Vector2(FighterMargin);
        max += new Vector2(FighterMargin);
        float aspect = cam.aspect;
        float need = MathF.Max((max.Y - min.Y) / 2f, (max.X - min.X) / 2f / aspect);
        float h = MathF.Min(MathF.Max(cam.orthographicSize, need), LookReach / aspect);
        cam.orthographicSize = h;
        float w = h * aspect;
        Vector2 p = Clamped(transform.position, h);
        // Each axis: the box first (a box too big for the view keeps its left and lower sides), then the outer reach.
        p.X = Math.Clamp(p.X, MathF.Min(max.X - w, min.X + w), min.X + w);
        p.Y = Math.Clamp(p.Y, MathF.Min(max.Y - h, min.Y + h), min.Y + h);
        p.X = Math.Clamp(p.X, MathF.Min(w - LookReach, 0f), MathF.Max(LookReach - w, 0f));
        if (p.Y - h < LimitBottom) p.Y = LimitBottom + h;
        transform.position = p;
    }

    /// <summary>The world box around every body part of every live fighter of the match and its name tag; false when none lives.</summary>
    public static bool FightersBox(MapController map, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Add(map.player, ref min, ref max);
        Add(map.player_2, ref min, ref max);
        Add(map.player_3, ref min, ref max);
        Add(map.player_4, ref min, ref max);
        foreach (var f in map.listEnemy)
            if (f != map.player && f != map.player_2 && f != map.player_3 && f != map.player_4) Add(f, ref min, ref max);
        return min.X <= max.X;
    }

    static void Add(PlayerControls? fighter, ref Vector2 min, ref Vector2 max)
    {
        if (!IsLive(fighter)) return;
        foreach (var part in fighter!.listBody)
        {
            if (part is not { IsAlive: true } || part.rigiBody is not { } rb || !rb.gameObject.activeInHierarchy) continue;
            var box = PartBox(part);
            min = Vector2.Min(min, box.min);
            max = Vector2.Max(max, box.max);
        }
        if (fighter.playerProperties?.controlCanvasHealth is { IsAlive: true } overlay && overlay.txtPlayerName is { IsAlive: true } tag
            && tag.gameObject.activeInHierarchy && tag.text.Length > 0)
        {
            overlay.KeepUpright(); // where the tag is drawn: the overlay may still lean with the hip this frame
            var box = tag.Box;
            min = Vector2.Min(min, box.min);
            max = Vector2.Max(max, box.max);
        }
    }

    /// <summary>The world box around a body part's shape.</summary>
    public static Bounds PartBox(Body part)
        => part.GetComponent<Collider2D>() is { } collider ? collider.bounds : new Bounds(part.transform.position, Vector2.Zero);

    // ---- the online opponents -----------------------------------------------------------------------------

    /// <summary>Whether the fighters of the match are in view: fewer than two of their out-of-view conditions hold in all.</summary>
    public bool CheckAllPlayerInsideCamera()
    {
        if (cam == null || mapController == null) return true;
        float h = cam.orthographicSize, w = h * cam.aspect;
        Vector2 c = transform.position;
        int outside = 0;
        foreach (var fighter in mapController.listEnemy)
        {
            if (fighter is not { IsAlive: true, hipPlayer: { } hip }) continue;
            Vector2 p = hip.transform.position;
            if (p.X > c.X + w) outside++;
            if (p.X < c.X - w) outside++;
            if (p.Y > c.Y + h) outside++;
            if (p.Y < c.Y - h) outside++;
        }
        return outside < 2;
    }

    /// <summary>
    /// The hip of the live fighter of the match farthest from <see cref="hipPlayer_1"/> (the first live one, replaced
    /// by any later one as far or farther), or none. When the player is dead, <see cref="hipPlayer_1"/> first moves to
    /// a live fighter drawn at random; with no live fighter left there is none to move to, and nothing is returned.
    /// </summary>
    public Body? GetObjMaxDistancePlayerFake()
    {
        if (mapController?.player == null) return null;
        var list = mapController.listEnemy;
        int live = 0;
        foreach (var f in list) if (IsLive(f)) live++;
        if (live == 0) return null;
        if (mapController.player.playerProperties is { isDie: true } && !IsLive(hipPlayer_1?.playerControls))
            hipPlayer_1 = LiveAt(list, GameRandom.Range(0, live))?.hipPlayer;
        if (hipPlayer_1 == null) return null;
        Vector2 from = hipPlayer_1.transform.position;
        Body? farthest = null;
        float best = -1f;
        foreach (var f in list)
        {
            if (!IsLive(f) || f.hipPlayer == null) continue;
            float d = Vector2.Distance(from, f.hipPlayer.transform.position);
            if (farthest == null || d >= best) { farthest = f.hipPlayer; best = d; }
        }
        return farthest;
    }

    static bool IsLive(PlayerControls? f) => f is { IsAlive: true, playerProperties.isDie: false };

    static PlayerControls? LiveAt(List<PlayerControls> list, int index)
    {
        foreach (var f in list)
            if (IsLive(f) && index-- == 0) return f;
        return null;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
