using System.Collections;
using System.Reflection;

namespace Lanesplit.Platform.Nodes;

/// <summary>Original-to-copy map of one template copy, so references inside the tree point into the copy.</summary>
internal sealed class CloneMap
{
    public readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Remap(object? value) =>
        value != null && copies.TryGetValue(value, out var copy) ? copy : value;
}

/// <summary>
/// Deep copies of node trees: nodes, components and their field values. References to nodes or
/// components inside the copied tree are remapped to the copy; references outside stay; lists are copied.
/// </summary>
internal static class Cloning
{
    public static SceneNode Instantiate(SceneNode original, SceneNode? parent)
    {
        var map = new CloneMap();
        var copy = CopyTree(original, parent, map, root: true);
        CreateShells(original, map);
        FillAndAttach(original, map);
        copy.name = original.name + "(Clone)";
        copy.SetActive(original.activeSelfFlag);
        return copy;
    }

    static SceneNode CopyTree(SceneNode original, SceneNode? parent, CloneMap map, bool root)
    {
        var copy = root ? SceneNode.NewDormantRoot(original.name, parent) : parent!.AddDormantChild(original.name, original.activeSelfFlag);
        copy.tag = original.tag;
        copy.layer = original.layer;
        copy.localPosition = original.localPosition;
        copy.localRotation = original.localRotation;
        copy.localScale = original.localScale;
        map.copies[original] = copy;
        for (int i = 0; i < original.childCount; i++) CopyTree(original.GetChild(i), copy, map, root: false);
        return copy;
    }

    // Every component gets its instance first, so references between them can be remapped.
    static void CreateShells(SceneNode original, CloneMap map)
    {
        foreach (var c in original.components)
            map.copies[c] = Activator.CreateInstance(c.GetType())!;
        for (int i = 0; i < original.childCount; i++) CreateShells(original.GetChild(i), map);
    }

    static void FillAndAttach(SceneNode original, CloneMap map)
    {
        var copy = (SceneNode)map.copies[original];
        foreach (var c in original.components)
            copy.Attach(c.CloneFor(copy, map));
        for (int i = 0; i < original.childCount; i++) FillAndAttach(original.GetChild(i), map);
    }

    /// <summary>Copies the fields of <paramref name="source"/> onto its prepared copy.</summary>
    public static Component CloneFields(Component source, CloneMap map)
    {
        var fresh = (Component)map.copies[source];
        for (var t = source.GetType(); t != null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in FieldsOf(t))
                f.SetValue(fresh, CopyValue(f.GetValue(source), map));
        }
        fresh.enabled = source.enabled;
        return fresh;
    }

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var fields)) return fields;
            var list = new List<FieldInfo>();
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsGenericType && IsList(f.FieldType)) list.Add(f); // readonly lists: copied too
                else if (!f.IsInitOnly && !f.IsDefined(typeof(NotClonedAttribute))) list.Add(f);
            }
            fields = list.ToArray();
            fieldCache[t] = fields;
            return fields;
        }
    }

    static bool IsList(Type t) => typeof(IList).IsAssignableFrom(t);

    static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case SceneNode or Component: return map.Remap(value);
            case Array array when array.GetType().GetElementType() is { } e && !e.IsPrimitive:
                var arr = Array.CreateInstance(e, array.Length);
                for (int i = 0; i < array.Length; i++) arr.SetValue(CopyValue(array.GetValue(i), map), i);
                return arr;
            case Array primitive: return primitive.Clone();
            case IList list when value.GetType().IsGenericType:
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            default: return value;
        }
    }
}

/// <summary>Marks a field that a template copy leaves at its fresh value (caches, run-time state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }
