using Dravik.Engine.Scene;

namespace Dravik.Engine.Tests;

/// <summary>Writes every lifecycle call it gets to a shared journal as "Name.Call".</summary>
public sealed class Recorder : Component
{
    public List<string> Journal = [];

    public string Label = "";

    /// <summary>Run inside the named call, once (e.g. to create or destroy objects mid-frame).</summary>
    public Dictionary<string, Action<Recorder>> On = [];

    private void Note(string call)
    {
        Journal.Add($"{(Label.Length > 0 ? Label : ViewObject.Name)}.{call}");
        if (On.Remove(call, out Action<Recorder>? action))
        {
            action(this);
        }
    }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void AfterRender() => Note("AfterRender");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnFocusChanged(bool focused) => Note(focused ? "Focus" : "Blur");

    protected override void OnQuit() => Note("Quit");
}
