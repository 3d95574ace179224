/*
 * Turns lifecycle calls into text entries such as "first.Update", so that a test can compare the
 * order of calls as a plain list.
 */
namespace Dustmere.Engine.Tests.Scene;

/// <summary>A component that writes every engine call it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with a list of its own; several can be given one list, with different
    /// labels, to compare their order.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "probe";

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    private void Note(string call) => Journal.Add($"{Label}.{call}");
}
