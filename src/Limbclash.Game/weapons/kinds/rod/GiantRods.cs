using Limbclash.Engine;

namespace Limbclash.Game.Weapons;

/// <summary>
/// The level-3 rod's giant rod: the staff's picture made huge, falling from the sky onto an opponent with its own
/// sound. Its first strike (anything but a meteor) shows its hit, shakes the camera and starts its fade; it falls
/// on through what it meets until it has faded or left the view.
/// </summary>
public sealed class GiantRods : FallingSummon
{
    /// <summary>Played on its first frame.</summary>
    public AudioClip? soundUseSkill;
    /// <summary>The first contact was handled.</summary>
    public bool isColliders;

    protected override void Start()
    {
        base.Start();
        SetSoundWeapon(soundUseSkill, 1f, false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => StrikeOnce(collision, ref isColliders);
}
