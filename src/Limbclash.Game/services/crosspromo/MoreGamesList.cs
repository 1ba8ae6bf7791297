using System.Xml;

namespace Limbclash.Game;

/// <summary>
/// Reads the maker's more-games list: an XML document whose root "moregames" holds one "app" per game with its
/// "link" (store page), "icon" (picture address) and "name". The reader prohibits DTDs and resolves nothing, reads
/// at most <see cref="MaxListChars"/> characters, keeps at most <see cref="MaxEntries"/> games, and keeps only
/// games whose link and icon are fetchable addresses on allowed origins (see <see cref="IsAllowedLink"/>) and whose
/// store id is not the running game's. Nothing here throws on any input.
/// </summary>
public static class MoreGamesList
{
    public const int MaxListChars = 64 * 1024;
    public const int MaxEntries = 40;
    public const int MaxLinkChars = 512;
    public const int MaxNameChars = 48;

    /// <summary>The store origins a link may lead to, besides the maker's own web server.</summary>
    public static readonly Uri[] StoreOrigins = [new("https://play.google.com"), new("https://apps.apple.com")];

    public sealed record Entry(string link, string icon, string name);

    /// <summary>The accepted games of a list, or null when the text is not a well-formed list.</summary>
    public static List<Entry>? Parse(string? text, string idGame, Uri? webOrigin)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxListChars || text == "Page not found") return null;
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxListChars,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc.Load(reader);
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
        var nodes = doc.SelectNodes("/moregames/app");
        if (nodes == null) return null;
        var list = new List<Entry>();
        foreach (XmlNode node in nodes)
        {
            if (list.Count == MaxEntries) break;
            string link = Inner(node, "link", MaxLinkChars), icon = Inner(node, "icon", MaxLinkChars);
            string name = LeaderboardReply.PlainText(Inner(node, "name", 4 * MaxNameChars));
            if (!IsAllowedLink(link, webOrigin) || !IsAllowedLink(icon, webOrigin)) continue;
            string id = StoreId(link);
            if (id.Length > 0 && id == idGame) continue; // the running game itself
            list.Add(new Entry(link, icon, name));
        }
        return list;
    }

    static string Inner(XmlNode app, string child, int cap)
    {
        string value = app.SelectSingleNode(child)?.InnerText.Trim() ?? "";
        return value.Length > cap ? "" : value;
    }

    /// <summary>
    /// Whether a link or icon address may be opened or fetched: an https address (or http to the loopback address,
    /// for tests) on the origin (scheme, host and port) of the maker's web server or of a store, with no user name in
    /// it. Another port or scheme of an allowed host is another server, and is refused.
    /// </summary>
    public static bool IsAllowedLink(string address, Uri? webOrigin)
    {
        if (address.Length == 0 || address.Length > MaxLinkChars || !Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (!ServiceSettings.IsAllowed(uri) || uri.UserInfo.Length > 0) return false;
        if (ServiceSettings.IsOn(webOrigin, uri)) return true;
        foreach (var store in StoreOrigins)
            if (ServiceSettings.IsOn(store, uri)) return true;
        return false;
    }

    /// <summary>The store id a link names: the value of its "id" query key (empty when it has none).</summary>
    public static string StoreId(string link)
    {
        int q = link.IndexOf('?');
        if (q < 0) return "";
        foreach (string pair in link[(q + 1)..].Split('&', '#'))
        {
            if (!pair.StartsWith("id=", StringComparison.Ordinal)) continue;
            try { return Uri.UnescapeDataString(pair[3..]); }
            catch (UriFormatException) { return ""; }
        }
        return "";
    }
}
