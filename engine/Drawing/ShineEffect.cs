using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// A bright band sweeping across a picture, added on top of it and only where the picture is opaque.
/// As a component it shines over the sprite renderer on its object, one sweep every <see cref="Period"/>
/// seconds; <see cref="DrawBand"/> draws one band for any draw item (UI images use it).
/// </summary>
public sealed class ShineEffect : Renderer
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 region;
        uniform vec2 direction;
        uniform vec2 band;
        out vec4 finalColor;
        void main()
        {
            vec2 local = (fragTexCoord - region.xy) / (region.zw - region.xy);
            float k = clamp(1.0 - abs(dot(local, direction) - band.x) / band.y, 0.0, 1.0);
            k = k * k * (3.0 - 2.0 * k);
            finalColor = vec4(fragColor.rgb, fragColor.a * k * texture(texture0, fragTexCoord).a);
        }
        """;

    private static Shader shader;
    private static bool loaded;
    private static int regionLoc, directionLoc, bandLoc;

    /// <summary>Seconds from the start of one sweep to the next.</summary>
    public float Period { get; set; } = 2.5f;

    /// <summary>Seconds a sweep takes; the band rests off the picture for the rest of the period.</summary>
    public float SweepTime { get; set; } = 0.8f;

    /// <summary>Band width as a fraction of the picture.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>Tilt of the band in degrees from upright.</summary>
    public float Angle { get; set; } = 20f;

    /// <summary>The band's colour; its alpha is the strength.</summary>
    public Color BandColor { get; set; } = new(1f, 1f, 0.9f, 0.6f);

    /// <summary>The renderer shone over: the sprite renderer on the same object unless set.</summary>
    public SpriteRenderer? Target { get; set; }

    /// <summary>Where the sweep is, 0 (band before the picture) to 1 (past it).</summary>
    public float Phase => SweepTime <= 0 ? 1f : Math.Clamp((float)(Time.TimeSinceStart % Math.Max(Period, 1e-3f)) / SweepTime, 0f, 1f);

    private SpriteRenderer? Shone => Target ?? GetComponent<SpriteRenderer>();

    public override bool IsVisible => base.IsVisible && Shone is { IsVisible: true } && Phase < 1f;

    protected internal override void OnEnable()
    {
        Follow();
        base.OnEnable();
    }

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        // draw right over the shone sprite: same layer and order, enabled after it
        var s = Shone;
        if (s is null) return;
        if (SortingLayerName != s.SortingLayerName) SortingLayerName = s.SortingLayerName;
        SortingOrder = s.SortingOrder;
    }

    public override void Draw(RenderContext context)
    {
        var s = Shone;
        if (s?.Sprite is null) return;
        Span<Vector2> world = stackalloc Vector2[4];
        s.WorldCorners(world);
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) screen[i] = context.WorldToScreen(world[i]);
        DrawBand(context, s.Sprite.Texture, s.Sprite.Region, screen, Phase, BandColor * Color, Width, Angle);
    }

    /// <summary>
    /// Draws a band over a texture region shown on four picture corners (bottom-left, bottom-right, top-right,
    /// top-left): <paramref name="phase"/> 0 puts it just before the picture and 1 just past it.
    /// </summary>
    public static void DrawBand(RenderContext context, Texture texture, Rect region, ReadOnlySpan<Vector2> corners, float phase, Color color,
        float width = 0.25f, float angleDegrees = 20f)
    {
        if (!EnsureLoaded()) return;
        context.UseMask(SpriteMaskInteraction.None, 0, 0);
        var a = angleDegrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)); // across the picture, tilted
        float lo = Math.Min(0, dir.X) + Math.Min(0, dir.Y), hi = Math.Max(0, dir.X) + Math.Max(0, dir.Y);
        var half = Math.Max(1e-3f, width * 0.5f);
        var centre = lo - half + (hi - lo + 2 * half) * Math.Clamp(phase, 0f, 1f);
        var uv = new Vector4(region.X / texture.Width, region.Y / texture.Height, region.XMax / texture.Width, region.YMax / texture.Height);

        context.Flush();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, regionLoc, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, directionLoc, dir, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, bandLoc, new Vector2(centre, half), ShaderUniformDataType.Vec2);
        Raylib.BeginBlendMode(BlendMode.Additive);
        context.DrawRegion(texture, region, corners, color);
        context.Flush(); // the uniforms belong to this band only
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    private static bool EnsureLoaded()
    {
        if (!loaded)
        {
            loaded = true;
            shader = Shaders.Load("shine", Source);
            regionLoc = Raylib.GetShaderLocation(shader, "region");
            directionLoc = Raylib.GetShaderLocation(shader, "direction");
            bandLoc = Raylib.GetShaderLocation(shader, "band");
        }
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
    }
}
