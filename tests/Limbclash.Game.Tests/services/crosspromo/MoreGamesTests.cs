/*
 * Checks the cross-promotion feature at two levels. The parsing, address and picture checks are
 * called directly with texts and bytes built by the small helpers. The component tests script the
 * local web server, spawn the component, whose start begins the first list load, and wait until
 * its list or icons have arrived. Where the load must not start yet, a test first points the web
 * host at nothing and sets it later. The push tests follow the advertised game from its link to
 * its stored \"followed\" mark.
 */
using System.Text;
using Limbclash.Engine;

namespace Limbclash.Game.Tests;

public class MoreGamesTests : LeaderboardServerFixture
{
    static readonly Uri WebOrigin = new("https://games.example.com");

    static string App(string link, string icon, string name) => $"<app><link>{link}</link><icon>{icon}</icon><name>{name}</name></app>";
    static string ListOf(params string[] apps) => "<?xml version=\"1.0\"?><moregames>" + string.Concat(apps) + "</moregames>";
    /// <summary>
    /// The store address carries the game's id in its id parameter, which is the part later
    /// compared with the own id and the pushed id.
    /// </summary>
    static string StoreLink(string id) => "https://play.google.com/store/apps/details?id=" + id;

    /// <summary>A PNG header of the given size: enough for the icon checks.</summary>
    static byte[] Png(int w, int h, int extra = 16)
    {
        // 33 bytes are the 8-byte signature, a 4-byte length, a 4-byte type, 13 bytes of header
        // data and a 4-byte checksum, which stays zero here. The extra bytes only add size.
        var b = new byte[33 + extra];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        // Width and height are stored with the highest byte first: 1024 becomes 0, 0, 4, 0.
        b[16] = (byte)(w >> 24); b[17] = (byte)(w >> 16); b[18] = (byte)(w >> 8); b[19] = (byte)w;
        b[20] = (byte)(h >> 24); b[21] = (byte)(h >> 16); b[22] = (byte)(h >> 8); b[23] = (byte)h;
        return b;
    }

