namespace Limbclash.Engine;

/// <summary>
/// Scenes are built by code. Each is registered once with a name and a builder; its build index is its
/// position in the registration order. One scene is loaded at a time: loading destroys every object that is
/// not kept across scenes and runs the builder. A load asked for during a frame happens at that frame's end.
/// </summary>
public static class SceneManager
{
    static readonly List<(string name, Action build)> scenes = new();
    static string? pending;

    public static string ActiveSceneName { get; private set; } = "";
    public static int ActiveSceneIndex => scenes.FindIndex(s => s.name == ActiveSceneName);
    public static int sceneCountInBuildSettings => scenes.Count;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string>? sceneLoaded;

    public static void Register(string name, Action build)
    {
        int i = scenes.FindIndex(s => s.name == name);
        if (i >= 0) scenes[i] = (name, build); else scenes.Add((name, build));
    }

    public static void ClearRegistry() { scenes.Clear(); ActiveSceneName = ""; pending = null; }

    public static bool HasScene(string name) => scenes.Exists(s => s.name == name);

    /// <summary>The registered scenes' names, in build order.</summary>
    public static IEnumerable<string> RegisteredNames() => scenes.Select(s => s.name).ToList();

    /// <summary>Loads a scene by name at the end of the current frame.</summary>
    public static void LoadScene(string name)
    {
        if (!HasScene(name)) { Debug.LogError($"scene \"{name}\" is not registered"); return; }
        pending = name;
    }

    /// <summary>Loads a scene by build index at the end of the current frame.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= scenes.Count) { Debug.LogError($"no scene at build index {buildIndex}"); return; }
        pending = scenes[buildIndex].name;
    }

    /// <summary>Loads a scene at once (used by hosts for the first scene, and by tests).</summary>
    public static void LoadSceneNow(string name)
    {
        pending = name;
        ProcessPendingLoad();
    }

    /// <summary>Runs at the end of every frame: no lambda here, whose captured name would be allocated each time.</summary>
    internal static void ProcessPendingLoad()
    {
        if (pending == null) return;
        string name = pending;
        pending = null;
        int index = -1;
        for (int i = 0; i < scenes.Count && index < 0; i++)
            if (scenes[i].name == name) index = i;
        if (index < 0) return;
        var entry = scenes[index];
        Runtime.Current.UnloadSceneObjects();
        ActiveSceneName = name;
        Time.timeSinceLevelLoad = 0f;
        entry.build();
        sceneLoaded?.Invoke(name);
    }

    internal static void ResetState() { ActiveSceneName = ""; pending = null; }
}
