namespace Limbclash.Game.Services;

/// <summary>A record for the maker's servers, named by its event.</summary>
public interface IMessage
{
    string GetEvent();
}
