using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// The holder of the survival arenas: <see cref="RandomBG"/> puts a new one in play, never the one just played while
/// there is another to choose.
/// </summary>
public sealed class BackgroundSurvival : Behaviour
{
    /// <summary>The survival arena templates.</summary>
    public List<GameObject> objBGSurvival = new();
    /// <summary>The arena in play.</summary>
    public BackgroundManager? bgCurrent;
    /// <summary>The index of the arena in play (0 before the first, so the first of a match is never the first of the list).</summary>
    public int indexRandom;

    /// <summary>
    /// The holder, inactive (the match activates it in survival), listing the survival arenas of
    /// "Arenas/BackgroundSurvival".
    /// </summary>
    public static BackgroundSurvival Spawn()
    {
        var go = new GameObject("BGSurvivor");
        go.SetActive(false);
        var holder = go.AddComponent<BackgroundSurvival>();
        holder.objBGSurvival.AddRange(ArenaTemplates.GetSurvival());
        return holder;
    }

    /// <summary>
    /// Instantiates a survival arena drawn uniformly among the listed ones other than the one in play, and returns its
    /// root. With a single arena listed that one is played again; with none there is nothing to play (null).
    /// </summary>
    public BackgroundManager? RandomBG()
    {
        int count = objBGSurvival.Count;
        if (count == 0)
        {
            Debug.LogError("BackgroundSurvival: no survival arena is listed");
            return null;
        }
        int index = 0;
        if (count > 1)
            do index = GameRandom.Range(0, count); while (index == indexRandom);
        indexRandom = index;
        bgCurrent = GameObject.Instantiate(objBGSurvival[index]).GetComponent<BackgroundManager>();
        return bgCurrent;
    }
}
