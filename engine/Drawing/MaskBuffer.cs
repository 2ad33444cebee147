using System.Numerics;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Sprite masking through an off-screen coverage picture at half the target's size. Before a masked sprite draws,
/// the picture holds the union of the masks whose range contains the sprite's layer and order; masked sprites
/// then draw with a shader that drops the pixels on the wrong side of it. Masks of one range are one group,
/// and the picture is redrawn only when the wanted groups change (a board redraws it once per plank layer),
/// erasing just the quads drawn into it before.
/// </summary>
internal sealed class MaskBuffer
{
    private const int MaskUnit = 7; // a texture unit the batch never binds, so the coverage stays bound

    private const string WriteSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            // red carries the alpha cutoff, green is 1 to cover and 0 to erase
            if (fragColor.g > 0.5 && texture(texture0, fragTexCoord).a <= fragColor.r) discard;
            finalColor = vec4(fragColor.g);
        }
        """;

    /// <summary>
    /// Masked quads carry their interaction in the vertex depth, which 2D drawing leaves at or below -0.6:
    /// 0.5 for outside-only, 0.75 for inside-only. So masked and plain quads share one shader and one batch.
    /// </summary>
    public const float OutsideCode = 0.5f, InsideCode = 0.75f;

    private const string SpriteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int maskMode;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            maskMode = vertexPosition.z > 0.625 ? 2 : (vertexPosition.z > 0.25 ? 1 : 0);
            gl_Position = mvp * vec4(vertexPosition.xy, maskMode == 0 ? vertexPosition.z : -0.5, 1.0);
        }
        """;

    private const string SpriteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int maskMode;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        out vec4 finalColor;
        void main()
        {
            if (maskMode != 0)
            {
                float covered = texture(maskTexture, gl_FragCoord.xy / maskSize).r;
                if (maskMode == 1 ? covered >= 0.5 : covered < 0.5) discard;
            }
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly struct Group(int layer, int back, int front)
    {
        public readonly int Layer = layer, Back = back, Front = front;
        public bool Covers(int l, int o) => l == Layer && o > Back && o <= Front;
    }

    private readonly List<Group> groups = new();
    private readonly List<List<SpriteMask>> members = new();
    private readonly List<int> wanted = new();
    private readonly List<int> drawn = new();
    private readonly List<Vector2> dirty = new();
    private RenderTexture2D target;
    private int frameWidth, frameHeight; // the size of the picture the coverage serves
    private Shader write, sprite;
    private bool loaded;

    /// <summary>Times the coverage was redrawn this frame (for tests and benchmarks).</summary>
    public int Rebuilds { get; private set; }

    public bool HasMasks => groups.Count > 0;

    /// <summary>Gathers this frame's masks by range.</summary>
    public void BeginFrame()
    {
        Rebuilds = 0;
        foreach (var list in members) list.Clear();
        groups.Clear();
        drawn.Clear(); // the coverage may hold last frame's masks; they are still in the dirty quads
        foreach (var mask in SpriteMask.All)
        {
            if (!mask.IsMasking) continue;
            var g = IndexOf(mask.SortingLayerIndex, mask.BackSortingOrder, mask.FrontSortingOrder);
            members[g].Add(mask);
        }
    }

    private int IndexOf(int layer, int back, int front)
    {
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Layer == layer && groups[i].Back == back && groups[i].Front == front) return i;
        groups.Add(new Group(layer, back, front));
        if (members.Count < groups.Count) members.Add(new List<SpriteMask>());
        return groups.Count - 1;
    }

    /// <summary>
    /// Makes the coverage hold the masks acting on this layer and order. Gives false when none does
    /// (the sprite then draws unmasked or not at all).
    /// </summary>
    public bool Prepare(RenderContext context, int layer, int order)
    {
        wanted.Clear();
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Covers(layer, order)) wanted.Add(i);
        if (wanted.Count == 0) return false;
        if (Same(wanted, drawn)) return true;
        Redraw(context);
        return true;
    }

    private static bool Same(List<int> a, List<int> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>The shader masked quads draw with (plain quads may share it); binds the coverage for it.</summary>
    public Shader SpriteShader()
    {
        EnsureLoaded();
        Rlgl.ActiveTextureSlot(MaskUnit);
        Rlgl.EnableTexture(target.Texture.Id);
        Rlgl.ActiveTextureSlot(0);
        return sprite;
    }

    private void Redraw(RenderContext context)
    {
        EnsureLoaded();
        Rebuilds++;
        var previous = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height); // the target's coordinates, at half the size
        Rlgl.DisableColorBlend(); // covering and erasing both overwrite
        Raylib.BeginShaderMode(write);

        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        for (var i = 0; i + 3 < dirty.Count; i += 4)
        {
            for (var k = 0; k < 4; k++) quad[k] = dirty[i + k];
            context.DrawQuad(Texture.White, quad, uv, new Color(0, 0, 0, 1), false);
        }
        dirty.Clear();

        Span<Vector2> world = stackalloc Vector2[4];
        foreach (var g in wanted)
        {
            foreach (var mask in members[g])
            {
                var sprite = mask.Sprite!;
                mask.WorldCorners(world);
                for (var k = 0; k < 4; k++) { quad[k] = context.WorldToScreen(world[k]); dirty.Add(quad[k]); }
                var cutoff = Math.Clamp(mask.AlphaCutoff, 0f, 1f);
                context.DrawRegion(sprite.Texture, sprite.Region, quad, new Color(cutoff, 1, 0, 1), false, false, false);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        if (previous == 0) Rlgl.DisableFramebuffer(); else Rlgl.EnableFramebuffer(previous);
        Rlgl.Viewport(0, 0, frameWidth, frameHeight);
        drawn.Clear();
        drawn.AddRange(wanted);
    }

    private void EnsureLoaded()
    {
        var w = Math.Max(1, Rlgl.GetFramebufferWidth());
        var h = Math.Max(1, Rlgl.GetFramebufferHeight());
        if (loaded && frameWidth == w && frameHeight == h) return;
        if (!loaded)
        {
            write = Shaders.Load("mask", WriteSource);
            sprite = Shaders.Load("masked sprite", SpriteFragment, SpriteVertex);
        }
        else if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        loaded = true;

        var previous = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        target = LoadCoverage(w, h);
        frameWidth = w;
        frameHeight = h;
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        if (previous == 0) Rlgl.DisableFramebuffer(); else Rlgl.EnableFramebuffer(previous);
        dirty.Clear();
        drawn.Clear();

        var size = new Vector2(w, h);
        Raylib.SetShaderValue(sprite, Raylib.GetShaderLocation(sprite, "maskTexture"), MaskUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(sprite, Raylib.GetShaderLocation(sprite, "maskSize"), size, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// The coverage picture: one 8-bit channel and no depth buffer (the masks only ever write and read red), at half
    /// the target's width and height, a quarter of its pixels. Read through its filter and cut at one half, the
    /// coverage's edges come out as smooth curves at the target's size; a hole's rim covers its cut anyway.
    /// </summary>
    private static RenderTexture2D LoadCoverage(int w, int h)
    {
        var coverage = RenderTargets.WithoutDepth((w + 1) / 2, (h + 1) / 2, PixelFormat.UncompressedGrayscale);
        Raylib.SetTextureFilter(coverage.Texture, TextureFilter.Bilinear);
        return coverage;
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        Shaders.Unload(ref write);
        Shaders.Unload(ref sprite);
        if (Raylib.IsWindowReady() && target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        dirty.Clear();
        drawn.Clear();
    }
}
