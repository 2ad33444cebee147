using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>Off-screen pictures to draw into. 2D drawing never tests depth, so they have no depth buffer.</summary>
internal static class RenderTargets
{
    /// <summary>
    /// A target of one texture in the format and no depth buffer: at the screen's size a depth buffer is as large as
    /// a colour picture. A driver that refuses it gets raylib's colour target with depth.
    /// </summary>
    public static unsafe RenderTexture2D WithoutDepth(int w, int h, PixelFormat format)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo != 0)
        {
            Rlgl.EnableFramebuffer(fbo);
            var texture = Rlgl.LoadTexture(null, w, h, format, 1);
            Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            var complete = texture != 0 && Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
            if (complete)
                return new RenderTexture2D
                {
                    Id = fbo,
                    Texture = new Texture2D { Id = texture, Width = w, Height = h, Mipmaps = 1, Format = format },
                };
            if (texture != 0) Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(fbo);
        }
        return Raylib.LoadRenderTexture(w, h);
    }
}
