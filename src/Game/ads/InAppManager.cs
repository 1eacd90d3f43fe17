using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The gold packs' buttons: one entry point per pack, each only writing its name to the log.</summary>
public sealed class InAppManager : Behaviour
{
    public static InAppManager instance;

    public static InAppManager Instance => instance;

    protected override void Awake() => RunLong.Claim(ref instance, this);

    protected override void Start() => gameObject.SetActive(false);

    /// <summary>The run's pack buttons' object, made the first time a scene or panel needs it.</summary>
    public static void Ensure()
    {
        if (instance == null || instance.gameObject.IsDestroyed) Build.Node("inAppManager").AddComponent<InAppManager>();
    }

    public void Buy10GoldBars() => Log.Info(nameof(Buy10GoldBars));
    public void Buy25GoldBars() => Log.Info(nameof(Buy25GoldBars));
    public void Buy50GoldBars() => Log.Info(nameof(Buy50GoldBars));
    public void Buy100GoldBars() => Log.Info(nameof(Buy100GoldBars));
    public void Buy250GoldBars() => Log.Info(nameof(Buy250GoldBars));
}
