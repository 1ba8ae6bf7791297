namespace Limbclash.Game.Match;

/// <summary>The silhouettes a background band can repeat along the arena.</summary>
public enum BandKind
{
    Hills,
    Mountains,
    Skyline,
    Forest,
    Waves,
    Dunes,
    Clouds,
    Screens,
    Pillars,
    Stands,
    Pipes,
    Spires,
    Icebergs,
    Mesas,
    Town,
}
