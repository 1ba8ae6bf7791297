namespace Limbclash.Game.Services;

/// <summary>The environment named in the remote-configuration request; the member names go on the wire.</summary>
public enum Evironment
{
    RELEASED = 0,
    DEV = 1,
}
