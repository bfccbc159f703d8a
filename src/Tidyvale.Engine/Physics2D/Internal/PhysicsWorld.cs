using System.Numerics;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>
/// One runtime's colliders and bodies, stepped at <see cref="FramePhase.FixedStep"/>. It keeps the pairs
/// whose enter was delivered (contacts) and, each step, compares them with the pairs overlapping now, so
/// every pair gets exactly one enter, one stay per step and one exit. Callbacks may disable, destroy or add
/// colliders: the step works on lists built before the first callback and re-checks each collider before
/// every delivery, and anything it skipped is settled by the next step.
/// </summary>
internal sealed class PhysicsWorld : IFrameSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _live = new();
    private readonly List<Contact> _overlaps = new();
    private readonly HashSet<long> _overlapKeys = new();
    private readonly List<Contact> _ending = new();
    private List<Contact> _contacts = new();
    private HashSet<long> _contactKeys = new();
    private List<Contact> _nextContacts = new();
    private HashSet<long> _nextContactKeys = new();
    private bool _busy;

    private PhysicsWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(this, FramePhase.FixedStep);
        runtime.Events.AddRaycaster(new ColliderRaycaster(this));
        runtime.ObjectDestroyed += OnObjectDestroyed;
    }

    public static PhysicsWorld For(GameRuntime runtime) => runtime.Service(static r => new PhysicsWorld(r));

    public Vector2 gravity { get; set; } = new(0f, -9.81f);

    /// <summary>
    /// Every collider added, in creation order (destroyed ones leave at the next step). The list itself, so a
    /// walk over it (a pointer query every frame) takes its struct enumerator and allocates nothing.
    /// </summary>
    public List<Collider2D> Colliders => _colliders;

    public int ContactCount => _contacts.Count;

    public void Add(Collider2D collider) => _colliders.Add(collider);

    public void Add(Rigidbody2D body) => _bodies.Add(body);

    public static bool IsLive(Collider2D c) => IsLive(c, c.attachedRigidbody);

    private static bool IsLive(Collider2D c, Rigidbody2D? body) =>
        !c.IsDestroyed && c.enabled && c.gameObject.activeInHierarchy && (body is null || (body.simulated && !body.IsDestroyed));

    public void Run(FramePhase phase)
    {
        if (_busy) return;
        _busy = true;
        try
        {
            MoveBodies(_runtime.Clock.fixedDeltaTime);
            Gather();
            FindOverlaps();
            Dispatch();
        }
        finally
        {
            _busy = false;
        }
    }

    private void MoveBodies(float dt)
    {
        _bodies.RemoveAll(static b => b.IsDestroyed);
        foreach (var body in _bodies)
            if (body.simulated && body.gameObject.activeInHierarchy) body.Step(dt, gravity);
    }

    private void Gather()
    {
        _colliders.RemoveAll(static c => c.IsDestroyed);
        _live.Clear();
        foreach (var c in _colliders)
        {
            var body = c.attachedRigidbody;
            c.StepBody = body;
            if (!IsLive(c, body)) continue;
            c.RefreshShape();
            _live.Add(c);
        }
    }

    private void FindOverlaps()
    {
        _overlaps.Clear();
        _overlapKeys.Clear();
        var live = _live;
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            var shapeA = a.Shape;
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!shapeA.BoundsOverlap(b.Shape)) continue;
                if (ReferenceEquals(a.gameObject, b.gameObject)) continue;
                if (a.StepBody is not null && ReferenceEquals(a.StepBody, b.StepBody)) continue;
                if (!shapeA.Overlaps(b.Shape)) continue;
                var pair = new Contact(a, b);
                _overlaps.Add(pair);
                _overlapKeys.Add(pair.Key);
            }
        }
    }

    private void Dispatch()
    {
        _ending.Clear();
        foreach (var c in _contacts)
            if (!_overlapKeys.Contains(c.Key)) _ending.Add(c);
        _nextContacts.Clear();
        _nextContactKeys.Clear();

        foreach (var c in _ending) SendBoth(c, TriggerEvent.Exit);

        for (var i = 0; i < _overlaps.Count; i++)
        {
            var pair = _overlaps[i];
            var key = pair.Key;
            var wasContact = _contactKeys.Contains(key);
            if (!IsLive(pair.A) || !IsLive(pair.B))
            {
                // Switched off by an earlier callback of this step: an open pair closes next step, a new one never opens.
                if (wasContact) Keep(pair, key);
                continue;
            }
            Keep(pair, key);
            SendBoth(pair, wasContact ? TriggerEvent.Stay : TriggerEvent.Enter);
        }

        (_contacts, _nextContacts) = (_nextContacts, _contacts);
        (_contactKeys, _nextContactKeys) = (_nextContactKeys, _contactKeys);
    }

    private void Keep(Contact pair, long key)
    {
        _nextContacts.Add(pair);
        _nextContactKeys.Add(key);
    }

    /// <summary>A destroyed object's contacts end now: the side still alive hears the exit, the destroyed side nothing.</summary>
    private void OnObjectDestroyed(GameObject go)
    {
        if (_busy || _contacts.Count == 0) return;
        _busy = true;
        try
        {
            _ending.Clear();
            for (var i = 0; i < _contacts.Count; i++)
            {
                var c = _contacts[i];
                if (c.A.IsDestroyed || c.B.IsDestroyed) _ending.Add(c);
            }
            if (_ending.Count == 0) return;
            _contacts.RemoveAll(static c => c.A.IsDestroyed || c.B.IsDestroyed);
            foreach (var c in _ending) _contactKeys.Remove(c.Key);
            foreach (var c in _ending) SendBoth(c, TriggerEvent.Exit);
        }
        finally
        {
            _busy = false;
        }
    }

    private static void SendBoth(Contact pair, TriggerEvent kind)
    {
        Send(pair.A, pair.B, kind);
        Send(pair.B, pair.A, kind);
    }

    private static void Send(Collider2D self, Collider2D other, TriggerEvent kind)
    {
        var go = self.gameObject;
        Deliver(go, other, kind);
        var body = self.StepBody;
        if (body is not null && !ReferenceEquals(body.gameObject, go)) Deliver(body.gameObject, other, kind);
    }

    /// <summary>Calls every behaviour of an active object, enabled or not (so a trigger can switch one on).</summary>
    private static void Deliver(GameObject go, Collider2D other, TriggerEvent kind)
    {
        var components = go.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (go.IsDestroyed || !go.activeInHierarchy) return;
            if (components[i] is not MonoBehaviour { IsDestroyed: false, Awoken: true } mb) continue;
            try
            {
                switch (kind)
                {
                    case TriggerEvent.Enter: mb.OnTriggerEnter2D(other); break;
                    case TriggerEvent.Stay: mb.OnTriggerStay2D(other); break;
                    default: mb.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError($"{go.name} ({mb.GetType().Name}.OnTrigger{kind}2D): {e}");
            }
        }
    }
}
