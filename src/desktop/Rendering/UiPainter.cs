using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>Draws a frame's UI over the window's picture: rectangle masks are scissors, and sprite masks count in the stencil.</summary>
internal sealed class UiPainter(GL gl, GpuStore store, ShaderProgram flat)
{
    private const float MaskCutoff = 0.5f;
    private const int LargePicturePixels = 512 * 512;

    private readonly QuadStream<UiVertex> stream = new(gl, dimensions: 2);

    public void Draw(UiDrawList ui, Viewport viewport)
    {
        if (ui.Batches.Count == 0) return;
        flat.Use();
        flat.Set("worldToClip", Matrix4x4.CreateOrthographicOffCenter(0, viewport.Width, 0, viewport.Height, -1, 1));
        stream.Send(ui.Vertices, ui.Indices);
        gl.Enable(EnableCap.ScissorTest);
        foreach (UiBatch batch in ui.Batches)
        {
            // A large picture comes a frame or two late, while its dialog still fades in, rather than stall that fade.
            bool large = batch.Texture.Width * batch.Texture.Height > LargePicturePixels;
            if (large && batch.Pass == UiPass.Draw && batch.Texture.GpuCopy is null && !batch.Texture.Prepare()) continue;

            // Those are painted at twice the canvas's size, so only a tall window has a use for their finest level.
            store.Bind(batch.Texture, 0, spareLevels: large && Canvas.ScreenScale <= 1 ? 1 : 0);
            Vector2 min = Vector2.Round(batch.Clip.Min), size = Vector2.Round(batch.Clip.Max) - min;
            gl.Scissor(viewport.Left + (int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
            SetMasking(batch.Pass, batch.MaskDepth);
            stream.Draw(batch.FirstIndex, batch.IndexCount);
        }
        SetMasking(UiPass.Draw, 0);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void SetMasking(UiPass pass, int depth)
    {
        bool paints = pass == UiPass.Draw;
        flat.Set("cutoff", paints ? 0 : MaskCutoff);
        gl.ColorMask(paints, paints, paints, paints);
        if (paints && depth == 0)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, depth, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, paints ? StencilOp.Keep : pass == UiPass.PushMask ? StencilOp.Incr : StencilOp.Decr);
    }
}
