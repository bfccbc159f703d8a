using Tidyvale.Engine.Audio;

namespace Tidyvale.Content.Building;

/// <summary>The main camera every scene starts with: cream behind everything, and the scene's ears.</summary>
public static class SceneCamera
{
    public static Camera Build()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = Palette.Cream;
        go.AddComponent<AudioListener>();
        return camera;
    }
}
