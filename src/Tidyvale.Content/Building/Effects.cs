using Tidyvale.Content.Assets;
using Tidyvale.Engine.Effects;

namespace Tidyvale.Content.Building;

/// <summary>The shell's particle effects, sized in world units (100 canvas pixels each under a camera canvas).</summary>
public static class Effects
{
    private const string ConfettiArt = "Art/Props/Confetti.svg";
    private const string SparkleArt = "Art/Props/Sparkle.svg";
    private const string DropArt = "Art/Props/ParticleDot.svg";
    private const string FlameArt = "Art/KitchenRoom/Flame.svg";
    private static readonly Color FlameOuter = Color.FromHex("#F2713A");
    private static readonly Color FlameInner = Color.FromHex("#F9C74F");
    private static readonly Color SmokeGrey = new(0.45f, 0.43f, 0.42f, 0.55f);

    /// <summary>The confetti's colours: one burst each, played together from the first.</summary>
    private static readonly Color[] ConfettiColours = [Palette.Coral, Palette.Mustard, Palette.Sage, Palette.Sky];

    /// <summary>
    /// One burst of confetti in the palette's colours, played by code (a level opened by a reward, a room
    /// finished): the returned system plays its coloured siblings as its children.
    /// </summary>
    public static ParticleSystem Confetti(Transform parent, string name, int sortingOrder)
    {
        var system = ConfettiBurst(parent, name, sortingOrder, ConfettiColours[0]);
        for (var i = 1; i < ConfettiColours.Length; i++) ConfettiBurst(system.transform, $"{name}{i}", sortingOrder, ConfettiColours[i]);
        return system;
    }

    private static ParticleSystem ConfettiBurst(Transform parent, string name, int sortingOrder, Color colour)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.sprite = ArtLibrary.Shared.Sprite(ConfettiArt);
        system.sortingOrder = sortingOrder;
        var main = system.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.startLifetime = new ParticleRange(0.9f, 1.5f);
        main.startSpeed = new ParticleRange(3f, 7f);
        main.startSize = new ParticleRange(0.18f, 0.34f);
        main.startColor = colour;
        main.gravityModifier = 0.6f;
        main.fadeOut = true;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, 60 / ConfettiColours.Length));
        system.shape.shapeType = ParticleShapeType.Cone;
        system.shape.angle = 55f;
        system.shape.radius = 0.6f;
        return system;
    }

    /// <summary>A gentle, endless twinkle over a box, for things that are ready to play.</summary>
    public static ParticleSystem Sparkles(Transform parent, string name, Vector2 boxSize, int sortingOrder)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.sprite = ArtLibrary.Shared.Sprite(SparkleArt);
        system.sortingOrder = sortingOrder;
        var main = system.main;
        main.loop = true;
        main.startLifetime = new ParticleRange(1.2f, 2f);
        main.startSpeed = new ParticleRange(0.1f, 0.4f);
        main.startSize = new ParticleRange(0.2f, 0.4f);
        main.fadeOut = true;
        system.emission.rateOverTime = 4f;
        system.shape.shapeType = ParticleShapeType.Box;
        system.shape.boxSize = boxSize;
        return system;
    }

    /// <summary>A short burst of water drops from a spray's nozzle, played by the spray.</summary>
    public static ParticleSystem Droplets(Transform spray, Vector2 nozzle, int sortingOrder)
    {
        var system = new GameObject("Droplets", spray).AddComponent<ParticleSystem>();
        system.sprite = ArtLibrary.Shared.Sprite(DropArt);
        system.sortingOrder = sortingOrder;
        var main = system.main;
        (main.playOnAwake, main.loop, main.duration, main.fadeOut) = (false, false, 0.4f, true);
        (main.startLifetime, main.startSpeed, main.startSize) = (new ParticleRange(0.3f, 0.6f), new ParticleRange(1.5f, 3f), new ParticleRange(0.08f, 0.16f));
        main.startColor = Palette.Sky;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, 24));
        system.shape.shapeType = ParticleShapeType.Cone;
        system.shape.angle = 25f;
        system.transform.localPosition = new Vector3(nozzle, 0);
        return system;
    }

    /// <summary>
    /// A fire that burns until it is put out: orange flames rising from a row <paramref name="width"/> units wide,
    /// with a smaller yellow core as its child (so fading the fire fades both).
    /// </summary>
    public static ParticleSystem Flames(Transform parent, string name, float width, int sortingOrder, float size = 1f)
    {
        var outer = FlameBurst(parent, name, width, sortingOrder, FlameOuter, size);
        FlameBurst(outer.transform, name + "Core", width * 0.7f, sortingOrder + 1, FlameInner, size * 0.6f);
        return outer;
    }

    private static ParticleSystem FlameBurst(Transform parent, string name, float width, int sortingOrder, Color colour, float size)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.sprite = ArtLibrary.Shared.Sprite(FlameArt);
        system.sortingOrder = sortingOrder;
        var main = system.main;
        (main.loop, main.fadeOut, main.startColor) = (true, true, colour);
        (main.startLifetime, main.startSpeed, main.startSize) = (new ParticleRange(0.4f, 0.8f), new ParticleRange(1.2f * size, 2.4f * size), new ParticleRange(0.35f * size, 0.7f * size));
        system.emission.rateOverTime = 30f * MathF.Max(1f, width);
        system.shape.shapeType = ParticleShapeType.Box;
        system.shape.boxSize = new Vector2(width, 0.1f);
        return system;
    }

    /// <summary>Grey smoke that billows up while something is being put out; it waits to be played.</summary>
    public static ParticleSystem Smoke(Transform parent, string name, int sortingOrder)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.sprite = ArtLibrary.Shared.Sprite(DropArt);
        system.sortingOrder = sortingOrder;
        var main = system.main;
        (main.playOnAwake, main.loop, main.fadeOut, main.startColor) = (false, true, true, SmokeGrey);
        (main.startLifetime, main.startSpeed, main.startSize) = (new ParticleRange(1f, 1.8f), new ParticleRange(0.8f, 1.6f), new ParticleRange(0.8f, 1.6f));
        system.emission.rateOverTime = 24f;
        system.shape.shapeType = ParticleShapeType.Cone;
        system.shape.angle = 30f;
        system.shape.radius = 1.5f;
        return system;
    }
}
