/*
 * Draws arenas from a survival holder and checks the index it reports against the copy it returns.
 * Three tests fill a holder by hand with three, one or no templates, and the last takes the one
 * the match spawns. Each draw depends on the index left by the draw before, so the order of calls
 * matters.
 */
using Limbclash.Engine;
using Limbclash.Game.Match;

namespace Limbclash.Game.Tests;

/// <summary>The survival arena holder: which arena comes next, with many, one or no arenas listed.</summary>
public class BackgroundSurvivalTests : GameFixture
{
    static BackgroundSurvival Holder(int arenas)
    {
        var holder = new GameObject("BGSurvivor").AddComponent<BackgroundSurvival>();
        for (int i = 0; i < arenas; i++)
        {
            // The name carries the list index, so a drawn arena can be matched to the holder's
            // index by its objMap alone.
            var template = GameObject.CreateTemplate("Arena" + i);
            template.AddComponent<BackgroundManager>().objMap = "Arena" + i;
            holder.objBGSurvival.Add(template);
        }
        return holder;
    }

    [Fact]
    public void ANewArenaIsNeverTheOneInPlayAndTheFirstIsNeverTheFirstListed()
    {
        var holder = Holder(3);
        var seen = new int[3];
        // Read before any draw, so the first pass also proves that the starting index is not
        // drawn.
        int previous = holder.indexRandom;
        for (int i = 0; i < 300; i++)
        {
            var arena = holder.RandomBG();
            Assert.NotNull(arena);
            Assert.NotEqual(previous, holder.indexRandom);
            Assert.Same(arena, holder.bgCurrent);
            Assert.Equal("Arena" + holder.indexRandom, arena!.objMap);
            Assert.False(arena.gameObject.IsTemplate); // a copy in the scene
            seen[holder.indexRandom]++;
            previous = holder.indexRandom;
            GameObject.Destroy(arena.gameObject);
        }
        // With three arenas and no repeats, 300 draws average 100 each; the range leaves 30 either
        // way for chance.
        Assert.All(seen, n => Assert.InRange(n, 70, 130)); // each about a third of the time
    }

    [Fact]
    public void WithASingleArenaItIsPlayedAgainInsteadOfDrawingForEver()
    {
        var holder = Holder(1);
        // Drawing until the index differs from the one in play never ends with one arena: run it where a hang fails.
        var draw = Task.Run(() => { holder.RandomBG(); return holder.RandomBG(); });
        // Wait gives false on a timeout, so the result is read only once the draw has ended.
        Assert.True(draw.Wait(TimeSpan.FromSeconds(5)), "the draw did not end");
        Assert.Equal("Arena0", draw.Result!.objMap);
        Assert.Equal(0, holder.indexRandom);
    }

    [Fact]
    public void WithNoArenaThereIsNothingToPlayAndTheConsoleSaysSo()
    {
        var lines = new List<string>();
        // The listener is static, so the finally block clears it even when an assertion fails.
        Debug.Listener = lines.Add;
        try
        {
            Assert.Null(Holder(0).RandomBG());
            Assert.Contains(lines, l => l.StartsWith("error:") && l.Contains("no survival arena"));
        }
        finally { Debug.Listener = null; }
    }

    [Fact]
    public void TheHolderOfTheMatchListsTheSurvivalArenasAndWaitsInactive()
    {
        var holder = BackgroundSurvival.Spawn();
        Assert.False(holder.gameObject.activeSelf);
        // The order is compared too, because the drawn index is used below to look up the name in
        // the loaded list.
        Assert.Equal(SurvivalArenas.Load().objBGSurvival, holder.objBGSurvival.Select(t => t.GetComponent<BackgroundManager>()!.objMap));
        holder.gameObject.SetActive(true);
        var arena = holder.RandomBG()!;
        Assert.NotEqual(0, holder.indexRandom);
        Assert.Equal(SurvivalArenas.Load().objBGSurvival[holder.indexRandom], arena.objMap);
    }
}
