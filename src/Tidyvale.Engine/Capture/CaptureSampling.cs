namespace Tidyvale.Engine.Capture;

/// <summary>How a capture reads textures: the nearest texel, or a blend of the four nearest (smoother when scaled).</summary>
public enum CaptureSampling { Nearest, Bilinear }
