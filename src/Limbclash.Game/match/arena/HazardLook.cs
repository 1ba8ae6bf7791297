namespace Limbclash.Game.Match;

/// <summary>How a hazard surface is drawn.</summary>
public enum HazardLook
{
    Lava,
    Spikes,
    Plate,
    Electric,
}
