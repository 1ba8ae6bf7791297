namespace Limbclash.Game.State;

/// <summary>
/// Developer stubs of a save handler; nothing calls them and they keep nothing (the save is
/// <see cref="VariableSystem"/>). The game's design keeps them among the developer test components.
/// </summary>
public static class SaveLoadHandler
{
    public static bool Exist(string key) => false;

    public static void DeleteKey(string key) { }

    public static void Save<T>(string key, T data) { }

    public static T? Load<T>(string key) where T : class => null;
}
