/*
 * Ties a transform and a list of components into one node, and answers whether that node is active
 * by climbing the transforms to a root in a loaded scene. Changes to the active flag or the
 * component list are stored here first and then handed to the lifecycle, which reads them back.
 * Component searches go through the object's own list and recurse through the transform's children
 * or climb its parents. Contact and visibility events arrive through the Send methods, which pass
 * them to each component in list order.
 */
using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>A node of a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : Object
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Kept in the order added, with the transform first; searches and callbacks follow this order.
    /// </summary>
    internal readonly List<Component> components = new();
    /// <summary>
    /// Read from the root of a hierarchy only; a child finds its scene by climbing to that root.
    /// </summary>
    internal Scene? scene;
    internal bool activeSelfFlag = true;
    internal bool pendingDestroy;
    // Which contact and visibility callbacks any component here handles: what no component hears is not worked out.
    internal Callbacks listeners;

    public string tag = Untagged;
    private int layerIndex;

    public Transform transform { get; }

    /// <summary>Creates a root object in the scene being built or, at run time, in the active scene.</summary>
    public GameObject(string name = "New Game Object") : this(name, null, EngineRuntime.current.scenes.SceneForNewObjects) { }

    /// <summary>Creates an object directly under <paramref name="parent"/>, so it never runs outside it.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, parent == null ? EngineRuntime.current.scenes.SceneForNewObjects : null) { }

    private GameObject(string name, Transform? parent, Scene? rootScene)
    {
        this.name = name;
        transform = new Transform();
        // The transform is wired up by hand because AddComponent refuses transforms.
        transform.owner = this;
        components.Add(transform);
        // With neither a parent nor a root scene the object stays outside every scene, so
        // activeInHierarchy is false: this is what keeps a template from running.
        if (parent != null) transform.AttachTo(parent);
        else rootScene?.AddRoot(this);
    }

    /// <summary>A template: a prototype outside every scene, which never runs and is only cloned.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    internal static GameObject CreateDetached(string name) => new(name, null, null);

    public int layer
    {
        get => layerIndex;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0 to 31");
            layerIndex = value;
        }
    }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            if (isDestroyed) return false;
            // One inactive ancestor is enough to make the answer false. If every flag up to the
            // root is set, the root's scene decides, and it must exist and be loaded.
            for (var t = transform; t != null; t = t.parentTransform)
            {
                var go = t.owner;
                if (!go.activeSelfFlag) return false;
                if (t.parentTransform == null) return go.scene != null && go.scene.isLoaded;
            }
            return false;
        }
    }

    /// <summary>The scene this object's root belongs to; null for templates.</summary>
    public Scene? Scene => transform.root.owner.scene;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        // The whole tree is refreshed because each descendant's activeInHierarchy depends on this
        // flag, which must be stored before the call.
        EngineRuntime.current.lifecycle.RefreshTree(this);
    }

    /// <summary>
    /// Ordinal comparison is exact and case-sensitive: "Enemy" does not match "enemy".
    /// </summary>
    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from Component, or
    /// creation or the cast throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.owner = this;
        component.name = name;
        components.Add(component);
        // Runs before Refresh, so listeners already counts the new component when the lifecycle
        // handles it.
        NoteComponentsChanged();
        EngineRuntime.current.lifecycle.Refresh(component);
        return component;
    }

    /// <summary>
    /// Rebuilds the flags from the whole list instead of adding bits, so a callback no longer
    /// handled drops out. Destroyed components still in the list are counted, so one must be taken
    /// out before this call for its bits to go.
    /// </summary>
    internal void NoteComponentsChanged()
    {
        var found = Callbacks.None;
        // With one component overriding Update (2) and another OnTriggerEnter2D (32), found is 34
        // and masking with Heard (112) leaves 32.
        for (int i = 0; i < components.Count; i++) found |= CallbackTable.Of(components[i].GetType());
        listeners = found & Callbacks.Heard;
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class; the first match in list order wins, and destroyed
        // components still listed are passed over.
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child is skipped with
        // everything below it. The search is depth-first, with an object's own components before
        // its children's.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active flags, so a component on an inactive
        // ancestor is found too.
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var found = t.owner.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Fills one list shared by the whole recursion, so only the outer call makes an array.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        CollectOwn(into);
        foreach (var child in transform.children) child.owner.CollectInChildren(into, includeInactive);
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) into.Add(t);
    }

    /// <summary>The first active object with this name, searching every loaded scene in hierarchy order.</summary>
    public static GameObject? Find(string name) => EngineRuntime.current.scenes.FindFirst(go => go.name == name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.current.scenes.FindFirst(go => go.CompareTag(tag));

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.current.scenes.FindAll(go => go.CompareTag(tag));

    internal void SendBecameVisible() => Send(static c => c.OnBecameVisible());
    internal void SendBecameInvisible() => Send(static c => c.OnBecameInvisible());

    internal void SendCollisionEnter2D(Collision2D collision) => Send(static (c, a) => c.OnCollisionEnter2D(a), collision);
    internal void SendCollisionStay2D(Collision2D collision) => Send(static (c, a) => c.OnCollisionStay2D(a), collision);
    internal void SendCollisionExit2D(Collision2D collision) => Send(static (c, a) => c.OnCollisionExit2D(a), collision);
    internal void SendTriggerEnter2D(Collider2D other) => Send(static (c, a) => c.OnTriggerEnter2D(a), other);
    internal void SendTriggerStay2D(Collider2D other) => Send(static (c, a) => c.OnTriggerStay2D(a), other);
    internal void SendTriggerExit2D(Collider2D other) => Send(static (c, a) => c.OnTriggerExit2D(a), other);

    /// <summary>
    /// The callback travels as the argument, so the wrapping lambda captures nothing and can stay
    /// static.
    /// </summary>
    private void Send(Action<Component> call) => Send(static (c, f) => f(c), call);

    /// <summary>Calls a callback on every component; a failing handler is reported, the others still run.</summary>
    private void Send<T>(Action<Component, T> call, T argument)
    {
        // An index loop that rereads Count lets a handler add components, where a foreach would
        // throw once the list changed. Components added at the end during the pass get the call
        // too.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.isDestroyed) continue;
            try { call(c, argument); }
            catch (Exception e) { EngineRuntime.current.lifecycle.ReportFault(e, c); }
        }
    }
}
