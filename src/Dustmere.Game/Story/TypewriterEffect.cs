namespace Dustmere.Game.Story;

/// <summary>Reveals a label's text a few characters a frame, at the authored speed times the player's text-speed
/// multiplier, and tells its listeners when a reveal starts and when it ends.</summary>
/// <remarks>The whole text is set at once; only the label's count of visible characters grows. Tags do not count.</remarks>
public sealed class TypewriterEffect : Component, Settings.IExampleTypewriter
{
    /// <summary>The multiplier that shows a whole text at once.</summary>
    public const float ShowAtOnce = -1f;

    /// <summary>Seconds any text takes while fast-forward is on.</summary>
    private const float FastForwardSeconds = 0.3f;

    internal float textDisplaySpeed { get; init; } = 40f;
    public required RtlTextLabel textBoxText { get; init; }

    private float displayLength;
    private int lastDisplayLength;
    private int displayLengthMax;
    private string evaluationString = "";
    private bool forceRenderEvaluation;

    /// <summary>Speed factor from the text-speed setting; <see cref="ShowAtOnce"/> shows the whole text at once.</summary>
    public float TextSpeedMultiplier = 1f;

    float Settings.IExampleTypewriter.TextSpeedMultiplier { get => TextSpeedMultiplier; set => TextSpeedMultiplier = value; }

    /// <summary>True while a reveal runs.</summary>
    public bool IsUpdatingText { get; private set; }

    /// <summary>Raised when a reveal starts.</summary>
    public event Action? TypewriterStart;

    /// <summary>Raised when a reveal ends, and on every <see cref="SkipToEnd"/>.</summary>
    public event Action? TypewriterEnd;

    /// <summary>Sets the text and reveals it from the first character; an absent text changes nothing.</summary>
    public void StartText(string? text)
    {
        if (text is null)
            return;
        textBoxText.Text = text;
        displayLength = 0f;
        lastDisplayLength = -1;
        IsUpdatingText = true;
        textBoxText.MaxVisibleCharacters = 0;
        textBoxText.ForceMeshUpdate();
        displayLengthMax = text.Length;
        TypewriterStart?.Invoke();
    }

    /// <summary>Replaces the text keeping the revealed fraction; blank texts are ignored, nothing is raised.</summary>
    public void SetText(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        textBoxText.Text = text;
        textBoxText.ForceMeshUpdate();
        evaluationString = text;
        // With no characters before, a finished line stays finished and a running one starts over.
        var fraction = displayLengthMax > 0 ? displayLength / displayLengthMax : IsUpdatingText ? 0f : 1f;
        displayLength = fraction * text.Length;
        lastDisplayLength = (int)displayLength;
        displayLengthMax = text.Length;
        textBoxText.MaxVisibleCharacters = (int)displayLength;
        forceRenderEvaluation = true;
    }

    /// <summary>Shows the whole text, ends the reveal and raises <see cref="TypewriterEnd"/>.</summary>
    public void SkipToEnd()
    {
        displayLength = displayLengthMax;
        textBoxText.MaxVisibleCharacters = displayLengthMax;
        IsUpdatingText = false;
        TypewriterEnd?.Invoke();
    }

    protected override void Update() => Reveal(LiveScene.Time.DeltaTime);

    /// <summary>One frame of the reveal; for whoever holds the text box hidden, so that the line goes on under it.</summary>
    internal void Reveal(float deltaTime)
    {
        if (IsUpdatingText)
            RevealStep(deltaTime);
    }

    private void RevealStep(float deltaTime)
    {
        if (displayLength == 0f || forceRenderEvaluation)
        {
            evaluationString = textBoxText.ParsedText ?? "";
            displayLengthMax = evaluationString.Length;
        }
        forceRenderEvaluation = false;
        if (displayLength >= displayLengthMax || TextSpeedMultiplier == ShowAtOnce)
        {
            SkipToEnd();
            return;
        }
        var fastForward = VisualNovelManager.Instance?.Settings?.IsFastForwarding ?? false;
        var speed = fastForward ? displayLengthMax / FastForwardSeconds : textDisplaySpeed * TextSpeedMultiplier;
        displayLength = Math.Min(displayLength + deltaTime * speed, displayLengthMax);
        if ((int)displayLength == lastDisplayLength)
            return;
        // A space that would come next shows together with the characters before it.
        if (evaluationString[Math.Min((int)displayLength, displayLengthMax - 1)] == ' ')
            displayLength += 1f;
        lastDisplayLength = (int)displayLength;
        textBoxText.MaxVisibleCharacters = lastDisplayLength;
    }
}
