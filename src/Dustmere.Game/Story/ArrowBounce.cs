using Dustmere.Engine.Tweens;

namespace Dustmere.Game.Story;

/// <summary>Bounces an arrow sideways without end, to invite a click.</summary>
public sealed class ArrowBounce : Component
{
    private const float Distance = 30f;
    private const float Seconds = 1f;

    public required SceneObject movingArrow { get; init; }

    protected override void Start()
    {
        LiveScene.Tweens.MoveX(movingArrow, movingArrow.Position.X - Distance, Seconds)
            .SetEase(Ease.EaseOutCubic)
            .SetPingPong();
    }
}
