using Tidyvale.Content.Assets;
using Tidyvale.Engine.Effects;

namespace Tidyvale.Content.Building;

/// <summary>The shell's particle effects, sized in world units (100 canvas pixels each under a camera canvas).</summary>
public static class Effects
{
    private const string ConfettiArt = "Art/Props/Confetti.svg";
    private const string SparkleArt = "Art/Props/Sparkle.svg";
    private const string DropArt = "Art/Props/ParticleDot.svg";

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
}
