namespace Tessaly.Engine;

/// <summary>
/// A part of a game object. The lifecycle callbacks are virtual; the runtime calls only the ones a type
/// overrides (see <see cref="CallbackTable"/>).
/// </summary>
public abstract class Component : Object
{
    internal GameObject owner = null!;
    internal LifeState life;

    public GameObject gameObject => owner;
    public Transform transform => owner.transform;

    public string tag
    {
        get => owner.tag;
        set => owner.tag = value;
    }

    /// <summary>False only for a behaviour switched off; plain components are always on.</summary>
    internal virtual bool IsEnabledSelf => true;

    internal bool IsLive => life.isLive;

    public bool CompareTag(string value) => owner.CompareTag(value);

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => owner.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    /// <summary>Tells the component that a designer changed one of its values.</summary>
    public void NotifyValuesChanged() => OnValidate();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnValidate() { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>Where a component is in its life; kept by the runtime.</summary>
internal struct LifeState
{
    public bool awoken;
    public bool started;
    public bool isLive;
    public bool startQueued;
}
