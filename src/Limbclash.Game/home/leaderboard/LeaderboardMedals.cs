/*
 * Draws the three medal sprites once, when the class is initialised, and shares them with the
 * leaderboard views. One private factory stacks the same four shapes for each, so only the name
 * and the two metal colours differ. The list of medals is indexed by place minus one, so its order
 * decides which medal a row gets.
 */
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.Home;

/// <summary>The medals of places 1 to 3, drawn by code: a ribbon behind a gold, silver or bronze disc with its number's ring.</summary>
public static class LeaderboardMedals
{
    public static readonly Sprite Gold = Medal("MedalGold", new Color(0.98f, 0.78f, 0.25f), new Color(1f, 0.9f, 0.55f));
    public static readonly Sprite Silver = Medal("MedalSilver", new Color(0.74f, 0.78f, 0.84f), new Color(0.9f, 0.93f, 0.97f));
    public static readonly Sprite Bronze = Medal("MedalBronze", new Color(0.8f, 0.5f, 0.27f), new Color(0.93f, 0.66f, 0.43f));

    /// <summary>The three medals in place order.</summary>
    public static List<Sprite> All() => [Gold, Silver, Bronze];

    static Sprite Medal(string name, Color metal, Color shine)
    {
        var ribbon = new Color(0.85f, 0.25f, 0.3f);
        // The disc spans -0.5 to 0.26 in height, so it hides the ribbon ends at 0.
        return new Sprite(name,
            new SpriteLayer { shape = ShapeKind.Polygon, points = [new(-0.12f, 0f), new(0.04f, 0f), new(-0.14f, 0.5f), new(-0.3f, 0.5f)], color = ribbon, tinted = false },
            new SpriteLayer { shape = ShapeKind.Polygon, points = [new(-0.04f, 0f), new(0.12f, 0f), new(0.3f, 0.5f), new(0.14f, 0.5f)], color = ribbon, tinted = false },
            new SpriteLayer { shape = ShapeKind.Circle, offset = new Vector2(0f, -0.12f), size = new Vector2(0.76f), color = metal, tinted = false },
            new SpriteLayer { shape = ShapeKind.Ring, offset = new Vector2(0f, -0.12f), size = new Vector2(0.54f), thickness = 0.07f, color = shine, tinted = false });
    }
}
