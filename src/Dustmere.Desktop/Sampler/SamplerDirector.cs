using System.Collections;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Tweens;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Sampler;

/// <summary>Sets the sampler in motion: slides the portrait in, lets the dust drift for a while, opens the dropdown's
/// list, plays the theme.</summary>
/// <remarks>The drift stops after <see cref="DriftSeconds"/>, so the sampler then rests on a still picture.</remarks>
internal sealed class SamplerDirector(SceneObject portrait, SceneObject dust, Dropdown dropdown) : Component
{
    /// <summary>How long the dust drifts before the picture comes to rest.</summary>
    public const float DriftSeconds = 6f;

    private IAudioSource? music;

    protected override void Start()
    {
        var tweens = LiveScene.Tweens;
        tweens.MoveLocalX(portrait, SamplerScene.PortraitPlace.X, 1.2f).SetEase(Ease.EaseOutCubic);
        var drift = tweens.MoveLocalY(dust, dust.LocalPosition.Y + 2.5f, 1.5f).SetEase(Ease.EaseInOutSine).SetPingPong();
        StartRoutine(StopAfter(drift.Id));
        dropdown.Show();
        PlayTheme();
    }

    private IEnumerator StopAfter(int tweenId)
    {
        yield return new WaitForSeconds(DriftSeconds);
        LiveScene.Tweens.Cancel(tweenId);
    }

    private void PlayTheme()
    {
        var path = Path.Combine(LiveScene.Platform.Folders.GameData, "audio", "music", "main-theme.ogg");
        if (!File.Exists(path))
            return;
        music = LiveScene.Platform.Audio.CreateSource();
        music.Clip = LiveScene.Platform.Audio.LoadClip(path);
        music.Loop = true;
        music.Volume = 0.6f;
        music.Play();
    }
}
