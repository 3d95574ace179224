/*
 * Checks that one component of a type can claim to be the instance, and for how long the claim
 * lasts. Director claims in Awake and asks for its own destruction when the claim is refused; its
 * journal then tells the holder and the refused one apart. The claim belongs to a thread and ends
 * when its scene is unloaded.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Scene;

public class SingletonTests
{
    [Fact]
    public void A_second_one_stays_inert_and_the_claim_ends_with_the_unload_of_the_scene()
    {
        var run = new SceneRunner();
        var first = run.Scene.CreateObject("first").AddComponent<Director>();
        var second = run.Scene.CreateObject("second").AddComponent<Director>();
        run.Frames(2);

        Assert.Same(first, Director.Instance);
        Assert.Equal(["Start", "Update", "Update"], first.Journal);
        // The refused one is marked for destruction in Awake, before its start, so it never gets
        // Start or Update.
        Assert.Equal(["OnDestroy"], second.Journal);
        Assert.True(second.IsDestroyed);

        run.Dispose();
        Assert.True(first.IsDestroyed);
        // The claim must still stand while OnDestroy runs, so that a component can tell there
        // whether it was the instance. It is gone once Dispose returns.
        Assert.Equal("OnDestroy as the instance", first.Journal[^1]);
        Assert.Null(Director.Instance);

        using var next = new SceneRunner();
        var fresh = next.Scene.CreateObject("fresh").AddComponent<Director>();
        Assert.Same(fresh, Director.Instance);
    }

    [Fact]
    public void Scenes_on_different_threads_each_have_their_own()
    {
        using var run = new SceneRunner();
        var here = run.Scene.CreateObject("here").AddComponent<Director>();
        Director? seenThere = null;
        Director? madeThere = null;
        var thread = new Thread(() =>
        {
            using var other = new SceneRunner();
            madeThere = other.Scene.CreateObject("there").AddComponent<Director>();
            // Instance is read before the lambda ends, since disposing the other runner there
            // gives up its claim.
            seenThere = Director.Instance;
        });
        thread.Start();
        thread.Join();

        // The assertions wait until after Join: a failed one inside the thread would be an
        // unhandled exception and end the process instead of failing this test.
        Assert.Same(here, Director.Instance);
        Assert.NotNull(madeThere);
        Assert.Same(madeThere, seenThere);
    }

    private sealed class Director : Component
    {
        public readonly List<string> Journal = new();

        public static Director? Instance => Singleton<Director>.Instance;

        protected internal override void Awake()
        {
            if (!Singleton<Director>.Claim(this))
                LiveScene.Destroy(this);
        }

        protected internal override void Start() => Journal.Add("Start");

        protected internal override void Update() => Journal.Add("Update");

        protected internal override void OnDestroy() =>
            Journal.Add(ReferenceEquals(Instance, this) ? "OnDestroy as the instance" : "OnDestroy");
    }
}
