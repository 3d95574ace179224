namespace Dustmere.Engine.Tweens;

/// <summary>Animates values over time: positions, rotations, scales, colours, alphas and plain floats.</summary>
public sealed class TweenService
{
    private readonly Scene scene;

    internal TweenService(Scene scene) => this.scene = scene;

    /// <summary>Advances every running tween by <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
    }

    /// <summary>Cancels every tween on the object.</summary>
    public void CancelAll(SceneObject target)
    {
    }
}
