using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// A human at the keyboard, scripted: before each frame it sets the keys of player one's joystick as a player would.
/// It walks toward its nearest opponent, or away from it while the opponent is nearer than <see cref="KeepAway"/>
/// (jumping over it when a wall is behind, and off it when standing on its head), turns to aim at it for the last <see cref="AimFrames"/> frames of every
/// <see cref="HoldFrames"/>, and lets go for <see cref="ReleaseFrames"/>, which fires the weapon. It reads only what a
/// player sees: where the fighters and the walls stand, and the hints of the first match's control tutorial, which it
/// follows while they run (right for the first, up for the second, a press and a release for the third).
/// </summary>
public sealed class ScriptedHuman
{
    public int HoldFrames = 24, ReleaseFrames = 2, AimFrames = 6;
    public float KeepAway = 6f, Wall = 20f;
    public Key Left = Key.A, Right = Key.D, Up = Key.W;

    int frame;

    /// <summary>The keys for the coming frame.</summary>
    public void BeforeFrame(MapController map)
    {
        if (FollowTutorial()) return;
        var me = map.player;
        var target = Nearest(map);
        bool hold = frame < HoldFrames, aim = frame >= HoldFrames - AimFrames;
        frame = (frame + 1) % (HoldFrames + ReleaseFrames);
        if (me?.hipPlayer == null || target?.hipPlayer == null || !hold)
        {
            Release();
            return;
        }
        float x = me.hipPlayer.transform.position.X;
        float dx = target.hipPlayer.transform.position.X - x;
        bool toward = dx >= 0f, jump = false;
        if (!aim && MathF.Abs(dx) < KeepAway)
        {
            bool cornered = toward ? x < -Wall : x > Wall;
            if (cornered) jump = true; // over the opponent, away from the wall
            else toward = !toward;
        }
        // Standing on the opponent's head: off it with a jump to one side, as a player would, rather than ride it.
        float dy = me.hipPlayer.transform.position.Y - target.hipPlayer.transform.position.Y;
        if (!aim && MathF.Abs(dx) < 1.2f && dy > 2f) (toward, jump) = (!toward, true);
        Input.SetKey(Right, toward == dx >= 0f ? dx >= 0f : dx < 0f);
        Input.SetKey(Left, toward == dx >= 0f ? dx < 0f : dx >= 0f);
        Input.SetKey(Up, jump);
    }

    /// <summary>While the tutorial runs: the keys its hint on show asks for, none between hints.</summary>
    bool FollowTutorial()
    {
        if (VariableSystem.TutorialGamePlay || ControlTutorial.instance is not { IsAlive: true } tutorial) return false;
        bool third = Shown(tutorial.objTutorial_3);
        Input.SetKey(Right, Shown(tutorial.objTutorial_1) || third);
        Input.SetKey(Left, false);
        Input.SetKey(Up, Shown(tutorial.objTutorial_2));
        return true;
    }

    static bool Shown(GameObject? hint) => hint is { IsAlive: true } && hint.activeInHierarchy;

    public void Release()
    {
        Input.SetKey(Left, false);
        Input.SetKey(Right, false);
        Input.SetKey(Up, false);
    }

    /// <summary>The nearest living opponent: the story's second fighter, or the nearest of the survival enemies.</summary>
    static PlayerControls? Nearest(MapController map)
    {
        if (map.player?.hipPlayer is not { } own) return null;
        PlayerControls? best = null;
        float bestDistance = float.MaxValue;
        foreach (var f in map.listEnemy.Count > 0 ? map.listEnemy : [map.player_2!])
        {
            if (f == null || f == map.player || !f.IsAlive || f.hipPlayer == null || f.playerProperties is { isDie: true }) continue;
            float d = System.Numerics.Vector2.Distance(own.transform.position, f.hipPlayer.transform.position);
            if (d < bestDistance) (best, bestDistance) = (f, d);
        }
        return best;
    }
}
