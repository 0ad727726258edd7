/*
 * Wraps a scene's name as a value that is compared by that name alone. Whether the scene is
 * loaded, and which root objects it holds, is looked up in the current EngineContext at each call,
 * so the answers change as scenes do.
 */
namespace LaneRush.Engine;

/// <summary>A loaded scene, by name. Persistent objects report the scene "DontDestroyOnLoad".</summary>
public readonly struct Scene(string name) : IEquatable<Scene>
{
    public string name { get; } = name;
    public bool isLoaded => name == "DontDestroyOnLoad" || name == EngineContext.Current.Scenes.activeSceneName;
    public bool IsValid() => !string.IsNullOrEmpty(name);

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>();
        string n = name;
        foreach (var go in EngineContext.Current.Objects.All)
            if (!go.destroyed && go.transform.parent is null && go.scene.name == n) list.Add(go);
        return list.ToArray();
    }

    public bool Equals(Scene other) => name == other.name;
    public override bool Equals(object? obj) => obj is Scene s && Equals(s);
    /// <summary>
    /// A default Scene skips the constructor and has a null name; it hashes to 0 instead of
    /// throwing.
    /// </summary>
    public override int GetHashCode() => name?.GetHashCode() ?? 0;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
}

public enum LoadSceneMode { Single = 0, Additive = 1 }
