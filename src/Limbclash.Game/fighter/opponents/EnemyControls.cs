using Limbclash.Game.Match;
using Limbclash.Game.State;
namespace Limbclash.Game.Fighter;

/// <summary>
/// The computer opponent of the first story level and of every survival enemy: always after the player's
/// fighter, it alternates 3 s of walking toward it with either 3 s of walking and jumping or a 2 s skill pause.
/// </summary>
public sealed class EnemyControls : OpponentControls
{
    protected override float TimeWalkAfterAction => 3f;
    protected override float TimeRandomAngleJump => 2f;
    protected override PlayerControls? Target => MapController.instance?.player;

    protected override void Start() => StartRandomAction(VariableSystem.TypeMode == TypeMode.Survival ? 0f : 1.5f);

    protected override int DrawAction()
    {
        int r;
        do r = Limbclash.Engine.GameRandom.Range(0, 3); while (r == idSkill);
        return r;
    }
}
