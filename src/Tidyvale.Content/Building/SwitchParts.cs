namespace Tidyvale.Content.Building;

/// <summary>An on/off switch: the button that flips it and the two graphics that show its state.</summary>
public readonly record struct SwitchParts(Button Button, GameObject On, GameObject Off);
