/*
 * Joins a transform, a component list and the active flags into one scene object, and passes
 * structural changes to the runtime's Lifecycle, which runs the script callbacks. The constructor
 * and the static lookups go through GameRuntime.Current. SetActive writes only the object's own
 * flag; Lifecycle works out activeInHierarchy from that flag and the parents. The component
 * searches read the live list and the transform's children, and pass over destroyed components.
 */
using System.Reflection;
using Tidyvale.Engine.Scenes;
using Tidyvale.Engine.Objects.Internal;

namespace Tidyvale.Engine.Objects;

/// <summary>
/// A scene object: a transform, a name, a tag, an active flag and components. A new object joins the
/// scene being built (or the active scene) of the current runtime.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private Transform _transform;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent, bool ui = false)
    {
        this.name = name;
        _transform = ui ? new RectTransform() : new Transform();
        _transform.Attach(this);
        _components.Add(_transform);
        var runtime = GameRuntime.Current;
        scene = runtime.Scenes.SceneForNewObjects;
        activeInHierarchy = true;
        // Registration puts the object on the root list; Lifecycle.OnParentChanged takes it off
        // again once it has a parent. No script is attached yet, so marking it active above runs
        // no callback.
        runtime.Lifecycle.Register(this);
        if (parent is not null) _transform.SetParent(parent, false);
    }

    public Transform transform => _transform;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Scene scene { get; internal set; }
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its parents; cached and kept up to date by <see cref="SetActive"/> and re-parenting.</summary>
    public bool activeInHierarchy { get; internal set; }

    internal List<Component> ComponentList => _components;
    internal bool ActiveSelfInternal { get => _activeSelf; set => _activeSelf = value; }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        GameRuntime.Current.Lifecycle.OnActiveSelfChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // A RectTransform replaces the transform instead of joining it. It takes over from the old
        // one before the swap and keeps its slot in the list; OnAttached and OnComponentAdded are
        // not called on this path.
        if (typeof(T) == typeof(RectTransform))
        {
            if (_transform is RectTransform existing) return (T)(Component)existing;
            var rt = new RectTransform();
            rt.Attach(this);
            rt.TakeOver(_transform);
            _components[_components.IndexOf(_transform)] = rt;
            _transform = rt;
            return (T)(Component)rt;
        }
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        // On an active object outside a batch this runs Awake, and OnEnable if enabled, before
        // AddComponent returns, so values the caller sets afterwards are not there yet in Awake.
        // Attach has to come first because the callbacks read gameObject.
        GameRuntime.Current.Lifecycle.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Returns the first match in list order; T may be an interface as well as a component class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When nothing matches, component is null in spite of its declared type, so callers must
        // check the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The search is depth first: own components, then each child's subtree in order. An
        // inactive object hides its whole subtree unless includeInactive is set.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var child in go._transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The climb starts at this object itself and does not look at active flags.
        for (var t = _transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the named method on every behaviour of this object that has one (with no argument, or with the
    /// given one when the method takes a single parameter of its type). Animation events use this.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var any = false;
        // A copy is walked because the called method may add or remove components. Disabled and
        // inactive behaviours are called too.
        foreach (var c in _components.ToArray())
        {
            if (c is not MonoBehaviour mb || c.IsDestroyed) continue;
            var method = MessageMethods.Find(mb.GetType(), methodName, argument);
            if (method is null) continue;
            // This counts as received even if the call throws; the exception is logged below and
            // the next behaviour still gets its turn.
            any = true;
            var parameters = method.GetParameters();
            try
            {
                method.Invoke(mb, parameters.Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException e)
            {
                Logging.Debug.LogError($"{name}: {methodName} threw {e.InnerException}");
            }
        }
        if (!any && requireReceiver) Logging.Debug.LogError($"{name}: SendMessage {methodName} has no receiver");
        return any;
    }

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => GameRuntime.Current.Lifecycle.FindByName(name);

    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.Lifecycle.FindByTag(tag);
}
