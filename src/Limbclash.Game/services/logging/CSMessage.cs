using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Limbclash.Engine;

namespace Limbclash.Game.Services;

/// <summary>
/// Base of every record sent to the maker's servers. The wire form is one compact JSON object: "clientTime" first,
/// then the kind's own fields in their declared order, keyed by the field names; an absent text is written as "".
/// The event name is not part of the body.
/// </summary>
public abstract class CSMessage : IMessage
{
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Milliseconds from 1970-01-01 00:00 to the moment the record was made, both on the local clock (local wall time, not UTC).</summary>
    public long clientTime = LocalMilliseconds();

    /// <summary>The record's event name. Kinds without one throw.</summary>
    public abstract string GetEvent();

    /// <summary>Writes the kind's own fields, in order, after "clientTime".</summary>
    protected abstract void WriteFields(Utf8JsonWriter writer);

    /// <summary>Milliseconds from 1970-01-01 00:00 to now, on the local clock, truncated.</summary>
    public static long LocalMilliseconds() => (long)(Clock.Now - new DateTime(1970, 1, 1)).TotalMilliseconds;

    /// <summary>The record's JSON body.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("clientTime", clientTime);
            WriteFields(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes a text field; an absent text goes out as "".</summary>
    protected static void Text(Utf8JsonWriter writer, string name, string? value) => writer.WriteString(name, value ?? "");

    /// <summary>Sends the record to the logging endpoint. The flag changes nothing.</summary>
    public void Send(bool isImportant) => NetManager.Instance.Send(this);

    /// <summary>Sends the record to <paramref name="url"/>, with the access key when asked (it goes to the API server only).</summary>
    public void Send(string url, bool isRequiredHeader) => NetManager.Instance.Send(url, isRequiredHeader, this);

    public void Send(string url, bool isRequiredHeader, NetMonobehavior.WebCallback webCallback)
        => NetManager.Instance.Send(url, isRequiredHeader, this, webCallback);

    /// <summary>The MD5 digest of the UTF-8 bytes of <paramref name="input"/>, as 32 lower-case hexadecimal digits.</summary>
    public static string GenMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
