/*
 * Turns a remote-configuration reply, or the cached copy of one, into a checked RemoteConfigData,
 * and turns a record back into JSON for the cache. TryRead works from the outside in: size, JSON
 * syntax, the code, the message, then the data object, whose keys go one at a time through
 * ReadField to a reader for their type. Each reader writes straight into the new record and
 * reports a wrong type through its problem text, and the first failure ends the read. Numbers out
 * of range are moved to the nearest limit instead of being refused. Write emits the same key names
 * that ReadField accepts, so the two lists must change together. No state is kept between calls.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Limbclash.Game.Services;

/// <summary>
/// Reads and writes the remote configuration's JSON form {"code", "msg", "data"}, with the checks a reply (or the
/// cached copy) must pass before anything uses it:
/// - it is a JSON object of at most <see cref="MaxLength"/> characters and <see cref="MaxDepth"/> levels;
/// - its "code", when present, says success ("", "0", "200", "ok" or "success", as a text or a number);
/// - its "data" is an object; keys it does not know are ignored, keys it knows must have their type (a version may be
///   a text or a number, read as written so that "1.10" stays 1.10), and a null keeps the default;
/// - numbers are kept in their ranges (for instance the interstitial index in 1..20, unlock levels at least 1), texts
///   are cut to their length and lose control characters.
/// A reply that fails any check is refused as a whole.
/// </summary>
public static class RemoteConfigJson
{
    public const int MaxLength = 64 * 1024;
    /// <summary>
    /// A reply needs two levels, the root and its data object; the rest leaves room for nested
    /// values under unknown keys. Deeper nesting makes the parser throw, so it is reported as "not
    /// JSON".
    /// </summary>
    public const int MaxDepth = 8;
    /// <summary>
    /// The link and name limits refuse a longer text, while the message limit only cuts it.
    /// </summary>
    public const int MaxLinkLength = 2048, MaxNameLength = 100, MaxMessageLength = 500;
    public const int MaxLevel = 10000;

    /// <summary>
    /// Entries must be lower case, because IsSuccess lowers the received text before it searches
    /// here.
    /// </summary>
    static readonly string[] SuccessCodes = ["", "0", "200", "ok", "success"];
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The checked record of <paramref name="json"/>, or false with what is wrong.</summary>
    public static bool TryRead(string? json, out RemoteConfigData record, out string problem)
    {
        // Starts from the defaults, so a key missing from the reply keeps its default value. On a
        // false return the record may already hold the fields read before the failure, so callers
        // must go by the result and not use it.
        record = new RemoteConfigData();
        problem = "";
        if (string.IsNullOrEmpty(json)) return Fail("empty", out problem);
        if (json.Length > MaxLength) return Fail($"longer than {MaxLength} characters", out problem);
        JsonDocument doc;
        // The parser's line number counts from zero, so the handler below adds one for the
        // message.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth }); }
        catch (JsonException e) { return Fail($"not JSON (line {e.LineNumber + 1})", out problem); }
        // Elements read from the document are invalid once it is disposed, so everything kept is
        // copied into the record inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("not a JSON object", out problem);
            if (root.TryGetProperty("code", out var code) && !IsSuccess(code))
                return Fail("its code says failure", out problem);
            // After the check above, code can only be null, a text or a number. A number is stored
            // as its raw text, so 200 becomes "200".
            if (root.TryGetProperty("code", out code) && code.ValueKind != JsonValueKind.Null) record.code = Plain(code.ValueKind == JsonValueKind.String ? code.GetString() : code.GetRawText(), 20);
            if (root.TryGetProperty("msg", out var msg))
            {
                if (msg.ValueKind == JsonValueKind.String) record.msg = Plain(msg.GetString(), MaxMessageLength);
                else if (msg.ValueKind != JsonValueKind.Null) return Fail("msg is not a text", out problem);
            }
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
                return Fail("no data object", out problem);
            // Repeated keys are visited in order, so the last non-null value wins: 3 then 5 leaves
            // 5. An earlier duplicate of the wrong type still refuses the reply.
            foreach (var field in data.EnumerateObject())
            {
                if (field.Value.ValueKind == JsonValueKind.Null) continue;
                if (!ReadField(record.data, field.Name, field.Value, out problem)) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Sets the reason and returns false together, so a failed check can leave TryRead in one
    /// statement.
    /// </summary>
    static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    /// <summary>
    /// Text is trimmed and compared without regard to case, so " OK " passes. A number must be
    /// exactly 0 or 200; true, false, arrays and objects count as failure.
    /// </summary>
    static bool IsSuccess(JsonElement code) => code.ValueKind switch
    {
        JsonValueKind.Null => true,
        JsonValueKind.String => Array.IndexOf(SuccessCodes, (code.GetString() ?? "").Trim().ToLowerInvariant()) >= 0,
        JsonValueKind.Number => code.TryGetInt64(out long n) && n is 0 or 200,
        _ => false,
    };

    /// <summary>
    /// The keys are the C# field names, matched with case, so renaming a field in DataRemote also
    /// changes the key expected from the server and the cache. A new setting needs a case here and
    /// a line in Write. Passing the field by ref lets the reader change it only after its value has
    /// passed.
    /// </summary>
    static bool ReadField(DataRemote d, string name, JsonElement v, out string problem)
    {
        problem = "";
        switch (name)
        {
            case nameof(DataRemote.Ads_IndexShowAds): return Int(v, name, 1, 20, ref d.Ads_IndexShowAds, out problem);
            case nameof(DataRemote.Ads_LevelStartAds): return Int(v, name, 0, MaxLevel, ref d.Ads_LevelStartAds, out problem);
            case nameof(DataRemote.Ads_TimeAutoShow): return Int(v, name, 0, 3600, ref d.Ads_TimeAutoShow, out problem);
            case nameof(DataRemote.Push_Adr_isOpenShow): return Bool(v, name, ref d.Push_Adr_isOpenShow, out problem);
            case nameof(DataRemote.Push_Adr_linkIcon): return Text(v, name, MaxLinkLength, ref d.Push_Adr_linkIcon, out problem);
            case nameof(DataRemote.Push_Adr_linkGame): return Text(v, name, MaxLinkLength, ref d.Push_Adr_linkGame, out problem);
            case nameof(DataRemote.Push_Adr_nameGame): return Text(v, name, MaxNameLength, ref d.Push_Adr_nameGame, out problem);
            case nameof(DataRemote.Push_indexShow): return Int(v, name, 1, 100, ref d.Push_indexShow, out problem);
            case nameof(DataRemote.Rate_indexShow): return Int(v, name, 1, 100, ref d.Rate_indexShow, out problem);
            case nameof(DataRemote.Push_Ios_isOpenShow): return Bool(v, name, ref d.Push_Ios_isOpenShow, out problem);
            case nameof(DataRemote.Push_Ios_linkIcon): return Text(v, name, MaxLinkLength, ref d.Push_Ios_linkIcon, out problem);
            case nameof(DataRemote.Push_Ios_linkGame): return Text(v, name, MaxLinkLength, ref d.Push_Ios_linkGame, out problem);
            case nameof(DataRemote.Push_Ios_nameGame): return Text(v, name, MaxNameLength, ref d.Push_Ios_nameGame, out problem);
            case nameof(DataRemote.Push_levelStartShow): return Int(v, name, 1, MaxLevel, ref d.Push_levelStartShow, out problem);
            case nameof(DataRemote.Rate_levelStartShow): return Int(v, name, 1, MaxLevel, ref d.Rate_levelStartShow, out problem);
            case nameof(DataRemote.Version_Adr): return Version(v, name, ref d.Version_Adr, out problem);
            case nameof(DataRemote.Version_Ios): return Version(v, name, ref d.Version_Ios, out problem);
            case nameof(DataRemote.levelUnlockModeLand): return Int(v, name, 1, MaxLevel, ref d.levelUnlockModeLand, out problem);
            case nameof(DataRemote.showAfterWin): return Bool(v, name, ref d.showAfterWin, out problem);
            case nameof(DataRemote.On_Off_AOA): return Bool(v, name, ref d.On_Off_AOA, out problem);
            case nameof(DataRemote.LevelUnlockModeTwoPlayer): return Int(v, name, 1, MaxLevel, ref d.LevelUnlockModeTwoPlayer, out problem);
            case nameof(DataRemote.LevelUnlockModeSurvival): return Int(v, name, 1, MaxLevel, ref d.LevelUnlockModeSurvival, out problem);
            case nameof(DataRemote.LevelUnlockModeMultiplayer): return Int(v, name, 1, MaxLevel, ref d.LevelUnlockModeMultiplayer, out problem);
            case nameof(DataRemote.RefreshRateNativeAd): return Float(v, name, 0f, 3600f, ref d.RefreshRateNativeAd, out problem);
            default: return true; // a key this game does not know
        }
    }

    static bool Int(JsonElement v, string name, int min, int max, ref int field, out string problem)
    {
        problem = "";
        if (v.ValueKind == JsonValueKind.Number)
        {
            // Clamping happens on the 64-bit value before the cast, so 5000000000 becomes max
            // instead of wrapping. With the range 1 to 20, 0 gives 1 and 50 gives 20.
            if (v.TryGetInt64(out long n)) { field = (int)Math.Clamp(n, min, max); return true; }
            // Whole numbers written as 5.0 or 1e3, or too large for 64 bits, arrive here. They are
            // accepted and clamped as well, while 2.5 fails the floor test and is refused.
            double x = v.GetDouble();
            if (double.IsFinite(x) && Math.Floor(x) == x) { field = (int)Math.Clamp(x, min, max); return true; }
        }
        problem = $"data.{name} is not a whole number";
        return false;
    }

    static bool Float(JsonElement v, string name, float min, float max, ref float field, out string problem)
    {
        problem = "";
        // Infinity is ruled out before the clamp, which would otherwise turn it into a limit. With
        // the range 0 to 3600, -5 becomes 0.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double x) && double.IsFinite(x))
        {
            field = (float)Math.Clamp(x, min, max);
            return true;
        }
        problem = $"data.{name} is not a number";
        return false;
    }

    static bool Bool(JsonElement v, string name, ref bool field, out string problem)
    {
        problem = "";
        // Only the JSON literals count; 1 or "true" refuses the whole reply.
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) { field = v.GetBoolean(); return true; }
        problem = $"data.{name} is not true or false";
        return false;
    }

    static bool Text(JsonElement v, string name, int maxLength, ref string field, out string problem)
    {
        problem = "";
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { } s)
        {
            // An overlong text is refused, not cut, since a shortened link would no longer be the
            // same address. The length is taken before control characters are removed, so they
            // count too, and Plain then only has those to drop.
            if (s.Length > maxLength) { problem = $"data.{name} is longer than {maxLength} characters"; return false; }
            field = Plain(s, maxLength);
            return true;
        }
        problem = $"data.{name} is not a text";
        return false;
    }

    /// <summary>A version: one to four parts of digits joined by dots, as a text or as a number written that way.</summary>
    static bool Version(JsonElement v, string name, ref string field, out string problem)
    {
        problem = "";
        // The raw text of a number keeps its digits: 1.10 stays "1.10", where reading it as a
        // double would give 1.1, a different version.
        string? s = v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()?.Trim(),
            JsonValueKind.Number => v.GetRawText(),
            _ => null,
        };
        if (s != null && IsVersion(s)) { field = s; return true; }
        problem = $"data.{name} is not a version";
        return false;
    }

    static bool IsVersion(string s)
    {
        string[] parts = s.Split('.');
        if (parts.Length > 4) return false;
        foreach (string p in parts)
            if (p.Length is 0 or > 6 || !p.All(char.IsAsciiDigit)) return false;
        return true;
    }

    static string Plain(string? s, int maxLength)
    {
        if (string.IsNullOrEmpty(s)) return "";
        var b = new StringBuilder(Math.Min(s.Length, maxLength));
        foreach (char c in s)
        {
            // The limit counts kept characters only, so a tab between "a" and "bc" with a limit of
            // 2 gives "ab".
            if (b.Length == maxLength) break;
            if (!char.IsControl(c)) b.Append(c);
        }
        return b.ToString();
    }

    /// <summary>The JSON form of a record, as cached.</summary>
    public static string Write(RemoteConfigData record)
    {
        var d = record.data;
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer; reading the buffer earlier could give cut-off JSON.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("code", record.code);
            w.WriteString("msg", record.msg);
            w.WriteStartObject("data");
            w.WriteNumber(nameof(d.Ads_IndexShowAds), d.Ads_IndexShowAds);
            w.WriteNumber(nameof(d.Ads_LevelStartAds), d.Ads_LevelStartAds);
            w.WriteNumber(nameof(d.Ads_TimeAutoShow), d.Ads_TimeAutoShow);
            w.WriteBoolean(nameof(d.Push_Adr_isOpenShow), d.Push_Adr_isOpenShow);
            w.WriteString(nameof(d.Push_Adr_linkIcon), d.Push_Adr_linkIcon);
            w.WriteString(nameof(d.Push_Adr_linkGame), d.Push_Adr_linkGame);
            w.WriteString(nameof(d.Push_Adr_nameGame), d.Push_Adr_nameGame);
            w.WriteNumber(nameof(d.Push_indexShow), d.Push_indexShow);
            w.WriteNumber(nameof(d.Rate_indexShow), d.Rate_indexShow);
            w.WriteBoolean(nameof(d.Push_Ios_isOpenShow), d.Push_Ios_isOpenShow);
            w.WriteString(nameof(d.Push_Ios_linkIcon), d.Push_Ios_linkIcon);
            w.WriteString(nameof(d.Push_Ios_linkGame), d.Push_Ios_linkGame);
            w.WriteString(nameof(d.Push_Ios_nameGame), d.Push_Ios_nameGame);
            w.WriteNumber(nameof(d.Push_levelStartShow), d.Push_levelStartShow);
            w.WriteNumber(nameof(d.Rate_levelStartShow), d.Rate_levelStartShow);
            // Versions are written as texts, so a trailing zero such as in "1.10" survives the
            // cache.
            w.WriteString(nameof(d.Version_Adr), d.Version_Adr);
            w.WriteString(nameof(d.Version_Ios), d.Version_Ios);
            w.WriteNumber(nameof(d.levelUnlockModeLand), d.levelUnlockModeLand);
            w.WriteBoolean(nameof(d.showAfterWin), d.showAfterWin);
            w.WriteBoolean(nameof(d.On_Off_AOA), d.On_Off_AOA);
            w.WriteNumber(nameof(d.LevelUnlockModeTwoPlayer), d.LevelUnlockModeTwoPlayer);
            w.WriteNumber(nameof(d.LevelUnlockModeSurvival), d.LevelUnlockModeSurvival);
            w.WriteNumber(nameof(d.LevelUnlockModeMultiplayer), d.LevelUnlockModeMultiplayer);
            // The writer throws on NaN or infinity; Float lets neither into a record that was
            // read.
            w.WriteNumber(nameof(d.RefreshRateNativeAd), d.RefreshRateNativeAd);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
