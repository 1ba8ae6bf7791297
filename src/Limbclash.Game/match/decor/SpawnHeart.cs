using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Match;

/// <summary>
/// A decoration that fills the view with hearts: every frame four hearts leave the world's origin for a point near
/// one of the anchors, pop and fade (see <see cref="Heart"/>), while the camera's view breathes in and out (an
/// endless yo-yo of its size to 2.5 over 0.5 s). The hearts come from a pool made when the spawner starts, so the
/// frames allocate nothing; when every heart is in the air a frame spawns fewer. The first spawner to wake is
/// <see cref="instance"/>.
/// </summary>
public sealed class SpawnHeart : Behaviour
{
    public const int PerFrame = 4;
    public const float CameraSize = 2.5f, CameraTime = 0.5f;
    public const float OffsetMin = 0.4f, OffsetMax = 0.5f;

    public static SpawnHeart? instance;

    public List<Heart> listHeart = new();
    public List<Transform> posShowHeart = new();
    public Heart? heartSpawn;
    public Transform? parentHeart;
    public Camera? cam;
    /// <summary>Hearts made at start: enough for four a frame at 60 frames a second over a heart's life.</summary>
    public int poolSize = (int)(PerFrame * 60 * (Heart.Life + 0.25f));

    readonly Stack<Heart> free = new();
    Tween? breathing;

    protected override void Awake()
    {
        FirstInstance.Take(ref instance, this);
        if (cam != null) breathing = cam.TweenOrthoSize(CameraSize, CameraTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        breathing?.Kill();
        FirstInstance.Release(ref instance, this);
    }

    protected override void Start()
    {
        if (heartSpawn == null) return;
        heartSpawn.gameObject.SetActive(false);
        listHeart.Capacity = Math.Max(listHeart.Capacity, poolSize);
        for (int i = 0; i < poolSize; i++)
        {
            var heart = GameObject.Instantiate(heartSpawn, parentHeart);
            heart.spawner = this;
            free.Push(heart);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < PerFrame; i++) SpawnHeartChild();
    }

    /// <summary>Sends one heart from the origin towards a random anchor, off it by 0.4 to 0.5 each way.</summary>
    public void SpawnHeartChild()
    {
        if (posShowHeart.Count == 0 || !free.TryPop(out var heart)) return;
        var anchor = posShowHeart[GameRandom.Range(0, posShowHeart.Count)].position;
        float dx = GameRandom.Range(OffsetMin, OffsetMax) * (GameRandom.value < 0.5f ? -1f : 1f);
        float dy = GameRandom.Range(OffsetMin, OffsetMax) * (GameRandom.value < 0.5f ? -1f : 1f);
        heart.transform.position = Vector2.Zero;
        heart.gameObject.SetActive(true);
        heart.Launch(anchor + new Vector2(dx, dy));
        listHeart.Add(heart);
    }

    /// <summary>A heart's life is over: it leaves the list and waits in the pool.</summary>
    public void Release(Heart heart)
    {
        listHeart.Remove(heart);
        heart.gameObject.SetActive(false);
        free.Push(heart);
    }
}
