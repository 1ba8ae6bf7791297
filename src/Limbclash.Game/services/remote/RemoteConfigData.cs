namespace Limbclash.Game.Services;

/// <summary>The server's remote-configuration reply as it is stored and cached: its code, its message and its record.</summary>
public sealed class RemoteConfigData
{
    public string code = "", msg = "";
    public DataRemote data = new();
}
