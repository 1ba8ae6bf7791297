namespace Limbclash.Engine;

/// <summary>Force: applied over the coming physics step (change of velocity = force / mass × step). Impulse: at once (change = impulse / mass).</summary>
public enum ForceMode2D { Force, Impulse }
