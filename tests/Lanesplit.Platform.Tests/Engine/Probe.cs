/*
 * Records lifecycle calls as "label.Call" entries in one static list, so that tests can compare
 * the order across several behaviours.
 */
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public class Probe : Behaviour
{
    public static List<string> journal = new();
    public string label = "";

    /// <summary>
    /// The label is read at the moment of the call, so entries made before it is set start with a
    /// bare dot.
    /// </summary>
    void Note(string what) => journal.Add($"{label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
