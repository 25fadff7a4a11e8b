/*
 * Turns each visible system's particles into quads on the CPU and draws them with one call per
 * system. Draw empties and refills the same two lists for every system, and Add appends four
 * corners and six indices per particle. The shared flat shader gets its camera and cutoff anew
 * here, since UiPainter sets them too.
 */
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>Draws the world's particles as quads that face the camera, behind meshes but not hiding one another.</summary>
internal sealed class ParticlePass(GL gl, GpuStore store, ShaderProgram flat)
{
    private const int UsualParticles = 256;

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Color32 Color);

    private readonly QuadStream<Corner> stream = new(gl, dimensions: 3);
    private readonly List<Corner> corners = new(UsualParticles * 4);
    private readonly List<int> indices = new(UsualParticles * 6);

    public void Draw(Camera camera)
    {
        flat.Use();
        flat.Set("worldToClip", camera.View * camera.Projection);
        flat.Set("cutoff", 0);
        // Depth is still tested against the meshes, just not written.
        gl.DepthMask(false);
        Vector3 right = camera.Transform.Right, up = camera.Transform.Up;
        foreach (ParticleSystem system in ParticleSystem.Visible)
        {
            if (system.Particles.IsEmpty) continue;
            corners.Clear();
            indices.Clear();
            foreach (ref readonly ParticleState particle in system.Particles) Add(particle, right, up);
            store.Bind(system.Texture, 0);
            stream.Send(corners, indices);
            stream.Draw(0, indices.Count);
        }
        // Clearing the depth buffer obeys this mask as well, so the next frame depends on its
        // being on again.
        gl.DepthMask(true);
    }

    private void Add(in ParticleState particle, Vector3 right, Vector3 up)
    {
        (float sin, float cos) = MathF.SinCos(particle.Rotation);
        // Half the quad's width and height, turned in the camera's plane: unrotated, a size of 2
        // by 4 gives one unit right and two up.
        Vector3 across = (right * cos + up * sin) * particle.Size.X / 2, along = (up * cos - right * sin) * particle.Size.Y / 2;
        int at = corners.Count;
        corners.Add(new Corner(particle.Position - across - along, Vector2.Zero, particle.Color));
        corners.Add(new Corner(particle.Position - across + along, Vector2.UnitY, particle.Color));
        corners.Add(new Corner(particle.Position + across + along, Vector2.One, particle.Color));
        corners.Add(new Corner(particle.Position + across - along, Vector2.UnitX, particle.Color));
        // Indices count from this particle's first corner, so the second particle uses 4, 5, 6 and
        // 6, 7, 4.
        indices.AddRange((ReadOnlySpan<int>)[at, at + 1, at + 2, at + 2, at + 3, at]);
    }
}
