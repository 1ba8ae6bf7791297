using Limbclash.Game.State;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The skeleton animation of animated weapon and projectile art: a looping rest animation, one action animation
/// with a callback after one pass of it, and the skins the art offers. A pending callback belongs to this component:
/// destroying or deactivating its object cancels it.
/// </summary>
public class AnimWeapon : SetupAnimation
{
    /// <summary>The looping rest animation.</summary>
    public string idle = "";
    /// <summary>The action animation.</summary>
    public string action_1 = "";
    /// <summary>The skins of the art (the bomb picks one by index).</summary>
    public List<string> listStrSkin = new();

    public void SetIdle() => SetAnimation(idle, true);

    /// <summary>
    /// Plays the animation; <paramref name="callBack"/>, when given, runs after one pass of it (also when it loops).
    /// An unknown name is told once and does nothing.
    /// </summary>
    public void SetAction(string name, bool loop, Action? callBack)
    {
        if (!HasSkeleton()) return;
        var animation = mySkeleton!.data.FindAnimation(name);
        if (animation == null)
        {
            faults.Report(this, $"the skeleton has no animation \"{name}\"");
            return;
        }
        SetAnimation(name, loop);
        if (callBack != null) StartCoroutine(ActionHelper.StartAction(callBack, animation.duration));
    }

    public void CompleteAction(Action? callBack) => callBack?.Invoke();

    /// <summary>Puts on a skin without resetting the slots; an unknown name is told once and does nothing.</summary>
    public void SetSkinAnim(string name)
    {
        if (!HasSkeleton()) return;
        if (!mySkeleton!.SetSkin(name)) faults.Report(this, $"the skeleton has no skin \"{name}\"");
    }

    /// <summary>The skin at an index of <see cref="listStrSkin"/>; an index outside the list is told once and does nothing.</summary>
    public void SetSkinAt(int index)
    {
        if (index >= 0 && index < listStrSkin.Count) SetSkinAnim(listStrSkin[index]);
        else faults.Report(this, $"no skin at index {index} of {listStrSkin.Count}");
    }
}
