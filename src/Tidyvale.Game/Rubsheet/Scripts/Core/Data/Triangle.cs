namespace RubsheetAsset.Core.Data;

/// <summary>A triangle with texture coordinates, used to find the texture coordinates of a point in its plane.</summary>
public sealed class Triangle(Vector3 v0, Vector3 v1, Vector3 v2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
{
    public Vector3 v0 { get; } = v0;
    public Vector3 v1 { get; } = v1;
    public Vector3 v2 { get; } = v2;
    public Vector2 uv0 { get; } = uv0;
    public Vector2 uv1 { get; } = uv1;
    public Vector2 uv2 { get; } = uv2;

    /// <summary>
    /// The texture coordinates at a point of the triangle's plane, by signed barycentric weights, so points
    /// outside the triangle extrapolate linearly.
    /// </summary>
    public Vector2 GetUV(Vector3 point)
    {
        var f0 = v0 - point;
        var f1 = v1 - point;
        var f2 = v2 - point;
        var normal = Vector3.Cross(v0 - v1, v0 - v2);
        var area = normal.Length();
        var w0 = Weight(Vector3.Cross(f1, f2), normal, area);
        var w1 = Weight(Vector3.Cross(f2, f0), normal, area);
        var w2 = Weight(Vector3.Cross(f0, f1), normal, area);
        return uv0 * w0 + uv1 * w1 + uv2 * w2;
    }

    private static float Weight(Vector3 cross, Vector3 normal, float area)
    {
        var w = cross.Length() / area;
        return Vector3.Dot(cross, normal) < 0 ? -w : w;
    }
}
