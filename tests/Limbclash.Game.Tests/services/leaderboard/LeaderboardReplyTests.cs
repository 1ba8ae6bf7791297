/*
 * Feeds literal reply texts to the static parsers of LeaderboardReply and checks the status they
 * return and the rows they hand out. One table of replies goes through the story, survival and
 * multiplayer parsers alike, so a change to the rules for one board must hold for the other two.
 * The remaining tests take one rule at a time: the caps on fields and rows, the reading of
 * numbers, and surrogate pairs at the cut. No server, clock or shared state is involved.
 */
using Limbclash.Game.Services;
namespace Limbclash.Game.Tests;

/// <summary>The leaderboard replies as the reader takes them: what is a reply, what is kept of it.</summary>
public class LeaderboardReplyTests
{
    /// <summary>
    /// Empty stands for a JSON object without a usable row, and also for absent or blank text.
    /// Malformed stands for text that is not strict JSON, has a root other than an object, nests
    /// too deeply or exceeds MaxReplyChars, even when its list is empty.
    /// </summary>
    public static TheoryData<string, string?, ReplyStatus> Replies => new()
    {
        { "rows", "{\"isSuccess\":true,\"datas\":[{\"Id\":\"a\",\"Name\":\"A\",\"Level\":\"3\"}]}", ReplyStatus.Rows },
        { "no rows", "{\"isSuccess\":true,\"datas\":[]}", ReplyStatus.Empty },
        { "rows missing", "{\"isSuccess\":false}", ReplyStatus.Empty },
        { "rows not a list", "{\"datas\":{\"Id\":\"a\"}}", ReplyStatus.Empty },
        { "rows that are not objects", "{\"datas\":[1,\"two\",null,[3]]}", ReplyStatus.Empty },
        { "empty text", "", ReplyStatus.Empty },
        { "blank text", "  \n", ReplyStatus.Empty },
        { "absent", null, ReplyStatus.Empty },
        { "cut short", "{\"datas\":[{\"Id\":\"a\"", ReplyStatus.Malformed },
        { "a list", "[{\"Id\":\"a\"}]", ReplyStatus.Malformed },
        { "a number", "42", ReplyStatus.Malformed },
        { "an html page", "<html><body>502 Bad Gateway</body></html>", ReplyStatus.Malformed },
        { "comments", "{/* hi */\"datas\":[{\"Id\":\"a\"}]}", ReplyStatus.Malformed },
        { "too deep", "{\"datas\":[{\"Id\":" + new string('[', 20) + new string(']', 20) + "}]}", ReplyStatus.Malformed },
        { "too long", "{\"datas\":[],\"pad\":\"" + new string('x', LeaderboardReply.MaxReplyChars) + "\"}", ReplyStatus.Malformed },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void EachKindOfReplyIsToldApartTheSameWayForTheThreeBoards(string kind, string? text, ReplyStatus expected)
    {
        Assert.Equal(expected, LeaderboardReply.ParseStory(text, out var story));
        Assert.Equal(expected, LeaderboardReply.ParseSurvival(text, out var survival));
        Assert.Equal(expected, LeaderboardReply.ParseMultiplayer(text, out var online));
        // The out values are read here even after Malformed, so a parser must hand back an object
        // with a non-null list whatever the status.
        if (expected != ReplyStatus.Rows) Assert.True(story.datas.Count + survival.datas.Count + online.datas.Count == 0, kind);
    }

    [Fact]
    public void FieldsOfAnyTypeBecomePlainTextsWithinTheirCap()
    {
        // Numbers keep their spelling (7, 1.5e3), while true, objects and lists become empty text.
        // In Name the control and format characters go but the printable "[31m" stays, which gives
        // "Ann[31mie". The text "yes" is not a JSON true, so isSuccess reads false.
        string reply = "{\"isSuccess\":\"yes\",\"myRankMultiplayer\":{\"Rank\":12,\"Name\":null},\"datas\":[" +
            "{\"Id\":7,\"Name\":\"Ann\\u0000\\u001b[31mie\\u202e\\n\",\"Avatar\":true,\"LevelPlayer\":1.5e3,\"ScoreMultiplayer\":{\"x\":1},\"RankMultiplayer\":[2]}," +
            "{\"Id\":\"long\",\"Name\":\"" + new string('w', 200) + "\"}]}";
        Assert.Equal(ReplyStatus.Rows, LeaderboardReply.ParseMultiplayer(reply, out var data));
        Assert.False(data.isSuccess);
        Assert.Equal("12", data.myRankMultiplayer.Rank);
        Assert.Equal("", data.myRankMultiplayer.Name);
        var row = data.datas[0];
        Assert.Equal(("7", "Ann[31mie", "", "1.5e3", "", ""), (row.Id, row.Name, row.Avatar, row.LevelPlayer, row.ScoreMultiplayer, row.RankMultiplayer));
        Assert.Equal(LeaderboardReply.MaxFieldChars, data.datas[1].Name.Length);
    }

    [Fact]
    public void RowsAreCappedAndEveryRowIsKeptUpToTheCap()
    {
        // Ids run from 0 to 299, so a last kept Id of "99" proves that the first 100 rows survive
        // in order.
        string rows = string.Join(",", Enumerable.Range(0, 300).Select(i => $"{{\"Id\":\"{i}\",\"Score\":\"{i}\"}}"));
        Assert.Equal(ReplyStatus.Rows, LeaderboardReply.ParseSurvival("{\"datas\":[" + rows + "]}", out var data));
        Assert.Equal(LeaderboardReply.MaxRows, data.datas.Count);
        Assert.Equal("99", data.datas[^1].Id);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("0", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", null)]
    [InlineData("99999999999999999999", null)]
    [InlineData("1.5", null)]
    [InlineData(" 4", null)]
    [InlineData("4 ", null)]
    [InlineData("1,000", null)]
    [InlineData("0x10", null)]
    [InlineData("", null)]
    [InlineData("٣", null)] // a digit of another script
    public void NumbersFromTheServerAreTakenOnlyWhenPlainDecimals(string text, int? value)
        => Assert.Equal(value, LeaderboardReply.ParseInt(text));

    [Fact]
    public void ASurrogatePairIsKeptWholeOrDroppedWhole()
    {
        // The emoji takes two chars, so the name is one over the cap. Cutting at the cap would
        // leave half a pair, so the result ends one char short of it.
        string name = new string('a', LeaderboardReply.MaxFieldChars - 1) + "\U0001F600";
        string cut = LeaderboardReply.PlainText(name);
        Assert.Equal(LeaderboardReply.MaxFieldChars - 1, cut.Length);
        Assert.Equal("x\U0001F600y", LeaderboardReply.PlainText("x\U0001F600y"));
        // A lone half of a pair is dropped even where there is room.
        Assert.Equal("xy", LeaderboardReply.PlainText("x\uD800y"));
    }
}
