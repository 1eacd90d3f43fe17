using System.Collections;

namespace SizzleStreet.Engine.Tests.Fixture;

/// <summary>A behaviour that writes every call it gets into a journal as "objectName.Call".</summary>
public sealed class Recorder(Journal journal) : Behaviour
{
    /// <summary>Runs inside Update, after the Update line is written.</summary>
    public Action DuringUpdate;

    void Note(string what) => journal.Add($"{GameObject.Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    protected override void Update()
    {
        Note("Update");
        DuringUpdate?.Invoke();
    }

    public override void OnPointerDown() => Note("Down");
    public override void OnPointerDrag() => Note("Drag");
    public override void OnPointerUp() => Note("Up");
    public override void OnPointerClick() => Note("Click");
    public override void OnOverlap(GameObject other) => Note($"Overlap {other.Name}");
    public override void OnOverlapEnd(GameObject other) => Note($"OverlapEnd {other.Name}");

    /// <summary>Targets of timed invocations by name.</summary>
    public void Ping() => Note("Ping");
    public void Pong() => Note("Pong");

    /// <summary>A routine started by name with an argument: one line a frame, <paramref name="count"/> times.</summary>
    public IEnumerator Steps(int count)
    {
        for (int i = 1; i <= count; i++)
        {
            Note($"step {i}");
            yield return null;
        }
    }
}
