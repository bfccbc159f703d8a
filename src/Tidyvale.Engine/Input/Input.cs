using System.Numerics;

namespace Tidyvale.Engine.Input;

/// <summary>Script-facing pointer and key state of the current frame. The desktop has a mouse and no touches.</summary>
public static class Input
{
    private static PointerState Pointer => GameRuntime.Current.Pointer;

    public static Vector3 mousePosition => new(Pointer.position, 0f);
    public static bool GetMouseButton(int button) => button == 0 && Pointer.isDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.wentDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.wentUp;
    /// <summary>Whether the key was pressed in this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => GameRuntime.Current.Keys.WentDown(key);
    public static bool touchSupported => false;
    public static int touchCount => 0;
    public static bool multiTouchEnabled { get => MultiTouch.Value; set => MultiTouch.Value = value; }

    private static readonly RunLocal<bool> MultiTouch = new();

    /// <summary>"Mouse X" and "Mouse Y": the pointer's movement this frame, a tenth per pixel.</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Mouse X" => Pointer.delta.X * 0.1f,
        "Mouse Y" => Pointer.delta.Y * 0.1f,
        _ => 0f,
    };
}
