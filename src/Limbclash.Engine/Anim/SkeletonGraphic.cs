using System.Numerics;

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

    Skeleton? skeletonValue;
    AnimationState? stateValue;

    public Skeleton? Skeleton
    {
        get
        {
            if (skeletonValue == null && skeletonData != null) Initialize(false);
            return skeletonValue;
        }
    }

    public AnimationState? AnimationState
    {
        get
        {
            if (stateValue == null && skeletonData != null) Initialize(false);
            return stateValue;
        }
    }

    public void Initialize(bool overwrite)
    {
        if (skeletonData == null || (skeletonValue != null && !overwrite)) return;
        stateValue?.ClearListeners();
        skeletonValue = new Skeleton(skeletonData);
        skeletonValue.SetSkin(initialSkinName);
        stateValue = new AnimationState(skeletonData);
        if (startingAnimation != null) stateValue.SetAnimation(0, startingAnimation, startingLoop);
        stateValue.Apply(skeletonValue);
        skeletonValue.UpdateWorldTransform();
    }

    protected override void Update()
    {
        if (stateValue == null || skeletonValue == null) return;
        stateValue.Update(Time.deltaTime * timeScale);
        if (skeletonValue == null || stateValue == null) return;
        stateValue.Apply(skeletonValue);
        skeletonValue.UpdateWorldTransform();
    }

    internal override void Draw(Canvas map, float groupAlpha)
    {
        if (skeletonValue == null) return;
        var t = transform;
        var previous = Graphics.CurrentCamera;
        Graphics.CurrentCamera = map.renderMode == RenderMode.WorldSpace ? Camera.main : Image.ScreenCamera();
        try { skeletonValue.Draw(t.TransformPoint(rectTransform.rect.center), t.rotation, t.lossyScale * unitsPerBone, Final(color, groupAlpha)); }
        finally { Graphics.CurrentCamera = previous; }
    }

    protected override void OnDestroy() => stateValue?.ClearListeners();

    protected override void OnCloned(Component original)
    {
        skeletonValue = null;
        stateValue = null;
    }
}
