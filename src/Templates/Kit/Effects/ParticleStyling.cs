namespace Quillhaven.Kelpmoor.Templates.Kit.Effects;

/// <summary>Dresses and adjusts particle systems in templates.</summary>
public static class ParticleStyling
{
    private const string AtlasPath = "Effects/ParticleAtlas";
    private const int AtlasColumns = 4;

    private static Material Lit => field ??= AtlasMaterial("Particle");

    private static Material Bright => field ??= AtlasMaterial("Unlit");

    extension(ParticleSystem system)
    {
        /// <summary>Gives it a picture that darkens at night, like the things around it.</summary>
        public ParticleSystem Showing(ParticleLook look)
        {
            const float cell = 1f / AtlasColumns;
            var (row, column) = Math.DivRem((int)look, AtlasColumns);
            system.UvRect = new Rect(column * cell, 1 - (row + 1) * cell, cell, cell);
            system.Material ??= Lit;
            return system;
        }

        /// <summary>Keeps its colours whatever the light.</summary>
        public ParticleSystem Glowing()
        {
            system.Material = Bright;
            return system;
        }

        public ParticleSystem Tinted(params Color[] colors)
        {
            system.Colors = colors;
            return system;
        }

        /// <summary>Emits steadily, for ever, instead of in bursts.</summary>
        public ParticleSystem Streaming(float perSecond)
        {
            (system.Bursts, system.EmissionRate, system.Loop) = ([], perSecond, true);
            return system;
        }

        public ParticleSystem From(EmitterShape shape)
        {
            system.Shape = shape;
            return system;
        }

        /// <summary>Waits for its owner to play it.</summary>
        public ParticleSystem Waiting()
        {
            system.PlayOnEnable = false;
            return system;
        }

        /// <summary>Fits it to a canvas: it moves with its object, and ignores the light and the time scale.</summary>
        public ParticleSystem OnInterface()
        {
            system.SimulateLocally = system.UseRealTime = true;
            system.CameraOffset = 0;
            return system.Glowing();
        }
    }

    private static Material AtlasMaterial(string shader)
    {
        var material = Material.Blended(Shader.Find(shader));
        material.MainTexture = Resources.Load<Texture>(AtlasPath);
        return material;
    }
}
