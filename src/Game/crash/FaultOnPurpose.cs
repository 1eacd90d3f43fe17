using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The developer option --fault SECONDS: a fault thrown from a behaviour's Update that many seconds of game time
/// into the first scene, to see the crash report and panel without a real fault. Never part of normal play.
/// </summary>
public sealed class FaultOnPurpose : Behaviour
{
    public const string Message = "a fault on purpose (--fault)";

    public float seconds;
    double _startedAt;

    /// <summary>The first scene that loads gets the fault; the scenes after it (the crash panel, the menu) do not.</summary>
    public static void Arm(float seconds)
    {
        bool placed = false;
        Scenes.Loaded += _ =>
        {
            if (placed) return;
            placed = true;
            new GameObject("faultOnPurpose").AddComponent<FaultOnPurpose>().seconds = seconds;
        };
    }

    protected override void Start() => _startedAt = Time.Now;

    protected override void Update()
    {
        if (Time.Now - _startedAt < seconds) return;
        Enabled = false;
        throw new InvalidOperationException(Message);
    }
}
