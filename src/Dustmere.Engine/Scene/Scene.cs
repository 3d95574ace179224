using Dustmere.Engine.Platform;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Tweens;

namespace Dustmere.Engine;

/// <summary>The one running scene: its objects, its clock, its routines and tweens, and the frame loop.</summary>
public sealed partial class Scene
{
    internal readonly List<SceneObject> RootList = new();
    private readonly List<Action> inputSystems = new();

    public Scene(GamePlatform platform, EngineRandom? random = null)
    {
        Platform = platform;
        Random = random ?? new EngineRandom();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenService(this);
    }

    /// <summary>The machine's services: input, display, graphics, audio, speech, folders.</summary>
    public GamePlatform Platform { get; }

    /// <summary>The clock of this scene.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The engine's one random number generator.</summary>
    public EngineRandom Random { get; }

    /// <summary>The frame routines of every component.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The tween service.</summary>
    public TweenService Tweens { get; }

    /// <summary>The objects at the top level, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => RootList;

    /// <summary>Whether anything visible changed since the last drawn frame.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>Tells the backend that the next frame must be drawn.</summary>
    public void MarkChanged() => NeedsRedraw = true;

    /// <summary>Adds a system that reads this frame's input before any component starts or updates
    /// (the interface's pointer and keyboard events); the systems run in the order they were added, and one that throws
    /// is logged and the frame goes on, as for a component's update.</summary>
    public void AddInputSystem(Action readInput) => inputSystems.Add(readInput);

    /// <summary>Makes a new object at the top level, or as the last child of <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null)
            return parent.CreateChild(name);
        var created = new SceneObject(name, this);
        created.AttachTo(null);
        created.WakeTree();
        return created;
    }

    /// <summary>Steps one frame of <paramref name="deltaTime"/> seconds.</summary>
    /// <remarks>The order of a frame: read input; the platform's own services (window changes, sound, speech); the
    /// input systems (the interface's pointer and keyboard events); start components not yet started; update; resume frame
    /// routines; advance tweens; late update; draw; resume end-of-frame routines (after drawing, so a screenshot
    /// taken there holds the frame); carry out destruction.</remarks>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        Platform.Input.BeginFrame();
        if (Platform.Input.HasActivity)
            MarkChanged();
        Platform.Services.Update(this);
        foreach (var readInput in inputSystems)
            GuardInput(readInput);
        RunPendingStarts();
        updateList.Run(static component => Guard(component, static c => c.Update()));
        Routines.ResumeFrame();
        Tweens.Advance(deltaTime);
        lateUpdateList.Run(static component => Guard(component, static c => c.LateUpdate()));
        if (NeedsRedraw)
        {
            NeedsRedraw = false;
            Platform.Renderer.Render(this);
        }
        Routines.ResumeEndOfFrame();
        CarryOutDestruction();
    }

    /// <summary>The first active object with this tag, searched depth first from the top level; or none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in RootList)
            if (FindWithTag(root, tag) is { } found)
                return found;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object anywhere in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in RootList)
            if (root.GetComponentInChildren<T>() is { } found)
                return found;
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (string.Equals(node.Tag, tag, StringComparison.Ordinal))
            return node;
        foreach (var child in node.Children)
            if (FindWithTag(child, tag) is { } found)
                return found;
        return null;
    }
}
