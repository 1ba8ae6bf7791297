namespace Limbclash.Engine;

/// <summary>
/// The stages of one frame, in the order the runtime runs them (docs/ARCHITECTURE.md, "Frame order"). Each stage
/// is one slot of <see cref="Runtime"/> that a single system takes with <see cref="Runtime.SetStep"/>; an empty
/// slot is skipped. The stages from <see cref="FixedUpdate"/> to <see cref="Contacts"/> make up one fixed step and
/// run once for every fixed step due, each followed by <see cref="Starts"/> again.
/// </summary>
internal enum FrameStage
{
    /// <summary>Start of every behaviour enabled since the last Starts (the runtime).</summary>
    Starts,
    /// <summary>FixedUpdate of the live behaviours (the runtime).</summary>
    FixedUpdate,
    /// <summary>The physics world steps and writes the bodies' placements to their transforms.</summary>
    PhysicsStep,
    /// <summary>The physics step's contacts are delivered (OnCollision…2D, OnTrigger…2D).</summary>
    Contacts,
    /// <summary>The pointers become UI events.</summary>
    PointerEvents,
    /// <summary>Update of the live behaviours (the runtime).</summary>
    Update,
    /// <summary>Every tween steps.</summary>
    Tweens,
    /// <summary>Timed routines resume and delayed calls by name fire (the scheduler).</summary>
    Routines,
    /// <summary>Destroys asked for with a delay that fall due are queued (the runtime).</summary>
    DelayedDestroys,
    /// <summary>LateUpdate of the live behaviours (the runtime).</summary>
    LateUpdate,
    /// <summary>Routines waiting for the end of the frame resume (the scheduler).</summary>
    EndOfFrameRoutines,
    /// <summary>The destroys queued during the frame happen: OnDisable, OnDestroy (the runtime).</summary>
    Destroys,
    /// <summary>A scene load asked for during the frame happens.</summary>
    SceneLoad,
    /// <summary>The frame is drawn (the window host; nothing takes it when headless).</summary>
    Draw,
}
