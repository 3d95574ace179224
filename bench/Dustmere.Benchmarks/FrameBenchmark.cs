using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Tweens;
using Dustmere.Engine.Ui;

namespace Dustmere.Benchmarks;

/// <summary>One frame of a busy scene on the headless platform: 2,000 objects in a hierarchy, each with a few
/// components (every fourth with an update, every eighth with a late update, every twentieth with a frame routine),
/// and 1,000 tweens running.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Groups = 100;
    private const int ObjectsPerGroup = 20;
    private const int Tweens = 1000;

    private string folder = "";
    private Scene scene = null!;

    [GlobalSetup]
    public void BuildScene()
    {
        folder = Directory.CreateTempSubdirectory("dustmere-bench").FullName;
        var platform = new HeadlessPlatform(new DataFolders(folder, folder));
        scene = new Scene(platform.Platform);
        var objects = new List<SceneObject>();
        for (var g = 0; g < Groups; g++)
        {
            var group = scene.CreateObject($"group {g}");
            group.LocalPosition = new Vector3(g, 0f, 0f);
            objects.Add(group);
            for (var i = 1; i < ObjectsPerGroup; i++)
                objects.Add(group.CreateChild($"item {g}.{i}"));
        }
        for (var i = 0; i < objects.Count; i++)
            Furnish(objects[i], i);
        for (var i = 0; i < Tweens; i++)
            StartTween(objects[i * 2], i);
        // Let every component start and every list reach its working size.
        for (var i = 0; i < 120; i++)
            scene.Step(1f / 60f);
        if (scene.Tweens.Count != Tweens || scene.Routines.Count != objects.Count / 20)
            throw new InvalidOperationException("The scene does not hold the tweens and routines it should.");
    }

    [GlobalCleanup]
    public void RemoveFolder() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Frame() => scene.Step(1f / 60f);

    private static void Furnish(SceneObject item, int index)
    {
        item.AddComponent<SpriteRenderer>().SortingOrder = index % 7;
        item.AddComponent<CanvasGroup>();
        if (index % 4 == 0)
            item.AddComponent<Drifter>();
        if (index % 8 == 0)
            item.AddComponent<Follower>();
        if (index % 20 == 0)
            item.AddComponent<Ticker>();
    }

    private void StartTween(SceneObject target, int index)
    {
        var tweens = scene.Tweens;
        var time = 0.5f + index % 5 * 0.25f;
        switch (index % 8)
        {
            case 0:
                tweens.MoveLocalX(target, 3f, time).SetEase(Ease.EaseOutCubic).SetPingPong();
                break;
            case 1:
                tweens.Move(target, new Vector3(1f, 2f, 0f), time).SetEase(Ease.EaseInOutSine).SetPingPong();
                break;
            case 2:
                tweens.Rotate(target, 90f, time).SetEase(Ease.EaseOutQuint).SetPingPong();
                break;
            case 3:
                tweens.ScaleX(target, 1.5f, time).SetEase(Ease.EaseOutElastic).SetOvershoot(3f).SetPingPong();
                break;
            case 4:
                tweens.Alpha(target.GetComponent<CanvasGroup>()!, 0f, time).SetPingPong();
                break;
            case 5:
                var renderer = target.GetComponent<SpriteRenderer>()!;
                tweens.Color(target, Color.White, Color.Clear, time, c => renderer.Color = c)
                    .SetEase(Ease.EaseInOutCubic).SetPingPong();
                break;
            case 6:
                var sprite = target.GetComponent<SpriteRenderer>()!;
                tweens.Value(target, 0f, 10f, time, v => sprite.SortingOrder = (int)v).SetEase(Ease.EaseOutBounce).SetPingPong();
                break;
            default:
                // Tweens that complete and start again from their callback: the pool and the ids keep turning over.
                new Bouncer(tweens, target, time).Start();
                break;
        }
    }

    /// <summary>Moves its object a little every frame.</summary>
    private sealed class Drifter : Component
    {
        private float phase;

        protected override void Update()
        {
            phase += LiveScene.Time.DeltaTime;
            Owner.LocalRotation = MathF.Sin(phase) * 5f;
        }
    }

    /// <summary>Runs a frame routine that counts frames and now and then waits a quarter of a second.</summary>
    private sealed class Ticker : Component
    {
        private static readonly WaitForSeconds quarter = new(0.25f);
        public int Frames;

        protected override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Frames++;
                yield return Frames % 30 == 0 ? quarter : null;
            }
        }
    }

    /// <summary>Reads its object's world position after the tweens have moved it.</summary>
    private sealed class Follower : Component
    {
        public float Height;

        protected override void LateUpdate() => Height = Owner.Position.Y;
    }

    /// <summary>Moves an object up and, when it arrives, down again with a new tween, for as long as it lives.</summary>
    private sealed class Bouncer
    {
        private readonly TweenService tweens;
        private readonly SceneObject target;
        private readonly float time;
        private readonly Action turn;
        private bool up;

        public Bouncer(TweenService tweens, SceneObject target, float time)
        {
            (this.tweens, this.target, this.time) = (tweens, target, time);
            turn = Start;
        }

        public void Start()
        {
            up = !up;
            tweens.MoveLocalY(target, up ? 1f : 0f, time).SetEase(Ease.EaseInOutQuad).SetOnComplete(turn);
        }
    }
}
