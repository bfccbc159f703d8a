namespace Tidyvale.Engine.Capture;

/// <summary>What a capture draws: how it samples textures, and whether it holds the text.</summary>
public sealed record CaptureOptions
{
    /// <summary>Bilinear sampling, text included: the picture as the window shows it.</summary>
    public static readonly CaptureOptions Default = new();

    /// <summary>Everything but the text, so a check can read the pixels behind each text from the capture.</summary>
    public static readonly CaptureOptions WithoutText = new() { WithText = false };

    public CaptureSampling Sampling { get; init; } = CaptureSampling.Bilinear;

    public bool WithText { get; init; } = true;
}
