using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>
/// Reads the leaderboard server's replies into their records, checking them on the way: a reply longer than
/// <see cref="MaxReplyChars"/>, nested deeper than <see cref="MaxDepth"/>, not JSON or not an object is malformed;
/// an empty text is a reply without rows; rows that are not objects are skipped and at most <see cref="MaxRows"/> are kept; every field becomes a plain
/// text of at most <see cref="MaxFieldChars"/> characters without control characters, whatever type the server
/// gave it (a number keeps its digits; anything else but a string is empty). Nothing here throws on any input.
/// </summary>
public static class LeaderboardReply
{
    public const int MaxReplyChars = 256 * 1024;
    public const int MaxDepth = 8;
    public const int MaxRows = 100;
    public const int MaxFieldChars = 48;

    static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth, AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    public static ReplyStatus ParseStory(string? text, out LeaderBoardData data)
    {
        data = new LeaderBoardData();
        if (string.IsNullOrWhiteSpace(text)) return ReplyStatus.Empty;
        if (!TryOpen(text, out var doc)) return ReplyStatus.Malformed;
        using (doc)
        {
            var root = doc!.RootElement;
            data.isSuccess = Bool(root, "isSuccess");
            if (Object(root, "MyRank") is { } me)
                data.MyRank = new MyRank(Field(me, "id_seq"), Field(me, "Name"), Field(me, "Avatar"), Field(me, "Level"), Field(me, "LevelPlayer"), Field(me, "Rank"), Field(me, "TotalMilliSecond"));
            foreach (var row in Rows(root))
                data.datas.Add(new Rank(Field(row, "Id"), Field(row, "Name"), Field(row, "Avatar"), Field(row, "Level"), Field(row, "LevelPlayer"), Field(row, "TotalMilliSecond")));
            return data.datas.Count > 0 ? ReplyStatus.Rows : ReplyStatus.Empty;
        }
    }

    public static ReplyStatus ParseSurvival(string? text, out LeaderBoardDataSurvival data)
    {
        data = new LeaderBoardDataSurvival();
        if (string.IsNullOrWhiteSpace(text)) return ReplyStatus.Empty;
        if (!TryOpen(text, out var doc)) return ReplyStatus.Malformed;
        using (doc)
        {
            var root = doc!.RootElement;
            data.isSuccess = Bool(root, "isSuccess");
            if (Object(root, "myRankSurvival") is { } me)
                data.myRankSurvival = new MyRankSurvival(Field(me, "id_seq"), Field(me, "Name"), Field(me, "Avatar"), Field(me, "LevelPlayer"), Field(me, "TotalMilliSecond"), Field(me, "Score"), Field(me, "Rank"));
            foreach (var row in Rows(root))
                data.datas.Add(new RankSurvival(Field(row, "Id"), Field(row, "Name"), Field(row, "Avatar"), Field(row, "LevelPlayer"), Field(row, "TotalMilliSecond"), Field(row, "Score")));
            return data.datas.Count > 0 ? ReplyStatus.Rows : ReplyStatus.Empty;
        }
    }

    public static ReplyStatus ParseMultiplayer(string? text, out LeaderBoardDataMultiplayer data)
    {
        data = new LeaderBoardDataMultiplayer();
        if (string.IsNullOrWhiteSpace(text)) return ReplyStatus.Empty;
        if (!TryOpen(text, out var doc)) return ReplyStatus.Malformed;
        using (doc)
        {
            var root = doc!.RootElement;
            data.isSuccess = Bool(root, "isSuccess");
            if (Object(root, "myRankMultiplayer") is { } me)
                data.myRankMultiplayer = new MyRankMultiplayer(Field(me, "id_seq"), Field(me, "Name"), Field(me, "Avatar"), Field(me, "LevelPlayer"), Field(me, "Score"), Field(me, "Rank"));
            foreach (var row in Rows(root))
                data.datas.Add(new RankMultiplayers(Field(row, "Id"), Field(row, "Name"), Field(row, "Avatar"), Field(row, "LevelPlayer"), Field(row, "ScoreMultiplayer"), Field(row, "RankMultiplayer")));
            return data.datas.Count > 0 ? ReplyStatus.Rows : ReplyStatus.Empty;
        }
    }

    /// <summary>
    /// A whole number from a field of the server, or null: only an optional sign and decimal digits are taken (no
    /// spaces, no thousands marks, no fractions), and only inside the 32-bit range.
    /// </summary>
    public static int? ParseInt(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 11) return null;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;
    }

    static bool TryOpen(string? text, out JsonDocument? doc)
    {
        doc = null;
        if (string.IsNullOrEmpty(text) || text.Length > MaxReplyChars) return false;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException)
        {
            return false;
        }
        if (doc.RootElement.ValueKind == JsonValueKind.Object) return true;
        doc.Dispose();
        doc = null;
        return false;
    }

    static bool Bool(JsonElement obj, string name)
        => obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    static JsonElement? Object(JsonElement obj, string name)
        => obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Object ? v : null;

    /// <summary>The first <see cref="MaxRows"/> object rows of "datas"; none when it is missing or not a list.</summary>
    static IEnumerable<JsonElement> Rows(JsonElement root)
    {
        if (!root.TryGetProperty("datas", out var list) || list.ValueKind != JsonValueKind.Array) yield break;
        int kept = 0;
        foreach (var row in list.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Object) continue;
            yield return row;
            if (++kept == MaxRows) yield break;
        }
    }

    static string Field(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v)) return "";
        string raw = v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number => v.GetRawText(),
            _ => "",
        };
        return PlainText(raw);
    }

    /// <summary>A text as the views may show it: control and format characters dropped, at most <see cref="MaxFieldChars"/> characters.</summary>
    public static string PlainText(string raw)
    {
        bool clean = raw.Length <= MaxFieldChars;
        for (int i = 0; clean && i < raw.Length; i++) clean = !Drops(raw[i]) && !char.IsSurrogate(raw[i]);
        if (clean) return raw;
        var sb = new StringBuilder(Math.Min(raw.Length, MaxFieldChars));
        for (int i = 0; i < raw.Length && sb.Length < MaxFieldChars; i++)
        {
            char c = raw[i];
            if (Drops(c)) continue;
            // a surrogate pair is kept whole or dropped whole
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < raw.Length && char.IsLowSurrogate(raw[i + 1]) && sb.Length + 2 <= MaxFieldChars) sb.Append(c).Append(raw[++i]);
                else if (i + 1 < raw.Length && char.IsLowSurrogate(raw[i + 1])) i++;
                continue;
            }
            if (char.IsLowSurrogate(c)) continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    static bool Drops(char c)
    {
        var cat = char.GetUnicodeCategory(c);
        return cat is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
    }
}
