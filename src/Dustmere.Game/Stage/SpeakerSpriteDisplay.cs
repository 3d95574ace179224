using Dustmere.Engine.Tweens;

namespace Dustmere.Game.Stage;

/// <summary>Puts the speakers of the current node on stage as portraits: finds the portrait already showing a
/// speaker or takes one from the pool, dresses it, slides it to its place, and pools it again once it has moved
/// fully off screen.</summary>
/// <remarks>Portraits are children of the display's object, which sits at the world origin unscaled; each is named
/// after the speaker it shows. The stage's geometry is measured from the camera and the two markers whenever a
/// place is worked out, so it follows the window and the resolution.</remarks>
public sealed partial class SpeakerSpriteDisplay : Component, ISpeakerStage
{
    /// <summary>How far below the top height a speaker with the largest height modifier stands.</summary>
    private const float HeightRange = 3f;

    /// <summary>How far past the edge of the view a speaker stands off screen, as a multiple of half the view's width.</summary>
    private const float OffscreenFactor = 1.5f;

    /// <summary>How wide a portrait taken during the door's hidden scene starts, before it springs back.</summary>
    private const float EggStretch = 1.5f;

    public required ObjectTemplate speakerSpritePrefab { get; init; }
    public required List<Sprite> allSpeakerSprites { get; init; }
    public required List<SpriteDecalLibrary> allSpriteDecals { get; init; }
    public required SceneObject leftPositionMarker { get; init; }
    public required SceneObject rightPositionMarker { get; init; }
    public required Camera mainCamera { get; init; }

    private readonly float[] offscreenPositions = new float[2];
    private readonly float[] onscreenPositions = new float[2];
    private float topHeight;
    private float bottomHeight;
    private float screenWidth;
    private readonly List<SceneObject> activeSpeakerSprites = new(2);
    private readonly List<SceneObject> inactiveSpeakerSprites = new(2);
    private readonly List<SpeakerData> currentSpeakers = new(2);

    /// <summary>The speaker records now on stage, in stage order; the records are shared, not copied.</summary>
    public SpeakerData[] CurrentSpeakers => currentSpeakers.ToArray();

    /// <summary>Whether a speaker who comes on stage now comes in stretched and springs back to its width (behind the
    /// hidden door).</summary>
    public bool StretchEntrances { get; set; }

    /// <summary>The portraits in use, in the order they came on stage.</summary>
    public IReadOnlyList<SceneObject> ActivePortraits => activeSpeakerSprites;

    /// <summary>The portraits waiting in the pool, the next one handed out first.</summary>
    public IReadOnlyList<SceneObject> PooledPortraits => inactiveSpeakerSprites;

    /// <summary>Shows a speaker: finds or takes its portrait, sets its name, sprite, facing, depth and decals and
    /// registers it; places it at once when <paramref name="instantAnimate"/>, else leaves the move to
    /// <see cref="AnimateSprite(SpeakerData, bool)"/>.</summary>
    public void SetSprite(SpeakerData data, bool instantAnimate)
    {
        var found = FindTargetSpeaker(data, out var portrait);
        portrait.Name = data.name;
        var renderer = Renderer(portrait);
        renderer.Sprite = data.speakerSprite;
        renderer.FlipX = data.speakerFacing == SPEAKER_SIDE.LEFT;
        // Portraits further left draw in front of those further right.
        portrait.GetComponent<SortingGroup>()!.SortingOrder = (int)-GetDesiredPos(data).X;
        HandleSpriteDecals(data, portrait);
        if (instantAnimate)
            AnimateSprite(data, portrait, true);
        if (found)
        {
            var index = currentSpeakers.FindIndex(s => string.Equals(s.name, data.name, StringComparison.Ordinal));
            if (index >= 0)
                currentSpeakers[index] = data;
            return;
        }
        currentSpeakers.Add(data);
        activeSpeakerSprites.Add(portrait);
        inactiveSpeakerSprites.Remove(portrait);
    }

    /// <summary>Moves the speaker's portrait to its place, at once or by a tween.</summary>
    public void AnimateSprite(SpeakerData data, bool instant)
    {
        FindTargetSpeaker(data, out var portrait);
        AnimateSprite(data, portrait, instant);
    }

    /// <summary>Shows the portrait and moves it to the speaker's place; a portrait that ends fully off screen
    /// goes back to the pool.</summary>
    public void AnimateSprite(SpeakerData data, SceneObject targetSpeaker, bool instant)
    {
        targetSpeaker.SetActive(true);
        var desired = GetDesiredPos(data);
        var place = new Vector3(desired, 0f);
        if (Vector3.DistanceSquared(targetSpeaker.LocalPosition, place) < 1e-10f)
            return;
        if (instant)
        {
            targetSpeaker.LocalPosition = place;
            CheckForDeactivate(targetSpeaker);
            return;
        }
        LiveScene.Tweens.CancelAll(targetSpeaker);
        LiveScene.Tweens.MoveLocal(targetSpeaker, place, data.moveTimeModifier)
            .SetEase(Ease.EaseOutCubic)
            .SetOnComplete(() => CheckForDeactivate(targetSpeaker));
        if (StretchEntrances)
            LiveScene.Tweens.ScaleX(targetSpeaker, 1f, data.moveTimeModifier * 1.2f)
                .SetEase(Ease.EaseOutElastic).SetOvershoot(3f).SetDelay(data.moveTimeModifier * 0.15f);
    }

