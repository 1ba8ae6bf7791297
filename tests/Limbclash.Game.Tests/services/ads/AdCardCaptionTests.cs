/*
 * Checks the texts on the placeholder ad cards. Each test builds a card under a fresh object,
 * opens it with a placement name and searches the card's texts for the expected caption and for
 * traces of that name. The last test ties the captions to the localisation table, which holds the
 * wording they are looked up in.
 */
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

/// <summary>The stand-in ad cards tell the player what an ad is for, in his words, never the placement's own name.</summary>
public class AdCardCaptionTests : GameFixture
{
    /// <summary>
    /// Placements are matched by how they begin, so one caption serves names with different
    /// endings, such as a weapon's name.
    /// </summary>
    [Theory]
    [InlineData("Rw_Coin_X2_x5_InWin", "Watch to multiply your reward")]
    [InlineData("Rw_Coin_X2_x5_InSurival", "Watch to multiply your reward")]
    [InlineData("Rw_Coin_InLose", "Watch to double your reward")]
    [InlineData("Rw_UnlockWeapon_Forever_LaserSword", "Watch to unlock the weapon")]
    [InlineData("Rw_UnlockWeaponInShopUpgrade", "Watch to unlock the weapon")]
    [InlineData("Rw_UnlockModeSurvival_HomeUI", "Watch to unlock the mode")] // the longer prefix wins over "Rw_Unlock..."
    [InlineData("Rw_PlaySurvivalMode_GameplayScene", "Watch to play survival again")]
    [InlineData("Rw_SomethingNew", "Watch to get your reward")] // a placement no row names
    public void ARewardedCardReadsWhatTheAdIsFor(string placement, string caption)
    {
        var card = RewardedAdPlaceholder.Build(new GameObject("Services").transform);
        card.Play(placement, 5f, null);
        Assert.Equal(caption, card.txtWhere!.text);
        Assert.Equal(placement, card.where); // the ads' records keep the placement
        // Searches the other texts of the card too, since the name could show up outside the
        // caption.
        Assert.DoesNotContain(card.GetComponentsInChildren<Text>(), t => t.text.Contains(placement, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Inter_Win_OnePlayer")]
    [InlineData("Inter_BackHome")]
    public void AnInterstitialCardShowsNoPlacementName(string placement)
    {
        var card = FullScreenAdCard.Build(new GameObject("Services").transform);
        card.Open("Interstitial ad", placement, 2f, -1f, () => { });
        // Single also fails when the card has no text object named "Where", or more than one.
        Assert.Equal("The game goes on after the ad", card.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Where").text);
        // The underscore check catches a placement shown only in part, which the search for the
        // full name would miss.
        Assert.DoesNotContain(card.GetComponentsInChildren<Text>(), t => t.text.Contains(placement, StringComparison.Ordinal) || t.text.Contains('_'));
    }

    [Fact]
    public void EveryCaptionIsATermOfTheLocalisationTable()
    {
        var table = DataAssets.Load<LocalizationTable>(LocalizationManager.TermsPath);
        var captions = AdCaptions.asset.Required;
        // The two fallback terms belong to no row, so they are added by hand to be checked with
        // the rest.
        var terms = captions.captions.Select(c => c.term).Append(captions.rewardedTerm).Append(captions.otherTerm);
        // Goes through the whole list before failing, so one run names each missing term.
        Assert.All(terms, t => Assert.True(table.terms.ContainsKey(t), $"\"{t}\" is not in the localisation table"));
    }
}
