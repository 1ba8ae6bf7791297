using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>
/// Base of arena tests: one physics step (0.02 s) per frame, a playing story match, and either a shipped arena as the
/// match builds it or a wide plain floor whose top is y = 0; fighters built from the shipped template, each with its
/// own idle joystick and a plain stick.
/// </summary>
public abstract class ArenaFixture : GameFixture
{
    protected const float Step = 0.02f;
    protected readonly MapController Map;

    protected ArenaFixture()
    {
        Host.FrameDelta = Step;
        VariableSystem.TutorialGamePlay = true;
        VariableSystem.TypeMode = TypeMode.OnePlayer;
        VariableSystem.LevelCurrentIngame = 2;
        var match = new GameObject("Match");
        Map = match.AddComponent<MapController>();
        match.AddComponent<UIGameplayManager>();
    }

    /// <summary>A shipped arena, instantiated as the match does.</summary>
    protected BackgroundManager Arena(string objMap)
        => Map.backgroundManager = GameObject.Instantiate(ArenaTemplates.Get(objMap)).GetComponent<BackgroundManager>()!;

    /// <summary>The plain floor, wide enough for anything a test puts on it.</summary>
    protected static void Floor() => ArenaFloor.Build(52f, 30f);

    protected PlayerControls Spawn(TypeCharacter side, Vector2 feet)
    {
        var template = FighterBuilder.Build(side);
        TrainingStick.Attach(template);
        var fighter = GameObject.Instantiate(template, feet, 0f).GetComponent<PlayerControls>()!;
        fighter.analogicKnob = KnobFactory.CreateClone();
        return fighter;
    }

    protected static Vector2 Hip(PlayerControls fighter) => fighter.hipPlayer!.transform.position;

    protected void RunSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    /// <summary>A minimal arena of the given elements over nothing (the test brings its floor), built as the match builds arenas.</summary>
    protected static BackgroundManager Elements(List<PlatformData>? platforms = null, List<CrusherData>? crushers = null,
        List<HazardData>? hazards = null, List<BoxData>? boxes = null)
    {
        var style = new SolidStyle { fill = Color.gray, edge = Color.white };
        var data = new ArenaData
        {
            sky = new SkyData { top = Color.blue, bottom = Color.white },
            styles = new() { ["plain"] = style },
            solids = [],
            platforms = platforms ?? [],
            crushers = crushers ?? [],
            hazards = hazards ?? [],
            boxes = boxes ?? [],
        };
        return GameObject.Instantiate(ArenaBuilder.Build("Elements", data)).GetComponent<BackgroundManager>()!;
    }
}
