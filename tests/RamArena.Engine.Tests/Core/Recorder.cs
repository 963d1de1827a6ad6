using System.Collections.Generic;

namespace RamArena.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared log.</summary>
internal class Recorder : Behaviour
{
    public List<string>? Log { get; set; }

    public string Label { get; set; } = "r";

    private void Add(string what) => Log?.Add(Label + "." + what);

    protected override void Awake() => Add("Awake");

    protected override void OnEnable() => Add("OnEnable");

    protected override void Start() => Add("Start");

    protected override void FixedUpdate() => Add("FixedUpdate");

    protected override void Update() => Add("Update");

    protected override void LateUpdate() => Add("LateUpdate");

    protected override void OnDisable() => Add("OnDisable");

    protected override void OnDestroy() => Add("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Add("Focus" + hasFocus);
}
