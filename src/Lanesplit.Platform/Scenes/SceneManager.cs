using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Scenes;

/// <summary>Progress of an asynchronous scene load.</summary>
public sealed class SceneLoadHandle
{
    public int sceneIndex { get; internal init; }
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
}

/// <summary>
/// Scenes by index, each made by a builder. Loading replaces the running scene over the next frames:
/// first the old scene's nodes are destroyed (kept roots survive), then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<int, (string name, Action build)> builders = new();
    SceneLoadHandle? pending;
    bool oldSceneCleared;

    public int activeSceneIndex { get; private set; } = -1;
    public string activeSceneName { get; private set; } = "";
    /// <summary>Raised after a scene was built, with its index.</summary>
    public event Action<int>? sceneLoaded;

    internal SceneManager(Engine engine) => this.engine = engine;

    public void Register(int index, string name, Action build) => builders[index] = (name, build);

    public string NameOf(int index) => builders.TryGetValue(index, out var b) ? b.name : "";

    /// <summary>The next step builds a scene (its old one is cleared already).</summary>
    public bool buildsOnNextStep => pending != null && oldSceneCleared;

    public SceneLoadHandle LoadSceneAsync(int index)
    {
        if (!builders.ContainsKey(index))
        {
            Log.Error($"Scene {index} does not exist; the current scene stays.");
            return new SceneLoadHandle { sceneIndex = index, isDone = true, progress = 1f };
        }
        pending = new SceneLoadHandle { sceneIndex = index };
        oldSceneCleared = false;
        return pending;
    }

    /// <summary>Replaces the running scene at once (program start, tools).</summary>
    public void LoadScene(int index)
    {
        var handle = LoadSceneAsync(index);
        while (!handle.isDone) Advance();
    }

    internal void Advance()
    {
        var load = pending;
        if (load == null) return;
        if (!oldSceneCleared)
        {
            ClearScene();
            oldSceneCleared = true;
            load.progress = 0.5f;
            return;
        }
        pending = null;
        Build(load.sceneIndex);
        load.progress = 1f;
        load.isDone = true;
    }

    void ClearScene()
    {
        var roots = engine.roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!root.keptAcrossLoads) engine.DestroyNow(root);
        }
        engine.pools.Prune();
    }

    void Build(int index)
    {
        var (name, build) = builders[index];
        activeSceneIndex = index;
        activeSceneName = name;
        build();
        sceneLoaded?.Invoke(index);
    }
}
