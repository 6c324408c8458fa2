/*
 * Tells the engine which update lists a behaviour belongs in, so that Register leaves it out of
 * passes it has no hook for. Of reflects over a type on first request and serves the cached answer
 * afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanesplit.Platform.Nodes;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> cache = new();

    public readonly bool hasUpdate;
    public readonly bool hasFixedUpdate;
    public readonly bool hasLateUpdate;

    BehaviourTypeInfo(Type t)
    {
        hasUpdate = Overrides(t, "Update");
        hasFixedUpdate = Overrides(t, "FixedUpdate");
        hasLateUpdate = Overrides(t, "LateUpdate");
    }

    public static BehaviourTypeInfo Of(Type t) => cache.GetOrAdd(t, static type => new BehaviourTypeInfo(type));

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is not Behaviour.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
