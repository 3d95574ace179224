using Dustmere.Engine.Tweens;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

/// <summary>A door with a secret for players who have seen the ending: three quick knocks zoom the camera in,
/// remember where the story stood and play a hidden dialogue; after its last line the next advance zooms out and
/// puts the story back exactly where it was. Once per run of the game.</summary>
public sealed class DoorEgg : Component, IPointerDownHandler, ISavedState, IStoryHolder
{
    /// <summary>The longest pause between two knocks that still counts them together.</summary>
    public const float KnockWindow = 0.5f;

    private const int KnocksToEnter = 3;
    private const float RestingSize = 5f;
    private const float CloseSize = 3.5f;

    /// <summary>The camera's size close on the door, on the alley's side.</summary>
    private const float DoorSize = 1.35f;

    /// <summary>The camera's size wide on the room behind the door.</summary>
    private const float WideSize = 9f;

    private static readonly Vector3 restingPlace = new(0f, 0f, -1f);
    private static readonly Vector3 doorPlace = new(-1.27f, 0.25f, -1f);

    /// <summary>The scene (a run of the game) in which the secret has been played; the door stays shut there.</summary>
    [ThreadStatic]
    private static Scene? doneIn;

    public required DialogueObject eggStartDialogue { get; init; }
    public required DialogueObject eggEndDialogue { get; init; }
    public required DialogueObject zoomBartDialogue { get; init; }
    public required AudioClip knockSfx { get; init; }
    public required Image knocker { get; init; }

    private SaveData? resumeSave;
    private bool savedDone;
    private int knockCounter;
    private float knockResetTimer;
    private bool entered;
    private bool exiting;
    private bool exitArmed;
    private bool leaving;
    private bool zoomedIn;
    private PrefabControl? prefabControl;
    private TypewriterEffect? typewriter;
    private Camera? cam;
    private VisualNovelManager? heldStory;

    /// <summary>Whether the hidden scene runs: the live door holds the story, so that saves store the story as it
    /// stood before the knocks.</summary>
    public static bool EggActive => Instance is { heldStory: { } story } door && story.IsHeldBy(door);

    /// <summary>Whether the secret has been played: the door then stays shut.</summary>
    public string[] SaveState() => [BeenDone ? "1" : "0"];

    public bool CanRestoreState(string[] state) => state is ["0" or "1"];

    /// <summary>A door saved after the secret was played stays shut; in a run that has played it, every door does.</summary>
    public void RestoreState(string[] state) => savedDone = state[0] == "1";

    /// <summary>The live door, or none.</summary>
    public static DoorEgg? Instance => Singleton<DoorEgg>.Instance;

    /// <summary>The story as it stood when the hidden scene opened; what a save stores while it runs.</summary>
    public SaveData? StoryBefore => resumeSave;

    /// <summary>The knocks counted so far.</summary>
    public int KnockCount => knockCounter;

    /// <summary>The hidden scene has been entered.</summary>
    public bool Entered => entered;

    private bool BeenDone => savedDone || Scene is { } scene && ReferenceEquals(doneIn, scene);

    /// <summary>A knock: heard at once, and counted towards the three.</summary>
    public void OnPointerDown(PointerEventData pointer)
    {
        if (entered || BeenDone || !Enabled)
            return;
        AudioPlayer.PlaySound(knockSfx, 0f, 0f, 0f);
        knockCounter++;
        knockResetTimer = 0f;
    }

    protected override void Awake() => Singleton<DoorEgg>.Take(this);

    protected override void Start()
    {
        if (BeenDone)
            return;
        prefabControl = Owner.GetComponentInParent<PrefabControl>();
        typewriter = LiveScene.FindComponent<TypewriterEffect>();
        if (typewriter is not null)
        {
            typewriter.TypewriterStart += TypingStart;
            typewriter.TypewriterEnd += TypingEnd;
        }
        cam = LiveScene.FindComponent<Camera>();
        if (FinishedMarker.Exists(LiveScene.Platform))
            return;
        prefabControl?.RemoveCachedPrefab(Owner);
        LiveScene.Destroy(this);
    }

    protected override void Update()
    {
        // Once the door is inert its click area lets every click through to the story.
        knocker.BlocksPointer = !entered && !BeenDone;
        if (entered || BeenDone)
        {
            // The click that completed the last line must not also leave: only a later one does.
            if (exiting && exitArmed && PlayerInput.Go)
                Leave();
            else if (exiting)
                exitArmed = true;
            return;
        }
        if (knockCounter < KnocksToEnter)
        {
            if (knockResetTimer <= KnockWindow)
                knockResetTimer += LiveScene.Time.DeltaTime;
            else
            {
                knockCounter = 0;
                knockResetTimer = 0f;
            }
            return;
        }
        Enter();
    }