    /// <summary>
    /// A null in the last column means that the text is refused as a whole, while an empty string
    /// means a valid list from which no entry survived. The oversized case has 1000 entries of 172
    /// characters, so it is refused for its length and not cut to the entry cap.
    /// </summary>
    public static TheoryData<string, string, string?> Lists => new()
    {
        // case, list text, the names kept ("null": not a list)
        { "good", ListOf(App(StoreLink("com.a"), "https://games.example.com/a.png", "Alpha"), App(StoreLink("com.b"), "https://games.example.com/b.png", "Beta")), "Alpha,Beta" },
        { "own id skipped exactly", ListOf(App(StoreLink("com.limbclash.game"), "https://games.example.com/a.png", "Us"), App(StoreLink("com.limbclash.game.two"), "https://games.example.com/b.png", "Sequel")), "Sequel" },
        { "hosts not allowed", ListOf(App("https://evil.example.net/x?id=e", "https://games.example.com/a.png", "Evil"), App(StoreLink("com.c"), "https://evil.example.net/c.png", "EvilIcon"), App("javascript:alert(1)", "https://games.example.com/a.png", "Js"), App("http://play.google.com/store/apps/details?id=p", "https://games.example.com/a.png", "Plain")), "" },
        { "control characters in a name", ListOf(App(StoreLink("com.a"), "https://games.example.com/a.png", "Al&#x9;pha&#x202E;")), "Alpha" },
        { "no app elements", "<moregames/>", "" },
        { "another root", "<games><app/></games>", "" },
        { "malformed", "<moregames><app><link>", null },
        { "page not found", "Page not found", null },
        { "empty", "", null },
        { "with a DTD", "<?xml version=\"1.0\"?><!DOCTYPE moregames [<!ENTITY x \"boom\">]><moregames>" + App(StoreLink("com.a"), "https://games.example.com/a.png", "&x;") + "</moregames>", null },
        { "with an outside entity", "<?xml version=\"1.0\"?><!DOCTYPE m SYSTEM \"file:///etc/passwd\"><moregames/>", null },
        { "oversized", ListOf(Enumerable.Repeat(App(StoreLink("com.a"), "https://games.example.com/a.png", new string('n', 40)), 1000).ToArray()), null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheListKeepsOnlyGamesItMayShow(string kind, string text, string? names)
    {
        var list = MoreGamesList.Parse(text, "com.limbclash.game", WebOrigin);
        // Null and empty must stay apart, because a refused reply leaves the held list alone and
        // an empty one replaces it.
        if (names == null)
        {
            Assert.Null(list);
            return;
        }
        Assert.NotNull(list);
        Assert.Equal(names, string.Join(",", list.Select(e => e.name)));
        // The case name serves only to label the test run; the discard counts as a use of the
        // parameter.
        _ = kind;
    }

    [Fact]
    public void ALongListIsCutToItsCap()
    {
        // One hundred short entries, so that the number of entries and not the length of the text
        // sets the limit.
        var apps = Enumerable.Range(0, 100).Select(i => App(StoreLink("com.g" + i), "https://games.example.com/i.png", "G" + i)).ToArray();
        var list = MoreGamesList.Parse(ListOf(apps), "com.limbclash.game", WebOrigin);
        Assert.Equal(MoreGamesList.MaxEntries, list!.Count);
    }

    [Theory]
    // address, allowed: the web server's origin and the stores' origins only, compared by scheme, host and port
    [InlineData("https://games.example.com/a.png", true)]
    [InlineData("https://games.example.com:443/a.png", true)]
    [InlineData("https://GAMES.example.com/a.png", true)]
    [InlineData("https://games.example.com:8443/a.png", false)]
    [InlineData("https://games.example.com:22/a.png", false)]
    [InlineData("http://games.example.com/a.png", false)]
    [InlineData("https://play.google.com/store/apps/details?id=com.a", true)]
    [InlineData("https://play.google.com:8080/store/apps/details?id=com.a", false)]
    [InlineData("https://apps.apple.com/app/id1", true)]
    [InlineData("https://apps.apple.com:444/app/id1", false)]
    [InlineData("https://user@games.example.com/a.png", false)]
    [InlineData("https://games.example.com.evil.net/a.png", false)]
    public void ALinkOrIconMustLieOnAnAllowedOrigin(string address, bool allowed)
        => Assert.Equal(allowed, MoreGamesList.IsAllowedLink(address, WebOrigin));

    [Fact]
    public void AnotherPortOfTheLoopbackWebServerIsRefused()
    {
        var local = new Uri("http://127.0.0.1:8081");
        Assert.True(MoreGamesList.IsAllowedLink("http://127.0.0.1:8081/i.png", local));
        Assert.False(MoreGamesList.IsAllowedLink("http://127.0.0.1:8082/i.png", local));
        // Without a port the address means port 80, which is not 8081, so the same host is still
        // another origin.
        Assert.False(MoreGamesList.IsAllowedLink("http://127.0.0.1/i.png", local));
    }

    /// <summary>
    /// The side limit is 1024, so 1024 by 512 passes and 2048 by 64 fails on its width alone. A
    /// zero side is refused as well.
    /// </summary>
    [Theory]
    [InlineData(64, 64, true)]
    [InlineData(1024, 512, true)]
    [InlineData(2048, 64, false)]
    [InlineData(0, 64, false)]
    public void AnIconIsTakenOnlyWhenItIsAPictureWithinTheCaps(int w, int h, bool taken)
    {
        Assert.Equal(taken, MoreGamesIcon.IsPicture(Png(w, h)));
        Assert.False(MoreGamesIcon.IsPicture(Encoding.ASCII.GetBytes("<html>not a picture at all</html>")));
        // A valid 64 by 64 header followed by MaxBytes of padding is 33 bytes over the size cap,
        // so the dimensions alone do not let it in.
        Assert.False(MoreGamesIcon.IsPicture(Png(64, 64, MoreGamesIcon.MaxBytes)));
    }

    /// <summary>
    /// The step lets the component start, which sends the first list request if a web host is set.
    /// Tests that need another host must call PointAt before this.
    /// </summary>
    QX_PushMoreGames Spawn()
    {
        var more = new GameObject("Services").AddComponent<QX_PushMoreGames>();
        Host.Step();
        return more;
    }

    string Icon(string name) => WebServer.HostSetting + "/" + name + ".png";

    [Fact]
    public void EachIconIsDownloadedOnceAndItsPictureReused()
    {
        string list = ListOf(App(StoreLink("com.a"), Icon("a"), "Alpha"), App(StoreLink("com.b"), Icon("b"), "Beta"));
        // The list path gets the list and every other path a picture, so each request that is not
        // for the list counts as an icon download.
        WebServer.Answer(r => r.Path == QX_PushMoreGames.ListPath ? ScriptedReply.Ok(list, "text/xml") : ScriptedReply.Ok(Png(64, 64), "image/png"));
        var more = Spawn();
        Assert.True(WaitFor(() => more.linkApp.Count == 2));
        var img = UIFactory.CreateImage(UIFactory.CreateCanvas("C"), "Icon", default, new System.Numerics.Vector2(100f), Color.white);
        more.RandomIconMoregame(img);
        // Twelve changes over two games bring icons back that were shown before. The result of the
        // inner wait is ignored on purpose: it only gives a download real time to finish, up to
        // 0.3 seconds per turn.
        for (int i = 0; i < 12; i++)
        {
            Host.RunSeconds(QX_PushMoreGames.TimeChange);
            WaitFor(() => WebServer.Requests.Count(r => r.Path != QX_PushMoreGames.ListPath) == 2 && more.iconList.All(s => s != null), 0.3f);
        }
        Assert.All(more.iconList, Assert.NotNull);
        // One request per icon after twelve turns means that the later turns used the stored
        // sprite.
        Assert.Equal(1, WebServer.Requests.Count(r => r.Path == "/a.png"));
        Assert.Equal(1, WebServer.Requests.Count(r => r.Path == "/b.png"));
        Assert.True(img.gameObject.activeSelf);
        Assert.Contains(img.sprite, more.iconList);
        // The link opened by a click must belong to the entry whose icon is on show, so both
        // follow the same index.
        Assert.Equal(more.linkApp[more._numb], more.urlMoregames);
        Assert.Null(WebServer.Requests[0].Header("access-key"));
    }

    [Fact]
    public void AnIconAtTheSizeCapIsDecodedOffTheMainThreadAndTheFrameOnlyShowsIt()
    {
        // a 1024x1024 picture, every row unfiltered and red
        int side = MoreGamesIcon.MaxSide;
        // Each row is one filter byte and three bytes per pixel, so 1024 rows of 3073 bytes. The
        // filter bytes stay 0, and only the first byte of each pixel is set, which is red.
        var rows = new byte[side * (1 + side * 3)];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++) rows[y * (1 + side * 3) + 1 + x * 3] = 255;
        byte[] png = PngMaker.Make(side, side, 2, rows);
        // Guards the test's own input: a picture above the byte cap would be refused before it is
        // ever decoded.
        Assert.True(png.Length <= MoreGamesIcon.MaxBytes);
        string list = ListOf(App(StoreLink("com.a"), Icon("a"), "Alpha"));
        WebServer.Answer(r => r.Path == QX_PushMoreGames.ListPath ? ScriptedReply.Ok(list, "text/xml") : ScriptedReply.Ok(png, "image/png"));
        int main = Environment.CurrentManagedThreadId;
        // A concurrent bag, because the wrapped maker is expected to add to it from another
        // thread.
        var made = new System.Collections.Concurrent.ConcurrentBag<int>();
        var maker = QX_PushMoreGames.IconMaker;
        // Wraps the real maker to note the thread it runs on and still returns its sprite. The
        // field is static, so the finally block has to put the old maker back.
        QX_PushMoreGames.IconMaker = (data, name) => { made.Add(Environment.CurrentManagedThreadId); return maker(data, name); };
        try
        {
            var more = Spawn();
            Assert.True(WaitFor(() => more.linkApp.Count == 1));
            var img = UIFactory.CreateImage(UIFactory.CreateCanvas("C"), "Icon", default, new System.Numerics.Vector2(100f), Color.white);
            more.RandomIconMoregame(img);
            Host.RunSeconds(QX_PushMoreGames.TimeFirst + 0.1f);
            Assert.True(WaitFor(() => more.iconList[0] != null));
            // Single also proves that the icon was made once, and the different thread id that
            // decoding did not take up the frame loop.
            Assert.NotEqual(main, Assert.Single(made));
            Assert.Same(more.iconList[0], img.sprite);
            Assert.Equal(MoreGamesIcon.Cells * MoreGamesIcon.Cells, img.sprite!.layers.Count); // the mosaic of the picture
        }
        finally { QX_PushMoreGames.IconMaker = maker; }
    }

    [Fact]
    public void AnEmptyListOpensNothingAndShowsNoIcon()
    {
        WebServer.Always(ScriptedReply.Ok("<moregames/>", "text/xml"));
        var opened = new List<string>();
        // Collects the addresses in a list in place of opening them.
        Application.UrlOpener = opened.Add;
        var more = Spawn();
        // This console line shows that the empty reply has been handled; without the wait, the
        // checks below could pass simply because nothing had arrived yet.
        Assert.True(WaitFor(() => Console.Any(l => l.Contains("something else!"))));
        var img = UIFactory.CreateImage(UIFactory.CreateCanvas("C"), "Icon", default, new System.Numerics.Vector2(100f), Color.white);
        more.RandomIconMoregame(img);
        Host.RunSeconds(7f);
        more.OnClickMoreGame();
        Assert.Empty(opened);
        Assert.False(img.gameObject.activeSelf);
    }

    [Fact]
    public void ThePushedGameIsFoundByItsExactIdAndRememberedOnceFollowed()
    {
        var opened = new List<string>();
        Application.UrlOpener = opened.Add;
        // The first entry's id starts with the pushed id, so a match by prefix or substring would
        // pick \"Not it\".
        string list = ListOf(App(StoreLink("com.pushed.two"), Icon("p2"), "Not it"), App(StoreLink("com.pushed"), Icon("p"), "Pushed Game"));
        WebServer.Always(ScriptedReply.Ok(list, "text/xml"));
        PointAt(null, null); // the list waits until the pushed game is known
        var more = Spawn();
        // Name and icon are passed empty, so the values checked after the list load can only come
        // from the matching list entry.
        more.ApplyPush(StoreLink("com.pushed"), true, "", "");
        Assert.Equal("com.pushed", QX_PushMoreGames.packagePush);
        Assert.False(QX_PushMoreGames.CheckDownloadedGame());

        PointAt(null, WebServer.HostSetting);
        more.LoadDataMoreGames();
        Assert.True(WaitFor(() => more.linkApp.Count == 2));
        Assert.Equal("Pushed Game", QX_PushMoreGames.nameGame);
        Assert.Equal(Icon("p"), more.linkIconPush);

        // Following the push opens the link and stores a mark under the game's id, which turns
        // CheckDownloadedGame from false to true.
        more.OnDownloadedGame();
        Assert.Equal(new[] { StoreLink("com.pushed") }, opened);
        Assert.True(QX_PushMoreGames.CheckDownloadedGame());
        Assert.Equal(1, PlayerPrefs.GetInt("pushDownloaded_com.pushed", 0));
    }

    /// <summary>
    /// The id ends at the next parameter, so com.x&amp;hl=en gives com.x. With no id,
    /// CheckDownloadedGame answers true, which keeps the panel from being offered.
    /// </summary>
    [Theory]
    [InlineData("", "")]                                                   // nothing pushed
    [InlineData("https://play.google.com/store/apps/details?id=", "")]     // an empty id is ignored
    [InlineData("https://play.google.com/store/apps/details?id=com.x&hl=en", "com.x")]
    public void WithNoPushedGameThePushPanelIsNeverOffered(string link, string package)
    {
        PointAt(null, null);
        var more = Spawn();
        more.ApplyPush(link, true, "", "");
        Assert.Equal(package, QX_PushMoreGames.packagePush);
        Assert.Equal(package.Length == 0, QX_PushMoreGames.CheckDownloadedGame());
    }

    [Fact]
    public void TheServerConfigurationNamesThePushedGame()
    {
        PointAt(null, null);
        var more = Spawn();
        var config = new RemoteConfigData();
        config.data.Push_Adr_linkGame = StoreLink("com.maker.next") + "&hl=en";
        config.data.Push_Adr_linkIcon = "https://games.example.com/next.png";
        // The bell character must be removed from the name while the space after it stays, giving
        // \"Next Game\".
        config.data.Push_Adr_nameGame = "Next\u0007 Game";
        config.data.Push_Adr_isOpenShow = true;
        RemoteConfigManager.Config = config;
        more.HandleRemoteUpdate();
        Assert.Equal("com.maker.next", QX_PushMoreGames.packagePush);
        Assert.Equal("Next Game", QX_PushMoreGames.nameGame);
        Assert.True(more.isPush);

        // a later configuration without a pushed game keeps the id known
        RemoteConfigManager.Config = new RemoteConfigData();
        more.HandleRemoteUpdate();
        Assert.Equal("com.maker.next", QX_PushMoreGames.packagePush);
    }
}
