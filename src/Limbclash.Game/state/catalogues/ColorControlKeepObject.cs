using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Holds the colour catalogue for the whole run: the first holder to wake stays, later copies remove themselves.</summary>
public sealed class ColorControlKeepObject : Behaviour
{
    public static ColorControlKeepObject? instance;
    /// <summary>A holder has loaded the catalogue.</summary>
    public static bool isStart;

    public ColorController colorController = null!;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
            GameObject.DontDestroyOnLoad(gameObject);
            colorController = DataAssets.Load<ColorController>(ColorController.Path);
            isStart = true;
        }
        else if (isStart) GameObject.Destroy(gameObject);
    }
}
