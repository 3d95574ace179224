using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Ui;

namespace Dustmere.Game.Content.Layout;

/// <summary>The game's button: a brass plate that swaps to its lit picture under the pointer or the keyboard
/// selection and to its pressed picture while pressed.</summary>
internal static class BrassButton
{
    private static readonly Vector4 border = new(28f);

    /// <summary>Gives <paramref name="owner"/> (an object with a rectangle) the plate and the button.</summary>
    public static Button AddTo(SceneObject owner, LoadedAssets assets)
    {
        var image = owner.AddComponent(new Image
        {
            Sprite = assets.SlicedSprite("button_normal", border),
            Type = ImageType.Sliced,
        });
        return owner.AddComponent(new Button
        {
            TargetGraphic = image,
            Transition = SelectableTransition.SpriteSwap,
            HighlightedSprite = assets.SlicedSprite("button_hover", border),
            SelectedSprite = assets.SlicedSprite("button_hover", border),
            PressedSprite = assets.SlicedSprite("button_pressed", border),
        });
    }
}
