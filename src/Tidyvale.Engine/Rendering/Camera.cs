using System.Numerics;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Rendering;

/// <summary>
/// An orthographic camera: <see cref="orthographicSize"/> is half the view height in world units, and the
/// view is centred on the camera's position. The default (5.4) makes one world unit 100 screen pixels.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5.4f;
    public bool orthographic { get; set; } = true;
    public Color backgroundColor { get; set; } = Color.FromHex("#F6EBD9");
    public int depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? any = null;
            foreach (var c in GameRuntime.Current.Cameras)
            {
                if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                any ??= c;
            }
            return any;
        }
    }

    public float PixelsPerUnit => Screen.ReferenceHeight / (2f * orthographicSize);

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var p = transform.position;
            var s = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(s)
                 * Matrix3x2.CreateTranslation(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => new(Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix), world.Z - transform.position.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
        return new Vector3(Vector2.Transform(new Vector2(screen.X, screen.Y), inv), transform.position.Z + screen.Z);
    }

    private List<Camera>? _cameras;

    internal override void OnAttached() => (_cameras = GameRuntime.Current.Cameras).Add(this);

    internal override void OnDestroyed() => _cameras?.Remove(this);
}
