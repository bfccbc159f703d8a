using Tidyvale.Engine.Animation.Internal;

namespace Tidyvale.Engine.Animation;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

/// <summary>
/// The states and transitions of an animator, built in code. It is a shared definition: many animators may
/// use one controller, and each keeps its own parameter values and current states. Starts with one layer,
/// "Base Layer"; the first state added to a layer is its default state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> _layers = new();
    private readonly Dictionary<string, ControllerParameter> _parameters = new();

    public AnimatorController(string name = "")
    {
        this.name = name;
        _layers.Add(new AnimatorControllerLayer("Base Layer", this));
    }

    public string name { get; }
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;

    internal IReadOnlyDictionary<string, ControllerParameter> Parameters => _parameters;

    public AnimatorController AddParameter(string parameter, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (!_parameters.TryAdd(parameter, new ControllerParameter(parameter, type, type == AnimatorControllerParameterType.Trigger ? 0f : defaultValue)))
            throw new ArgumentException($"Controller '{name}' already has a parameter '{parameter}'", nameof(parameter));
        return this;
    }

    public AnimatorController AddBool(string parameter, bool defaultValue = false) => AddParameter(parameter, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string parameter) => AddParameter(parameter, AnimatorControllerParameterType.Trigger);
    public AnimatorController AddInt(string parameter, int defaultValue = 0) => AddParameter(parameter, AnimatorControllerParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string parameter, float defaultValue = 0f) => AddParameter(parameter, AnimatorControllerParameterType.Float, defaultValue);

    /// <summary>Adds a layer above the others; layers run in order, so a later layer wins on a property both animate.</summary>
    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var layer = new AnimatorControllerLayer(layerName, this);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to a layer (the base layer unless told).</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, int layerIndex = 0) =>
        _layers[layerIndex].AddState(stateName, clip);

    internal ControllerParameter RequireParameter(string parameter) =>
        _parameters.TryGetValue(parameter, out var p) ? p
            : throw new ArgumentException($"Controller '{name}' has no parameter '{parameter}'", nameof(parameter));
}
