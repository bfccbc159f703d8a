namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's own UI input, switched on only in a scene that has no UI event system of its own. The engine
/// gives every run its event system, current in every scene, so in this game the kit's stays off.
/// </summary>
public class EventSystemEnabler : MonoBehaviour
{
    public Behaviour? m_EventSystem;
    public Behaviour? m_InputModule;

    protected override void OnEnable()
    {
        var own = EventSystem.current is null;
        if (m_EventSystem is not null) m_EventSystem.enabled = own;
        if (m_InputModule is not null) m_InputModule.enabled = own;
    }
}