    protected override void OnDestroy()
    {
        heldStory?.ReleaseStory(this);
        if (typewriter is not null)
        {
            typewriter.TypewriterStart -= TypingStart;
            typewriter.TypewriterEnd -= TypingEnd;
        }
        // Taken away inside the hidden scene (a save loaded there): the camera must not stay on the door. On the
        // way out the exit's own tweens bring it back.
        if (entered && !leaving && cam is { IsDestroyed: false } camera)
        {
            Scene?.Tweens.CancelAll(camera.Owner);
            camera.OrthographicSize = RestingSize;
            camera.Owner.LocalPosition = restingPlace;
        }
    }

    private void Enter()
    {
        if (VisualNovelManager.Instance is not { } story)
            return;
        if (cam is not null)
            PassThroughDoor(cam, DoorSize, WideSize, atDoor: null);
        resumeSave = story.GetSave();
        heldStory = story;
        story.HoldStory(this);
        story.SetDialogue(eggStartDialogue);
        entered = true;
    }

    /// <summary>Zooms closer on the zoom line, and back to rest on the line after it, so that the room behind the door
    /// is seen whole when the player looks around it.</summary>
    private void TypingStart()
    {
        var onZoomLine = VisualNovelManager.Instance?.CurrentDialogue == zoomBartDialogue;
        if (onZoomLine == zoomedIn)
            return;
        zoomedIn = onZoomLine;
        if (cam is not null)
            Zoom(cam, cam.OrthographicSize, zoomedIn ? CloseSize : RestingSize, 2f, 0f);
        if (!zoomedIn && typewriter is not null)
            typewriter.TypewriterStart -= TypingStart;
    }

    private void TypingEnd()
    {
        if (VisualNovelManager.Instance?.CurrentDialogue != eggEndDialogue)
            return;
        exiting = true;
        if (typewriter is not null)
            typewriter.TypewriterEnd -= TypingEnd;
    }

    /// <remarks>The door holds the story until it is back there, so a save made during the zoom out never stores the
    /// hidden scene.</remarks>
    private void Leave()
    {
        exiting = false;
        leaving = true;
        doneIn = Scene;
        if (cam is null)
        {
            LeaveOnComplete();
            return;
        }
        LiveScene.Tweens.CancelAll(cam.Owner);
        PassThroughDoor(cam, WideSize, DoorSize, LeaveOnComplete);
    }

    /// <summary>Puts the story back where it stood before the knocks, unless the door has gone meanwhile.</summary>
    private void LeaveOnComplete()
    {
        if (IsDestroyed || resumeSave is null || VisualNovelManager.Instance is not { } story)
            return;
        story.ReturnStory(this);
    }

    /// <summary>The way in and the way out are one camera move: to the door, sized to <paramref name="sizeAtDoor"/>,
    /// then a cut to <paramref name="sizeBeyond"/> on the other side, from which it settles back to rest.</summary>
    /// <remarks>Each size is kept to what the picture fills at the door; since size and place move together on the
    /// same curve, the camera then sees nothing past the picture's edges on the way either.</remarks>
    private void PassThroughDoor(Camera camera, float sizeAtDoor, float sizeBeyond, Action? atDoor)
    {
        Zoom(camera, camera.OrthographicSize, FilledSize(camera, doorPlace, sizeAtDoor), 1.5f, 0f);
        LiveScene.Tweens.MoveLocal(camera.Owner, doorPlace, 1.5f).SetEase(Ease.EaseOutQuart).SetOnComplete(atDoor);
        Zoom(camera, FilledSize(camera, doorPlace, sizeBeyond), RestingSize, 2.5f, 2.5f);
        LiveScene.Tweens.MoveLocal(camera.Owner, restingPlace, 2.5f).SetEase(Ease.EaseOutQuart).SetDelay(2.5f);
    }

    /// <summary><paramref name="size"/>, or the largest size at which the camera at <paramref name="place"/> sees only
    /// the background picture if that is smaller: beyond it the picture shows shrunk inside black borders.</summary>
    private float FilledSize(Camera camera, Vector3 place, float size)
    {
        if (BackgroundImage.InScene(LiveScene)?.bgSprite is not { Sprite: not null } picture)
            return size;
        var (center, extent) = picture.Bounds;
        var high = extent.Y / 2f - MathF.Abs(place.Y - center.Y);
        var wide = (extent.X / 2f - MathF.Abs(place.X - center.X)) / camera.Aspect;
        return MathF.Min(size, MathF.Min(high, wide));
    }

    private void Zoom(Camera camera, float from, float to, float time, float delay) =>
        LiveScene.Tweens.Value(camera.Owner, from, to, time, size => camera.OrthographicSize = size)
            .SetEase(Ease.EaseOutQuart).SetDelay(delay);
}
