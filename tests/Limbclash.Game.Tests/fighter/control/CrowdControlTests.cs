/*
 * Spawns a fighter, applies a timed effect and samples its state just before and just after the
 * timer should end. Dizzy and freeze are read through isCrowdControl and hip movement under held
 * input, slow through the walking and balance forces. The run times are cumulative, so changing
 * one shifts every later sample.
 */
using Limbclash.Game.Fighter;
using Limbclash.Game.State;

namespace Limbclash.Game.Tests;

public class CrowdControlTests : FighterFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DizzyAndFreezeSuspendControlForTheirTimeThenGiveItBack(bool freeze)
    {
        var fighter = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        var ps = freeze ? fighter.particlePlayer!.psFreeze! : fighter.particlePlayer!.psDizzi!;
        if (freeze) fighter.TakeFreeze(2f); else fighter.TakeDizzy(2f);
        Assert.True(fighter.isCrowdControl);
        Assert.True(ps.gameObject.activeSelf);
        float x0 = Hip(fighter).X;
        // The input stays held to the end, so the later walking shows control returning without a
        // new press.
        Hold(fighter, 1f, 0f);
        RunSeconds(1.9f);
        Assert.True(MathF.Abs(Hip(fighter).X - x0) < 0.3f, "no walking while under crowd control");
        // Brings the total to 2.1 s, just past the 2 s effect.
        RunSeconds(0.2f);
        Assert.False(fighter.isCrowdControl);
        Assert.False(ps.gameObject.activeSelf);
        RunSeconds(1f);
        Assert.True(Hip(fighter).X - x0 > 2f, "walks again");
    }

    [Fact]
    public void OverlappingEffectsGiveControlBackWhenTheFirstTimerEnds()
    {
        var fighter = Spawn(TypeCharacter.Player);
        fighter.TakeDizzy(2f);
        RunSeconds(1f);
        fighter.TakeFreeze(2f);
        // 1.96 s after the dizzy began, so its timer is still running.
        RunSeconds(0.96f);
        Assert.True(fighter.isCrowdControl);
        RunSeconds(0.08f); // 2 s after the dizzy began, 1 s before the freeze ends
        Assert.False(fighter.isCrowdControl);
    }

    [Fact]
    public void SlowScalesWalkingAndBalanceAndRestoresThem()
    {
        var fighter = Spawn(TypeCharacter.Player);
        Host.Step();
        var balances = fighter.listBody.Select(b => b.GetComponent<Balance>()).Where(b => b != null).ToList();
        float walk = fighter.movementForce;
        fighter.TakeSlow(1.5f, 0.4f);
        // A slow of 0.4 takes that share away, leaving 1 - 0.4 = 0.6 of the force.
        Assert.Equal(walk * 0.6f, fighter.movementForce, 3);
        // forceCurrent serves as the unslowed base, while force carries the reduction.
        Assert.All(balances, b => Assert.Equal(b!.forceCurrent * 0.6f, b.force, 3));
        Assert.True(fighter.particlePlayer!.psSlow!.gameObject.activeSelf);
        float x0 = Hip(fighter).X;
        Hold(fighter, 1f, 0f);
        // Ends 0.1 s before the 1.5 s slow does, so the whole distance is walked slowed.
        RunSeconds(1.4f);
        float slowed = Hip(fighter).X - x0;
        RunSeconds(0.2f);
        Assert.Equal(walk, fighter.movementForce);
        Assert.All(balances, b => Assert.Equal(b!.forceCurrent, b.force));
        // Letting go for 2 s keeps the slowed walk's momentum out of the second measurement, which
        // lasts the same 1.4 s.
        Release(fighter);
        RunSeconds(2f);
        x0 = Hip(fighter).X;
        Hold(fighter, 1f, 0f);
        RunSeconds(1.4f);
        Assert.True(Hip(fighter).X - x0 > slowed * 1.2f, $"full speed walks further: {Hip(fighter).X - x0:0.00} against {slowed:0.00}");
    }
}
