using Limbclash.Engine;

namespace Limbclash.Game;

// stand-in until ARENA lands
/// <summary>The holder of the survival arenas: each call puts a different one of them in play.</summary>
public sealed class BackgroundSurvival : Behaviour
{
    public List<GameObject> objBGSurvival = new();
    public BackgroundManager? bgCurrent;
    public int indexRandom;

    /// <summary>Instantiates an arena other than the one in play (the only one when there is one) and returns its root.</summary>
    public BackgroundManager RandomBG()
    {
        int index = indexRandom;
        if (objBGSurvival.Count > 1)
            while (index == indexRandom) index = GameRandom.Range(0, objBGSurvival.Count);
        else index = 0;
        indexRandom = index;
        bgCurrent = GameObject.Instantiate(objBGSurvival[index]).GetComponent<BackgroundManager>()!;
        return bgCurrent;
    }
}
