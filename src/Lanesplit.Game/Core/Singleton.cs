using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>
/// Gives a manager class exactly one live instance: the one found in the scene, or one created on
/// first use on a node of its own that is kept across scene loads. Once the instance is destroyed
/// (program shut-down) every lookup returns null with a warning instead of making a new one.
/// A subclass that overrides <see cref="OnDestroy"/> calls the base.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;
    static readonly Lock _lock = new();

    /// <summary>Set when the instance of T is destroyed; lookups for T stop from then on.</summary>
    public static bool applicationIsQuitting { get; private set; }

    static Singleton() => StaticResets.Register(static () =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name +
                            "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance == null) _instance = FindOrCreate();
                return _instance;
            }
        }
    }

    static T FindOrCreate()
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("Singleton lookup needs a running engine.");
        var live = engine.FindAll<T>();
        if (live.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
            return live[0];
        }
        return live.Count == 1 ? live[0] : Create(engine);
    }

    static T Create(Engine engine)
    {
        var holder = new SceneNode("(singleton) " + typeof(T).Name);
        var created = holder.AddComponent<T>();
        engine.KeepAcrossSceneLoads(holder);
        Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + holder +
                 "' was created and kept across scene loads.");
        return created;
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
