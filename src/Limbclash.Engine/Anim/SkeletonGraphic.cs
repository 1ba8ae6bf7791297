namespace Limbclash.Engine;

/// <summary>
/// A skeleton drawn by a canvas, its origin at the centre of its object's rectangle, <see cref="unitsPerBone"/>
/// canvas units to one unit of the skeleton. It starts with <see cref="startingAnimation"/> (looping when
/// <see cref="startingLoop"/>) and <see cref="initialSkinName"/>; <see cref="Initialize"/> with overwrite makes it
/// afresh from those, dropping what played and who listened. Stepped in game time like <see cref="SkeletonAnimation"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    public SkeletonData? skeletonData;
    public string? startingAnimation;
    public bool startingLoop = true;
    public string? initialSkinName;
    public float timeScale = 1f;
    public float unitsPerBone = Image.SpritePixelsPerUnit;

    SkeletonRig rig;

    public Skeleton? Skeleton => MadeOnFirstUse().skeleton;

    public AnimationState? AnimationState => MadeOnFirstUse().state;

    ref SkeletonRig MadeOnFirstUse()
    {
        if (rig.skeleton == null && skeletonData != null) Initialize(false);
        return ref rig;
    }

    public void Initialize(bool overwrite)
    {
        if (!rig.Make(skeletonData, initialSkinName, overwrite)) return;
        if (startingAnimation != null) rig.state!.SetAnimation(0, startingAnimation, startingLoop);
        rig.Pose();
    }

    protected override void Update()
    {
        if (rig.Advance(Time.deltaTime * timeScale)) rig.Pose();
    }

    internal override void Draw(Canvas map, float groupAlpha)
    {
        if (rig.skeleton is not { } s) return;
        var t = transform;
        var previous = Graphics.CurrentCamera;
        Graphics.CurrentCamera = map.renderMode == RenderMode.WorldSpace ? Camera.main : Image.ScreenCamera();
        try { s.Draw(t.TransformPoint(rectTransform.rect.center), t.rotation, t.lossyScale * unitsPerBone, Final(color, groupAlpha)); }
        finally { Graphics.CurrentCamera = previous; }
    }

    protected override void OnDestroy() => rig.DropListeners();

    protected override void OnCloned(Component original) => rig.Forget();
}
