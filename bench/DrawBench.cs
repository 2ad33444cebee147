/*
 * Times two crowded scenes, a board layout and a mixed one, and reports each one's median frame
 * time. Quick sets up a display and a window, then runs Measure once per layout. Measure starts a
 * headless runtime of its own, adds a RenderSystem, has Build fill the scene, and times whole
 * frames: update, draw into a render texture, copy to the window, end of frame. The display must
 * be in use before the window opens, and the window must be open before Measure or Picture touch
 * any raylib texture.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Pinwood.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Bench;

/// <summary>
/// The frame time of drawing a crowded board in the window: 3,000 sprites over ten plank layers, 200 of them
/// cut by hole masks (one per masked sprite, ten mask ranges), drawn into the 1080x1920 picture and shown.
/// Needs a display; without DISPLAY it starts its own Xvfb.
/// </summary>
public static class DrawBench
{
    private const int Sprites = 3000;
    private const int Masked = 200;
    private const int Layers = 10;
    private const int Warmup = 30;
    private const int Measured = 240;

    /// <summary>
    /// As an iterator this does nothing until it is enumerated, and the first step runs both
    /// measurements before any figure comes out. The display is released when the enumeration ends,
    /// by which time the window has been closed.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        using var display = new Startup.BenchDisplay();
        if (display.Display is null) throw new InvalidOperationException("draw bench: no DISPLAY and no Xvfb to start");
        using var use = display.UseInProcess();
        // A window that is already open is used as it is and left open; only one opened here gets
        // closed below.
        var opened = !Raylib.IsWindowReady();
        if (opened)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(540, 960, "draw bench");
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("draw bench: the window could not be opened");
        }
        var board = Measure(mixed: false);
        var mixed = Measure(mixed: true);
        if (opened) Raylib.CloseWindow();
        yield return ("draw_sprites_ms", board.ms, "ms");
        yield return ("draw_sprites_mask_passes", board.passes, "count");
        yield return ("draw_sprites_mixed_ms", mixed.ms, "ms");
    }

    /// <summary>
    /// The median frame time. On the board layout plain sprites take the orders between the planks' (rims,
    /// screws, the board), as in the game; the mixed layout also puts them on the planks' own orders.
    /// </summary>
    private static (double ms, int passes) Measure(bool mixed)
    {
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the figure would
        // show the cap instead of the work.
        Raylib.SetTargetFPS(0);
        var target = Raylib.LoadRenderTexture(Screen.DesignWidth, Screen.DesignHeight);
        var host = new HeadlessHost();
        var runtime = host.Start();
        var system = runtime.AddSystem(new RenderSystem());
        Build(mixed);

        var times = new List<double>(Measured);
        var watch = new Stopwatch();
        for (var f = 0; f < Warmup + Measured; f++)
        {
            watch.Restart();
            runtime.Frame(1f / 60f);
            Raylib.BeginTextureMode(target);
            runtime.Draw();
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.Black);
            // The negative source height flips the picture, because OpenGL keeps a render
            // texture's rows bottom up.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
                new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, RColor.White);
            Raylib.EndDrawing();
            runtime.EndFrame();
            watch.Stop();
            if (f >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Both counters are read before Shutdown. A drawn count other than 3,000 stops the bench,
        // so a scene with missing sprites never yields a time.
        var passes = system.Context.MaskRebuilds;
        if (system.DrawnCount != Sprites) throw new InvalidOperationException($"draw bench: {system.DrawnCount} of {Sprites} sprites drawn");
        runtime.Shutdown();
        Raylib.UnloadRenderTexture(target);
        times.Sort();
        // With 240 sorted times this takes index 120, the upper of the two middle values.
        return (times[times.Count / 2], passes);
    }

    private static void Build(bool mixed)
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.OrthographicSize = 8f;
        // The fixed seed keeps the scene the same from run to run, so figures can be compared.
        var random = new SeededRandom(42);
        var textures = new[] { Picture(64, 64, disk: false), Picture(64, 64, disk: true), Picture(128, 32, disk: false), Picture(32, 32, disk: true) };
        var sprites = textures.Select(t => Sprite.Create(t, 64f)).ToArray();
        var disk = sprites[1];
        var halfW = cam.VisibleWidth / 2f;
        var halfH = cam.OrthographicSize;
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject($"sprite {i}");
            // Centres are drawn inside the camera's view, which the check on the drawn count
            // relies on.
            go.Transform.LocalPosition = new Vector3(random.Range(-halfW, halfW), random.Range(-halfH, halfH), 0);
            go.Transform.LocalRotation = random.Range(0f, 360f);
            var layer = 1 + i % Layers;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.Size = new Vector2(random.Range(0.3f, 1.2f), random.Range(0.3f, 1.2f));
            r.Color = new Pinwood.Engine.Color(random.Range(0.4f, 1f), random.Range(0.4f, 1f), random.Range(0.4f, 1f));
            // Masked sprites take even orders and the board layout's plain ones odd orders. Sprite
            // 12 has layer 1 + 12 % 10 = 3, so order 6, and its mask reaches from 5 to 7, around
            // that plank layer alone.
            r.SortingOrder = i < Masked ? 2 * layer : mixed ? random.Range(0, 2 * Layers + 2) : 2 * random.Range(0, Layers + 1) + 1;
            if (i >= Masked) continue;
            r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            var hole = new GameObject($"hole {i}");
            hole.Transform.SetParent(go.Transform, false);
            var m = hole.AddComponent<SpriteMask>();
            m.Sprite = disk;
            m.Size = new Vector2(0.25f);
            m.FrontSortingOrder = 2 * layer + 1;
            m.BackSortingOrder = 2 * layer - 1;
        }
    }

    private static Texture Picture(int w, int h, bool disk)
    {
        var img = Raylib.GenImageColor(w, h, disk ? new RColor(0, 0, 0, 0) : new RColor(255, 255, 255, 255));
        // The radius stops one pixel short of the edge: 31 for a 64 pixel picture, 15 for a 32
        // pixel one.
        if (disk) Raylib.ImageDrawCircle(ref img, w / 2, h / 2, Math.Min(w, h) / 2 - 1, new RColor(255, 255, 255, 255));
        return Texture.FromImage(disk ? "disk" : "block", img);
    }
}
