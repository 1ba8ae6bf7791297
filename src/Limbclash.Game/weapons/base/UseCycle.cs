namespace Limbclash.Game.Weapons;

/// <summary>
/// Weapons whose uses repeat in a cycle (three shots and a big one, four shells and an ultimate) keep the position of
/// the next use in a counter of their own. <see cref="Take"/> reads it for the use being made and moves it on, in one
/// step at the press, so that what a use fires later (delayed shells, automatic aims) is the use of its own press.
/// </summary>
public static class UseCycle
{
    /// <summary>The position of this use, 0 to <paramref name="length"/> − 1; <paramref name="counter"/> moves on to the next use's.</summary>
    public static int Take(ref int counter, int length)
    {
        int use = (counter % length + length) % length;
        counter = (use + 1) % length;
        return use;
    }
}
