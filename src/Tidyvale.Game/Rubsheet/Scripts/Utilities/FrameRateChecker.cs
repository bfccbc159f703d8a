/// <summary>A debug readout of the frame rate: 50 frames over the sum of the last 50 unscaled frame times.</summary>
public sealed class FrameRateChecker : MonoBehaviour
{
    public Text? fps;
    private int lastFrameIndex;
    private float[] frameDeltaTimeArray = [];

    protected override void Awake() => frameDeltaTimeArray = new float[50];

    protected override void Update()
    {
        frameDeltaTimeArray[lastFrameIndex] = Time.unscaledDeltaTime;
        lastFrameIndex = (lastFrameIndex + 1) % frameDeltaTimeArray.Length;
        if (fps is not null) fps.text = Mathf.RoundToInt(frameDeltaTimeArray.Length / frameDeltaTimeArray.Sum()).ToString();
    }
}
