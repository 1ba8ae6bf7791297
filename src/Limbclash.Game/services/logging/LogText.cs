using System.Text;

namespace Limbclash.Game.Services;

/// <summary>
/// Texts from outside (replies, error messages, records) made fit for a console line: the access key, the report key
/// and the device identifier are replaced by "[hidden]", control characters become spaces, and the text is cut to a
/// length. Every line the services write about a request goes through here.
/// </summary>
public static class LogText
{
    public const string Hidden = "[hidden]";
    public const int DefaultLength = 160;

    public static string Clean(string? text, int maxLength = DefaultLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        string s = text;
        foreach (string secret in ServiceSettings.Current.Secrets())
            if (secret.Length > 0 && s.Contains(secret, StringComparison.OrdinalIgnoreCase))
                s = s.Replace(secret, Hidden, StringComparison.OrdinalIgnoreCase);
        var b = new StringBuilder(Math.Min(s.Length, maxLength) + 1);
        foreach (char c in s)
        {
            if (b.Length >= maxLength) { b.Append('…'); break; }
            b.Append(char.IsControl(c) || char.IsSurrogate(c) ? ' ' : c);
        }
        return b.ToString();
    }
}
