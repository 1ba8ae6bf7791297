using System.Text;

namespace Limbclash.Game;

/// <summary>
/// A finished request of <see cref="NetMonobehavior"/>, as its callbacks receive it. Exactly one of three things
/// happened: it failed at the network level (<see cref="isNetworkError"/>: refused address, no connection, time-out,
/// reply cut or over its size cap), or the server answered with a status outside 200..299 (<see cref="isHttpError"/>),
/// or it succeeded. The reply's body is kept as it came, up to the request's size cap.
/// </summary>
public sealed class WebRequestResult
{
    /// <summary>"GET" or "POST".</summary>
    public string method = "";
    /// <summary>The address asked for. It may carry the device identifier in its query: never write it to the console.</summary>
    public string url = "";
    /// <summary>The address's path without its query, for console lines.</summary>
    public string kind = "";
    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int responseCode;
    public bool isNetworkError, isHttpError;
    /// <summary>What went wrong, empty on success (not cleaned: go through <see cref="LogText"/> before writing it).</summary>
    public string error = "";
    public byte[] data = [];
    /// <summary>What the download's decoder made of the body on the worker; null without one, or when it refused the body.</summary>
    public object? decodedBody;
    string? decoded;

    /// <summary>The body read as UTF-8 (bytes that are not UTF-8 read as replacement characters).</summary>
    public string text => decoded ??= Encoding.UTF8.GetString(data);

    public bool IsSuccess => !isNetworkError && !isHttpError;
}
