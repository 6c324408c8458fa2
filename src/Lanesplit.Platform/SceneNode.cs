using System.Numerics;

namespace Lanesplit.Platform;

/// <summary>
/// A node of the scene (or of a template): name, tag, layer, an own active flag, a parent, children,
/// a local transform and attached components. Scene nodes created at run time become roots of the
/// running scene; templates are trees held outside the scene that never wake.
/// </summary>
public sealed partial class SceneNode
{
    public string name;
    public string tag = "Untagged";
    int _layer;

    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (liveColliders != null)
                for (int i = 0; i < liveColliders.Count; i++) liveColliders[i].LayerChanged();
        }
    }

    internal readonly List<SceneNode> children = new();
    internal readonly List<Component> components = new();
    internal readonly Engine? engine;
    readonly bool isTemplateRoot;
    bool activeSelf = true;
    bool activeInTree;
    internal bool keptAcrossLoads;

    public SceneNode? parent { get; private set; }
    public bool isDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>A new root node in the running scene.</summary>
    public SceneNode(string name) : this(name, Engine.Current, template: false) { }

    SceneNode(string name, Engine? engine, bool template)
    {
        this.name = name;
        this.engine = engine;
        isTemplateRoot = template;
        if (!template)
        {
            if (engine == null) throw new InvalidOperationException("A scene node needs a running engine; build templates with SceneNode.Template.");
            engine.AddRoot(this);
            activeInTree = true;
        }
    }

    /// <summary>A template root: kept inactive outside the scene, copied with Instantiate.</summary>
    public static SceneNode Template(string name) => new(name, Engine.Current, template: true);

    /// <summary>A child node of this one (a template's children belong to the template).</summary>
    public SceneNode AddChild(string childName)
    {
        return new SceneNode(childName, engine, attachTo: this);
    }

    SceneNode(string name, Engine? engine, SceneNode attachTo)
    {
        this.name = name;
        this.engine = engine;
        _layer = attachTo._layer;
        parent = attachTo;
        attachTo.children.Add(this);
        activeInTree = attachTo.activeInTree;
    }

    public bool activeSelfFlag => activeSelf;
    public bool activeInHierarchy => activeInTree && !isDestroyed;
    public bool isTemplate => Root.isTemplateRoot;
    public int childCount => children.Count;
    public SceneNode GetChild(int index) => children[index];
    public IReadOnlyList<SceneNode> Children => children;
    public IReadOnlyList<Component> Components => components;

    public SceneNode Root
    {
        get
        {
            var n = this;
            while (n.parent != null) n = n.parent;
            return n;
        }
    }

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public override string ToString() => $"{name} (SceneNode)";
}

public sealed partial class SceneNode
{
    /// <summary>An inactive node for a template copy under construction; it wakes when activated.</summary>
    internal static SceneNode NewDormantRoot(string name, SceneNode? parent)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("Instantiate needs a running engine.");
        SceneNode node;
        if (parent == null) node = new SceneNode(name, engine, template: false);
        else node = new SceneNode(name, engine, parent);
        node.activeSelf = false;
        node.activeInTree = false;
        return node;
    }

    internal SceneNode AddDormantChild(string childName, bool childActiveSelf)
    {
        var child = new SceneNode(childName, engine ?? Engine.Current, this) { activeSelf = childActiveSelf };
        return child;
    }
}
