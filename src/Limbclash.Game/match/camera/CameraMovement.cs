using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>
/// The match camera: follows the player (target mode Player) or frames two fighters (All), zooms between 7 and
/// <see cref="limitMaxSizeCam"/> and keeps the view inside x ∈ [−25, 25], y ∈ [−8, 28]. It moves only while the match
/// is playing and the player is alive.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public TypeCharacter typeCharacter = TypeCharacter.All;
    public Camera? cam;
    public float zoomSpeed = 4f;
    public GameObject? ground;
    public Body? hipPlayer_1, hipPlayer_2;
    public float interpolation_1 = 0.1f, interpolation_3 = 0.1f;
    public Vector3 offset_1 = new(0f, 2f, -10f), offset_3 = new(0f, 2f, -10f);
    public MapController? mapController;
    public TypeMode typeMode;
    public float limitMaxSizeCam = 11f;
    public bool isLerpCamToDefault;

    const float MinSize = 7f;

    protected override void Awake() => typeMode = VariableSystem.TypeMode;

    protected override void Start()
    {
        cam ??= GetComponent<Camera>();
        mapController ??= MapController.instance;
        if (mapController == null) return;
        hipPlayer_1 = mapController.player?.hipPlayer;
        if (typeMode is TypeMode.OnePlayer or TypeMode.TwoPlayer) hipPlayer_2 = mapController.player_2?.hipPlayer;
        ground = mapController.backgroundManager?.center;
    }

    protected override void LateUpdate()
    {
        if (mapController is not { gameStatus: GameStatus.Playing } || cam == null) return;
        if (mapController.player is not { IsAlive: true, playerProperties.isDie: false }) return;
        if (typeCharacter == TypeCharacter.All) FrameTwo();
        else if (typeCharacter == TypeCharacter.Player && hipPlayer_1 is { IsAlive: true } hip) Follow(hip.transform.position);
    }

    void Follow(Vector2 at)
    {
        var offset = new Vector2(offset_1.X, offset_1.Y);
        MoveToward(at + offset, interpolation_1);
        Zoom(at.Length() / 2.5f);
        LimitCam(at, offset, interpolation_1);
    }

    void FrameTwo()
    {
        if (hipPlayer_2 is not { IsAlive: true } && typeMode == TypeMode.Multiplayer) hipPlayer_2 = Farthest();
        if (hipPlayer_1 is not { IsAlive: true } a || hipPlayer_2 is not { IsAlive: true } b) return;
        Vector2 pa = a.transform.position, pb = b.transform.position;
        var mid = (pa + pb) / 2f;
        var offset = new Vector2(offset_3.X, offset_3.Y);
        MoveToward(mid + offset, interpolation_3);
        Zoom(Vector2.Distance(pa, pb));
        LimitCam(mid, offset, interpolation_3);
    }

    Body? Farthest()
    {
        if (mapController?.player?.hipPlayer is not { } own) return null;
        Body? best = null;
        float far = -1f;
        foreach (var f in mapController.listEnemy)
        {
            if (f == mapController.player || f is not { IsAlive: true, hipPlayer: { } hip } || f.playerProperties is { isDie: true }) continue;
            float d = Vector2.Distance(own.transform.position, hip.transform.position);
            if (d >= far) { far = d; best = hip; }
        }
        return best;
    }

    void MoveToward(Vector2 target, float step)
    {
        Vector2 c = transform.position;
        var d = target - c;
        float len = d.Length();
        transform.position = len <= step ? target : c + d / len * step;
    }

    void Zoom(float size)
    {
        size = Math.Clamp(size, MinSize, limitMaxSizeCam);
        float now = cam!.orthographicSize;
        float max = zoomSpeed * Time.deltaTime;
        cam.orthographicSize = MathF.Abs(size - now) <= max ? size : now + MathF.Sign(size - now) * max;
    }

    void LimitCam(Vector2 centre, Vector2 offset, float step)
    {
        float h = cam!.orthographicSize, w = h * cam.aspect;
        Vector2 c = transform.position;
        if (c.Y - h <= -8f) centre.Y = h - 8f;
        if (c.Y + h >= 28f) centre.Y = 28f - h;
        if (c.X + w >= 25f) centre.X = 25f - w;
        if (c.X - w <= -25f) centre.X = w - 25f;
        MoveToward(centre + offset, step);
    }
}
