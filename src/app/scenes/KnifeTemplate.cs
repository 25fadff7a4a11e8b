/*
 * Turns a loaded knife model into a scene object with a Blade on it. WorldTemplates passes Build
 * as the factory for the models in its knives folder. Build looks up a Kind by the name of the
 * model's root, then uses it to choose the blade type, load the sounds and attach the particle
 * emitters. The particle styles share one round dot texture, which is painted in code and reached
 * through RunLocal.
 */
using static Blade;

/// <summary>Makes a knife of a model, with the sounds and particles of its kind. A model that is not listed is a plain knife.</summary>
public static class KnifeTemplate
{
    private const int DotSize = 32;

    /// <summary>
    /// What sets one knife apart from another. Type and Cut are required; an effect left null is
    /// not created, and Build passes the null on to the Blade.
    /// </summary>
    private sealed record Kind(BladeType Type, ParticleStyle Cut)
    {
        public ParticleStyle? Move { get; init; }
        public string? Loop { get; init; }
        public string? End { get; init; }
        public string? Ambient { get; init; }
    }

    /// <summary>
    /// Owns its texture, so disposing of the dot ends the texture for every style that uses it.
    /// </summary>
    private sealed class Dot : IDisposable
    {
        public readonly Texture Texture = new(DotSize, DotSize);

        public Dot()
        {
            for (int i = 0; i < DotSize * DotSize; i++)
            {
                (int y, int x) = Math.DivRem(i, DotSize);
                // Distance from the centre, in half-widths of the texture: pixel (15, 15) gives
                // about 0.04 and the corner (0, 0) about 1.37. Alpha rises from 0 at distance 1 to
                // 1 at 0.7, so it is 0.5 at 0.85, which gives the dot a soft rim.
                float fromMiddle = (new Vector2(x + 0.5f, y + 0.5f) / DotSize * 2 - Vector2.One).Length();
                Texture.SetPixel(x, y, Color.White.WithAlpha(Maths.Progress(1, 0.7f, fromMiddle)));
            }
        }

        public void Dispose() => Texture.Dispose();
    }

    /// <summary>
    /// The knife is instantiated inactive and returned so, which lets its parts be added before it
    /// is enabled.
    /// </summary>
    public static SceneObject Build(Model model)
    {
        // The root node's name inside the model decides here, not the file's name.
        Kind kind = KindOf(model.Root.Name);
        SceneObject knife = model.Instantiate(active: false);
        knife.Add(new Blade
        {
            type = kind.Type,
            speed = 22,
            amplitude = 0.13f,
            rotator = knife.Transform.Find("rotator"),
            animRenderer = knife.Transform.Find("animated")?.SceneObject.Get<MeshRenderer>(),
            soundAmbient = kind.Ambient is null ? null : knife.Add(new AudioSource { Clip = Clip(kind.Ambient), Loop = true }),
            soundCuttingLoop = Clip(kind.Loop),
            soundCuttingEnd = Clip(kind.End),
            particles = Emitter(knife, kind.Cut),
            particlesMove = kind.Move is null ? null : Emitter(knife, kind.Move),
        });
        return knife;
    }

    /// <summary>
    /// The match is exact and respects case. A new special knife needs an entry here, or it falls
    /// through to Plain.
    /// </summary>
    private static Kind KindOf(string name) => name switch
    {
        "BreadKnife" => new(BladeType.SAW, Crumbs(50, 0xFFF3D6, 0xEBCB94)) { Loop = "saw_loop" },
        "HandSaw" => new(BladeType.SAW, Crumbs(90, 0xFFF3D6, 0xE0B878)) { Loop = "saw_loop" },
        "Chainsaw" => new(BladeType.CHAINSAW, Crumbs(160, 0xFFF3D6, 0xE0B878) with { Speed = new Spread(2, 4) }) { Ambient = "chainsaw" },
        "LightBlade" => new(BladeType.LIGHTSABER, Crumbs(120, 0xFFFFFF, 0x9CF2FF, 0xFFE28A) with { Speed = new Spread(1.5f, 3.5f) })
        {
            Move = Glitter(0xFFFFFF, 0x7BE8FF),
            Loop = "light_cut",
            End = "light_hit",
            Ambient = "light_hum",
        },
        "CandyKnife" => Plain with { Cut = Crumbs(60, 0xFF6B8F, 0xFFFFFF, 0x6BD5FF, 0xFFE066) },
        "GoldKnife" => Plain with { Move = Glitter(0xFFD84D, 0xFFF6C2) },
        "JadeKnife" => Plain with { Move = Glitter(0x7FE3B0, 0xE2FFF0) },
        "Katana" => Plain with { Move = Glitter(0xFFB7CE, 0xFFE9F0) },
        _ => Plain,
    };

    /// <summary>
    /// The entries written as "Plain with" copy this and replace one effect, so they keep the
    /// default blade type and have no sounds.
    /// </summary>
    private static Kind Plain => new(BladeType.DEFAULT, Crumbs(36, 0xFFFFFF, 0xFFF6DE));

    /// <summary>Sprayed from the edge, towards the side where the slice goes.</summary>
    private static ParticleStyle Crumbs(float rate, params uint[] colors) => new()
    {
        Texture = RunLocal<Dot>.Value.Texture,
        Colors = [.. colors.Select(rgb => Color.Hex(rgb))],
        Rate = rate,
        Area = new Vector3(0, 0.05f, 1.1f),
        Direction = new Vector3(0.6f, 1, 0),
        Cone = 55,
        Speed = new Spread(1, 2.2f),
        Size = new Spread(0.025f, 0.06f),
        Lifetime = new Spread(0.3f, 0.5f),
        EndSize = 0.4f,
        Gravity = 7,
    };

    /// <summary>Left hanging in the air behind the blade.</summary>
    private static ParticleStyle Glitter(params uint[] colors) =>
        Crumbs(70, colors) with { Area = new Vector3(0.1f, 0.3f, 1.6f), Cone = 180, Speed = new Spread(0.05f, 0.4f), Gravity = 0 };

    /// <summary>
    /// The system starts playing when the knife is enabled but emits nothing until EmissionEnabled
    /// is turned on, so each emitter can be switched without restarting it.
    /// </summary>
    private static ParticleSystem Emitter(SceneObject knife, ParticleStyle style) =>
        new SceneObject("Particles", knife.Transform).Add(new ParticleSystem(style) { PlayOnEnable = true, EmissionEnabled = false });

    private static AudioClip? Clip(string? name) => name is null ? null : Resources.LoadClip(name);
}
