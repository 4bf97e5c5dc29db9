/*
 * Turns each lifecycle call into a "label.Method" entry, so the order of the list is the order of
 * the calls.
 */
namespace Topple.Platform.Tests.Scenes;

/// <summary>Writes every lifecycle call it receives into a shared journal, tagged with its label.</summary>
internal sealed class Recorder : Component
{
    public string label = "";

    /// <summary>
    /// Starts as a list of its own; set the shared one before attaching the component, because
    /// Awake can run during attachment.
    /// </summary>
    public List<string> journal = [];

    protected internal override void Awake() => journal.Add(label + ".Awake");

    protected internal override void OnEnable() => journal.Add(label + ".OnEnable");

    protected internal override void Start() => journal.Add(label + ".Start");

    protected internal override void Update() => journal.Add(label + ".Update");

    protected internal override void LateUpdate() => journal.Add(label + ".LateUpdate");

    protected internal override void OnDisable() => journal.Add(label + ".OnDisable");

    protected internal override void OnDestroy() => journal.Add(label + ".OnDestroy");
}
