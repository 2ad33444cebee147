/*
 * Builds a repeatable busy scene in a headless runtime and steps it one frame at a time. The
 * constructor does all the preparation: it creates the objects, starts the routines, adds the
 * tweens, runs warm-up frames and checks that the load is really running. After that, each call of
 * Frame advances the same scene by one host step. Dispose shuts down the current runtime, so one
 * load should be disposed before another is started.
 */
using System.Collections;
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Bench.Engine;

/// <summary>
/// A headless engine loaded like a busy game screen: 2,000 objects in small hierarchies, a quarter of them
/// with an update of their own, and 200 running routines.
/// </summary>
public sealed class EngineLoad : IDisposable
{
    /// <summary>
    /// The moduli in the constructor turn 2,000 objects into 250 roots, 500 spinners and 200
    /// pulsers.
    /// </summary>
    public const int Objects = 2000;
    public const int Routines = 200;
    public const int Tweens = 500;

    private sealed class Spinner : Component
    {
        public float Speed;
        protected override void Update() => Transform.LocalRotation += Speed * Time.DeltaTime;
    }

    private sealed class Idle : Component { }

    private sealed class Pulser : Component
    {
        /// <summary>
        /// One wait object serves all pulsers, so this kind of pause allocates nothing each time,
        /// while the WaitUntil case creates a new object per wait.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);

        public IEnumerator Pulse(int seed)
        {
            var flip = false;
            while (true)
            {
                Transform.LocalScale = flip ? Vector3.One : new Vector3(1.05f);
                flip = !flip;
                // The seed fixes the kind of wait for the routine's whole life. Seeds 0 to 199
                // give 67 routines that resume each frame, 67 that pause 0.1 seconds and 66 that
                // wait for an even frame count.
                switch (seed % 3)
                {
                    case 0: yield return null; break;
                    case 1: yield return Pause; break;
                    default: yield return new WaitUntil(() => Time.FrameCount % 2 == 0); break;
                }
            }
        }
    }

    public HeadlessHost Host { get; } = new();

    public EngineLoad()
    {
        Log.Silenced = true;
        var runtime = Host.Start();
        var random = new SeededRandom(42);
        Transform? parent = null;
        var pulsers = new List<Pulser>();
        for (var i = 0; i < Objects; i++)
        {
            // groups of eight: a root and seven children, as panels and their parts are built
            var go = GameObject.Create($"object {i}", i % 8 == 0 ? null : parent);
            if (i % 8 == 0) parent = go.Transform;
            go.Transform.LocalPosition = new Vector3(random.Range(-500f, 500f), random.Range(-900f, 900f), 0);
            if (i % 4 == 0) go.AddComponent<Spinner>().Speed = random.Range(-90f, 90f);
            else go.AddComponent<Idle>();
            if (i % 10 == 0) pulsers.Add(go.AddComponent<Pulser>());
        }
        // With 200 pulsers each gets one routine; the modulo lets them share if Routines is
        // raised. The routines never end by themselves, which the count check after the warm-up
        // depends on.
        for (var i = 0; i < Routines; i++) pulsers[i % pulsers.Count].StartCoroutine(pulsers[i % pulsers.Count].Pulse(i));
        AddTweens(runtime);
        for (var i = 0; i < 120; i++) Host.Step(); // warm up: starts, first waits, the JIT
        if (runtime.Routines.Count != Routines) throw new InvalidOperationException($"{runtime.Routines.Count} routines run, not {Routines}");
    }

    /// <summary>500 endless tweens, as busy screens run them: moves, scales, rotations and small sequences.</summary>
    private static void AddTweens(Runtime runtime)
    {
        runtime.AddSystem(new TweenSystem());
        var targets = new List<Transform>();
        foreach (var root in SceneManager.Root.RootObjects) targets.Add(root.Transform);
        for (var i = 0; i < Tweens; i++)
        {
            // Targets are reused in turn. With 250 of them, tweens 0 and 250 share a target, one
            // moving it and the other rotating it.
            var t = targets[i % targets.Count];
            Tween tween = (i % 4) switch
            {
                0 => t.TweenLocalMove(t.LocalPosition + new Vector3(20, 0, 0), 0.8f),
                1 => t.TweenScale(1.1f, 0.5f),
                2 => t.TweenLocalRotate(360f, 2f).SetEase(Ease.Linear),
                _ => new Sequence().Append(Tween.Value(0f, 1f, 0.3f, _ => { })).AppendInterval(0.2f),
            };
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        // The full name is needed because the constant Tweens hides the engine's class here. Only
        // a shortfall fails.
        if (Pinwood.Engine.Tweens.Count < Tweens) throw new InvalidOperationException($"{Pinwood.Engine.Tweens.Count} tweens run, not {Tweens}");
    }

    public void Frame() => Host.Step();

    public void Dispose() => Runtime.Current.Shutdown();
}
