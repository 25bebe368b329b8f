/*
 * Turns lifecycle callbacks into "Label.Callback" strings appended to Journal. Each recorder
 * starts with a list of its own, so order across components shows only once several share one
 * list. Entries go to whichever list and label are set when the callback runs.
 */
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Support;

/// <summary>Writes every lifecycle callback it gets into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";

    protected override void Awake() => Journal.Add(Label + ".Awake");
    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");
    protected override void Start() => Journal.Add(Label + ".Start");
    protected override void Update() => Journal.Add(Label + ".Update");
    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
