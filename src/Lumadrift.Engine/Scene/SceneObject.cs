using System.Numerics;

namespace Lumadrift.Engine.Scene;

/// <summary>
/// A node of the scene tree. It is shown when it and every ancestor are active.
/// Showing and hiding run the component hooks in hierarchy order (parent first).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Local position in the parent's space (single precision, as the editors step it).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Width and height of the object's rectangle, for interface objects (reference pixels).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The object's own state as show and hide set it, whatever its parents'.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all of its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? World.IsRootShown(this));

    /// <summary>Sum of local positions from the root down to this object.</summary>
    public Vector3 WorldPosition => LocalPosition + (Parent?.WorldPosition ?? Vector3.Zero);

    public void SetActive(bool value)
    {
        World.CheckThread();
        if (activeSelf == value)
        {
            return;
        }

        var wasShown = ActiveInHierarchy;
        activeSelf = value;
        var isShown = ActiveInHierarchy;
        if (wasShown == isShown || !World.IsLoaded)
        {
            return;
        }

        if (isShown)
        {
            World.RunShowHooks(this);
        }
        else
        {
            World.RunHideHooks(this);
        }
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(World, name);
        Adopt(child);
        return child;
    }

    /// <summary>Moves an object (and its subtree) under this one, as the last child.</summary>
    public void Adopt(SceneObject child)
    {
        World.CheckThread();
        if (child.Parent is not null)
        {
            child.Parent.children.Remove(child);
        }
        else
        {
            World.RemoveRoot(child);
        }

        child.Parent = this;
        children.Add(child);
    }

    public int GetSiblingIndex() => Parent is null ? World.RootIndex(this) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        World.CheckThread();
        if (Parent is null)
        {
            World.SetRootIndex(this, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Attaches an already constructed component (one with constructor arguments).</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        World.CheckThread();
        component.Bind(this);
        components.Add(component);
        World.Attached(component);
        if (World.IsLoaded && ActiveInHierarchy)
        {
            World.AwakeAndEnable(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeHidden = true)
        where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!includeHidden && !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.components)
            {
                if (c is T t)
                {
                    yield return t;
                }
            }
        }
    }

    /// <summary>The first descendant (depth first, in sibling order) with that name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = child.Find(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject Child(string name) =>
        Find(name) ?? throw new InvalidOperationException($"'{Name}' has no descendant '{name}'");

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
        {
            foreach (var o in child.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>
    /// This object and the descendants that show whenever it does, parent first and siblings in order, as a
    /// snapshot: a hidden object leaves out its whole branch, and an object whose own switch is off gives none.
    /// </summary>
    public IReadOnlyList<SceneObject> ShownSubtree()
    {
        var list = new List<SceneObject>();
        VisitShown(list, static (o, l) => l.Add(o));
        return list;
    }

    /// <summary>Calls <paramref name="visit"/> for each object of <see cref="ShownSubtree"/>, in its order, without making the list.</summary>
    internal void VisitShown<TState>(TState state, Action<SceneObject, TState> visit)
    {
        if (!activeSelf)
        {
            return;
        }

        visit(this, state);
        foreach (var child in children)
        {
            child.VisitShown(state, visit);
        }
    }

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;
}
