/*
 * Keeps a component's on/off flag and tells the Lifecycle of a change only while the object is
 * active; on an inactive object the flag is read later, on activation.
 */
using Tidyvale.Engine.Objects.Internal;
namespace Tidyvale.Engine.Objects;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject.activeInHierarchy && !IsDestroyed) GameRuntime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;
}
