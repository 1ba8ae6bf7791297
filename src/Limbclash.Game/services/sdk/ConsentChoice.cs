namespace Limbclash.Game.Services;

/// <summary>The player's answer to the consent form. Stored by name; nothing personal is sent until it is <see cref="Accepted"/>.</summary>
public enum ConsentChoice
{
    Unanswered = 0,
    Accepted = 1,
    Declined = 2,
}