    /// <summary>True when an active portrait already shows the speaker; otherwise hands out the first pooled
    /// portrait (or a new one), parked hidden at the speaker's off-screen place, and returns false.</summary>
    /// <remarks>A portrait handed out is registered only by <see cref="SetSprite"/>.</remarks>
    public bool FindTargetSpeaker(SpeakerData data, out SceneObject targetSpeaker)
    {
        foreach (var portrait in activeSpeakerSprites)
            if (string.Equals(portrait.Name, data.name, StringComparison.Ordinal))
            {
                targetSpeaker = portrait;
                return true;
            }
        targetSpeaker = inactiveSpeakerSprites.Count > 0
            ? inactiveSpeakerSprites[0]
            : LiveScene.Instantiate(speakerSpritePrefab, Owner);
        MeasureStage();
        targetSpeaker.LocalPosition = new Vector3(offscreenPositions[(int)data.speakerSide], GetDesiredPos(data).Y, 0f);
        targetSpeaker.SetActive(false);
        targetSpeaker.LocalScale = StretchEntrances ? new Vector3(EggStretch, 1f, 1f) : Vector3.One;
        return false;
    }

    /// <summary>The speaker's place under the display: between its side's on-screen and off-screen x by its
    /// position modifier, and lowered from the top height by its height modifier.</summary>
    public Vector2 GetDesiredPos(SpeakerData data)
    {
        MeasureStage();
        var side = (int)data.speakerSide;
        var on = onscreenPositions[side];
        var off = offscreenPositions[side];
        var t = data.onscreenPositionModifier * (2 * side - 1);
        var h = Math.Clamp(data.heightModifier, 0f, 1f);
        return new Vector2(on + (off - on) * t, topHeight + (bottomHeight - topHeight) * h);
    }

    /// <summary>Returns the portrait to the pool when no part of it reaches into the view.</summary>
    public void CheckForDeactivate(SceneObject speakerSprite)
    {
        MeasureStage();
        var (center, size) = Renderer(speakerSprite).Bounds;
        if (center.X - size.X / 2f > screenWidth || center.X + size.X / 2f < -screenWidth)
            DeactivateSprite(speakerSprite);
    }

    /// <summary>Returns an active portrait to the pool, hidden and parked at the left off-screen place.</summary>
    public void DeactivateSprite(SceneObject speakerSprite)
    {
        if (!activeSpeakerSprites.Contains(speakerSprite))
            return;
        MeasureStage();
        speakerSprite.LocalPosition = new Vector3(offscreenPositions[(int)SPEAKER_SIDE.LEFT], topHeight, 0f);
        speakerSprite.SetActive(false);
        DeactivateSpeakerDecals(speakerSprite);
        inactiveSpeakerSprites.Add(speakerSprite);
        activeSpeakerSprites.Remove(speakerSprite);
        var index = currentSpeakers.FindIndex(s => string.Equals(s.name, speakerSprite.Name, StringComparison.Ordinal));
        if (index >= 0)
            currentSpeakers.RemoveAt(index);
    }

    /// <summary>Takes every portrait off the stage at once; the pool gets them from the last to the first.</summary>
    public void ResetAllSprites()
    {
        for (var i = activeSpeakerSprites.Count - 1; i >= 0; i--)
        {
            var portrait = activeSpeakerSprites[i];
            LiveScene.Tweens.CancelAll(portrait);
            DeactivateSprite(portrait);
        }
    }

    /// <summary>Gives the record the sprite of <see cref="allSpeakerSprites"/> named by its <see cref="SpeakerData.SpriteName"/>.</summary>
    /// <remarks>A name that matches no sprite (a save from another version of the story) leaves the record's sprite
    /// as it was, with a line in the log.</remarks>
    public void AssignSpriteByName(SpeakerData data)
    {
        var sprite = allSpeakerSprites.FirstOrDefault(s => string.Equals(s.Name, data.SpriteName, StringComparison.Ordinal));
        if (sprite is null)
        {
            Log.Warning($"No portrait is named '{data.SpriteName}'; {data.name} keeps the sprite they had.");
            return;
        }
        data.speakerSprite = sprite;
    }

    /// <summary>The stage's geometry: the view's right edge, the off-screen and on-screen x of each side, and the
    /// range of heights.</summary>
    private void MeasureStage()
    {
        screenWidth = mainCamera.ViewportToWorld(Vector2.One).X;
        offscreenPositions[(int)SPEAKER_SIDE.RIGHT] = OffscreenFactor * screenWidth;
        offscreenPositions[(int)SPEAKER_SIDE.LEFT] = -OffscreenFactor * screenWidth;
        onscreenPositions[(int)SPEAKER_SIDE.LEFT] = leftPositionMarker.Position.X;
        onscreenPositions[(int)SPEAKER_SIDE.RIGHT] = rightPositionMarker.Position.X;
        topHeight = speakerSpritePrefab.Root.Position.Y;
        bottomHeight = topHeight - HeightRange;
    }

    private static SpriteRenderer Renderer(SceneObject portrait) => portrait.GetComponent<SpriteRenderer>()!;
}
