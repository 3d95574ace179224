using Dustmere.Engine.Tweens;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Scenes;

/// <summary>One card on the blackjack table: shows its face or its back, flies in from below with a tilt when dealt,
/// and turns over with a flip.</summary>
/// <remarks>The letter and suit marks of a court card lie inside the face image, so the back covers them. The card's
/// resting place is fixed when the table is laid out: a reset puts the card back there, whatever its flight.</remarks>
public sealed class BlackjackCard : Component
{
    /// <summary>How far below its resting place a card starts its flight, in reference pixels.</summary>
    public const float FlyInDrop = 420f;

    /// <summary>The tilt a card starts its flight with, either way.</summary>
    public const float FlyInTilt = 30f;

    public const float FlyInTime = 0.8f;
    public const float FlipHalfTime = 0.5f;

    public required Image faceImage { get; init; }
    public required Image faceLetterImage { get; init; }
    public required Image faceSuitImage { get; init; }
    public required Image backImage { get; init; }

    /// <summary>Heard as the card starts its flight, and as it turns over.</summary>
    public required AudioClip dealSound { get; init; }
    public required AudioClip flipSound { get; init; }

    /// <summary>Where the card lies on the table, as its local position.</summary>
    public required Vector3 restingPlace { get; init; }

    /// <summary>Whether the face shows, or a flip towards it has started.</summary>
    public bool faceUp { get; private set; }

    /// <summary>Whether the card has been dealt onto the table.</summary>
    public bool onscreen { get; private set; }

    /// <summary>Sets the face's sprites; the letter and suit marks show exactly when they are given.</summary>
    public void SetCardImages(Sprite? face, Sprite? letter, Sprite? suit)
    {
        faceImage.Sprite = face;
        Mark(faceLetterImage, letter);
        Mark(faceSuitImage, suit);
    }

    /// <summary>Shows the face and hides the back.</summary>
    public void ShowFace()
    {
        faceImage.Owner.SetActive(true);
        backImage.Owner.SetActive(false);
        faceUp = true;
    }

    /// <summary>Hides the face with its marks and shows the back.</summary>
    public void ShowBack()
    {
        faceImage.Owner.SetActive(false);
        backImage.Owner.SetActive(true);
        faceUp = false;
    }

    /// <summary>Turns the card face up with a flip after <paramref name="delay"/> seconds, unless it is face up or
    /// turning already.</summary>
    public void PlayFlipAnimation(float delay)
    {
        if (faceUp)
            return;
        faceUp = true;
        AudioPlayer.PlaySound(flipSound, delay, 0f, 0f);
        var tweens = LiveScene.Tweens;
        tweens.ScaleX(Owner, 0f, FlipHalfTime).SetDelay(delay).SetEase(Ease.EaseInQuad).SetOnComplete(ShowFace);
        tweens.ScaleX(Owner, 1f, FlipHalfTime).SetDelay(delay + FlipHalfTime).SetEase(Ease.EaseOutQuad);
    }

    /// <summary>Deals the card onto the table: from below its resting place, tilted, it flies there after
    /// <paramref name="delay"/> seconds. True, doing nothing, when it already lies on the table.</summary>
    public bool PlayFlyInAnimation(float delay)
    {
        if (onscreen)
            return true;
        Owner.LocalPosition = restingPlace - new Vector3(0f, FlyInDrop, 0f);
        Owner.LocalRotation = LiveScene.Random.Range(0, 2) == 1 ? FlyInTilt : -FlyInTilt;
        AudioPlayer.PlaySound(dealSound, delay, 0f, 0f);
        var tweens = LiveScene.Tweens;
        tweens.MoveLocal(Owner, restingPlace, FlyInTime).SetDelay(delay).SetEase(Ease.EaseOutQuint);
        tweens.RotateLocal(Owner, 0f, FlyInTime).SetDelay(delay).SetEase(Ease.EaseOutQuint);
        onscreen = true;
        return false;
    }

    /// <summary>Takes the card off the table: its flight and flip stop, it lies at its resting place, back up.</summary>
    public void ResetState()
    {
        LiveScene.Tweens.CancelAll(Owner);
        Owner.LocalPosition = restingPlace;
        Owner.LocalRotation = 0f;
        Owner.LocalScale = Vector3.One;
        ShowBack();
        onscreen = false;
    }

    private static void Mark(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Owner.SetActive(sprite is not null);
    }
}
