using Limbclash.Engine;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

/// <summary>
/// The tree of a story or online opponent, built on a child of the fighter:
/// <code>
/// Sequence
///   FakeMultiplayers                         the set-up: own fighter, first target
///   Repeater (forever; stopped by the end-of-game check)
///     Selector
///       TaskCheckEndGame                     one fighter left: the repeater ends
///       Sequence: ground between (up)  -> TaskJump       a wall or a step in the way: over it
///       Sequence: TaskCheckDistance   -> TaskSkill       in reach of the weapon: use it
///       Sequence: TaskMovement        -> TaskJump        otherwise close in, then jump
/// </code>
/// </summary>
public static class OpponentTree
{
    public const string ObjectName = "BehaviorTree";

    /// <summary>Builds the tree on a new child of the fighter, disabled until the match set-up enables it.</summary>
    public static BehaviourTree Build(PlayerControls fighter)
    {
        var go = new GameObject(ObjectName);
        go.transform.SetParent(fighter.transform, false);
        var tree = go.AddComponent<BehaviourTree>();
        tree.startWhenEnabled = false;
        tree.enabled = false;

        var fake = go.AddComponent<FakeMultiplayers>();
        var end = go.AddComponent<TaskCheckEndGame>();
        var ground = go.AddComponent<TaskCheckGroundBetweenPlayer>();
        ground.typeDirection = TypeDirection.Up;
        var jumpOver = go.AddComponent<TaskJump>();
        var distance = go.AddComponent<TaskCheckDistanceBetweenPlayer>();
        var skill = go.AddComponent<TaskSkill>();
        var move = go.AddComponent<TaskMovement>();
        var jump = go.AddComponent<TaskJump>();
        foreach (var t in new TreeTask[] { end, ground, jumpOver, distance, skill, move, jump }) Link(t, fake);
        fake.taskJump = jump;
        fake.taskMovement = move;
        fake.taskSkill = skill;

        var choose = go.AddComponent<Selector>();
        choose.children.Add(end);
        choose.children.Add(Pair(go, ground, jumpOver));
        choose.children.Add(Pair(go, distance, skill));
        choose.children.Add(Pair(go, move, jump));
        var repeat = go.AddComponent<Repeater>();
        repeat.repeatForever = true;
        repeat.child = choose;
        end.repeater = repeat;
        var root = go.AddComponent<Sequence>();
        root.children.Add(fake);
        root.children.Add(repeat);
        tree.root = root;
        fighter.behaviorTree = tree;
        return tree;
    }

    static Sequence Pair(GameObject go, TreeTask first, TreeTask second)
    {
        var s = go.AddComponent<Sequence>();
        s.children.Add(first);
        s.children.Add(second);
        return s;
    }

    static void Link(TreeTask task, FakeMultiplayers fake)
    {
        switch (task)
        {
            case TaskCheckEndGame t: t.fakeMultiplayers = fake; break;
            case TaskCheckGroundBetweenPlayer t: t.fakeMultiplayers = fake; break;
            case TaskJump t: t.fakeMultiplayers = fake; break;
            case TaskCheckDistanceBetweenPlayer t: t.fakeMultiplayers = fake; break;
            case TaskSkill t: t.fakeMultiplayers = fake; break;
            case TaskMovement t: t.fakeMultiplayers = fake; break;
        }
    }

    /// <summary>Gives the tree its fighter's participant index and starts it.</summary>
    public static void Start(PlayerControls fighter, int idPlayer)
    {
        var tree = fighter.behaviorTree ?? Build(fighter);
        if (tree.FindTask<FakeMultiplayers>() is { } fake) fake.idPlayer = idPlayer;
        tree.EnableBehavior();
    }
}
