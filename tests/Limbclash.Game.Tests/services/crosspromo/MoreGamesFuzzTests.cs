/*
 * Feeds damaged replies to the more-games component, first as lists and then as icons, and
 * compares its state after each reply with what the checking functions say about the same bytes.
 * One answer callback reads the variables current and status, so each round sets them before it
 * starts a request and waits for the loading flag to clear before it asserts. The seed is fixed,
 * which makes a failing round repeatable.
 */
using System.Text;
using Limbclash.Engine;
using Limbclash.Game.Services;

namespace Limbclash.Game.Tests;

/// <summary>
/// The more-games list and the icons served seeded bad replies by the local server: no exception escapes, a list
/// that fails its checks changes nothing held, and only a picture within the caps becomes an icon.
/// The long run by hand: LIMBCLASH_FUZZ_REPLIES=100000 ./test --filter MoreGamesFuzzTests
/// </summary>
public class MoreGamesFuzzTests : LeaderboardServerFixture
{
    /// <summary>
    /// The icons point at the local web server because an entry is kept only if its addresses lie
    /// on an allowed origin.
    /// </summary>
    string GoodList() => "<?xml version=\"1.0\"?><moregames>" + string.Concat(Enumerable.Range(0, 4).Select(i =>
        $"<app><link>https://play.google.com/store/apps/details?id=com.g{i}</link><icon>{WebServer.HostSetting}/i{i}.png</icon><name>Game {i}</name></app>")) + "</moregames>";

    static readonly string[] Injections =
    [
        "<!DOCTYPE moregames [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]>",
        "<!DOCTYPE moregames SYSTEM \"http://127.0.0.1:1/evil.dtd\">",
        "<?xml-stylesheet href=\"x\"?>",
        "<!-- a comment -->",
    ];

    [Fact]
    public void BadListsAndIconsNeverEscapeNorChangeWhatIsHeld()
    {
        var fuzz = new ReplyFuzzer(seed: 6109);
        int replies = ReplyFuzzer.Count(120);
        string good = GoodList();
        // Adds 4000 entries of 25 characters, about 100,000 in all. It is a function so that the
        // text is built only when the fuzzer asks for it.
        string Huge() => good.Replace("</moregames>", string.Concat(Enumerable.Repeat("<app><link>x</link></app>", 4000)) + "</moregames>");
        byte[] current = [];
        int status = 200;
        WebServer.Answer(_ => status == 200 ? ScriptedReply.Ok(current, "text/xml") : ScriptedReply.WithStatus(status));
        // With no host set, the component's own first load cannot mix with the rounds; the server
        // is named only after that step.
        PointAt(null, null);
        var more = new GameObject("Services").AddComponent<QX_PushMoreGames>();
        Host.Step();
        PointAt(null, WebServer.HostSetting);
        var img = UIFactory.CreateImage(UIFactory.CreateCanvas("C"), "Icon", default, new System.Numerics.Vector2(100f), Color.white);

        int half = replies / 2;
        for (int round = 0; round < half; round++)
        {
            byte[] body = fuzz.Body(good, Huge);
            // About one round in six gets a document type, processing instruction or comment
            // placed just before the root element of an otherwise good list.
            if (fuzz.Next(6) == 0) body = Encoding.UTF8.GetBytes(good.Insert(good.IndexOf("<moregames>"), Injections[fuzz.Next(Injections.Length)]));
            (current, status) = (body, fuzz.Status());
            var before = more.linkApp.ToList();
            more.LoadDataMoreGames();
            Assert.True(WaitFor(() => !more.isLoadingList, 10f));
            // Parsing the same bytes here gives the expected result: null means that the links
            // held must equal the snapshot, anything else that they were replaced by exactly these
            // entries.
            var parsed = status == 200 ? MoreGamesList.Parse(Encoding.UTF8.GetString(body), more.IdGame, ServiceSettings.Current.webOrigin) : null;
            if (parsed == null) Assert.Equal(before, more.linkApp);
            else Assert.Equal(parsed.Select(e => e.link), more.linkApp);
            Assert.True(more.linkApp.Count <= MoreGamesList.MaxEntries);
            Assert.All(more.linkApp, l => Assert.True(MoreGamesList.IsAllowedLink(l, ServiceSettings.Current.webOrigin)));
        }

        // Only the signature and the header chunk of a 64 by 64 picture, which is enough for the
        // header check without any pixel data.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 64, 0, 0, 0, 64, 8, 6, 0, 0, 0, 1, 2, 3, 4];
        string pngText = Encoding.Latin1.GetString(png);
        for (int round = half; round < replies; round++)
        {
            // A third of the rounds send the intact header so that the accepting branch is
            // exercised too. Latin-1 gives one character per byte, which lets the text fuzzer take
            // the picture.
            byte[] body = fuzz.Next(3) == 0 ? png : Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(fuzz.Body(pngText, () => new string('x', MoreGamesIcon.MaxBytes + 10))));
            (current, status) = (body, fuzz.Status());
            // Cleared each round, or the sprite of an earlier round would pass for a new one.
            img.sprite = null;
            img.gameObject.SetActive(false);
            // The round number in the query makes each address new.
            more.ApplyPush("https://play.google.com/store/apps/details?id=com.p", true, WebServer.HostSetting + "/p.png?n=" + round, "P");
            more.CreateIconPush(img);
            Assert.True(more.isLoadingIconPush);
            Assert.True(WaitFor(() => !more.isLoadingIconPush, 10f));
            bool picture = status == 200 && MoreGamesIcon.IsPicture(body);
            Assert.Equal(picture, img.sprite != null);
        }
    }
}
