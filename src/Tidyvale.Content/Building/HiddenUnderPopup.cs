using Tidyvale.Engine.Effects;

namespace Tidyvale.Content.Building;

/// <summary>
/// Particles draw over the whole room canvas, the popup included; a fire or smoke that would cover the popup's
/// message is hidden while the popup is open, and shows again (as it burns on) once it is continued.
/// </summary>
public sealed class HiddenUnderPopup : MonoBehaviour
{
    public ParticleSystem[] Systems { get; set; } = [];

    public static HiddenUnderPopup Add(GameObject holder, params ParticleSystem[] systems)
    {
        var hidden = holder.AddComponent<HiddenUnderPopup>();
        hidden.Systems = systems.SelectMany(s => s.GetComponentsInChildren<ParticleSystem>()).Distinct().ToArray();
        return hidden;
    }

    protected override void LateUpdate()
    {
        var open = Popup.Instance?.popup?.activeInHierarchy ?? false;
        foreach (var system in Systems) system.enabled = !open;
    }
}
