using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The loading screen before a restaurant scene and before the return to the menu: a tip and a bar that grows
/// per frame; at 0.9 it loads the scene named in <see cref="levelToLoad"/>, once per showing. It rides over the
/// load and goes once the new scene is up, since that scene brings its own.
/// </summary>
public sealed class Loader : Behaviour
{
    public static Loader _instance;
    public static string levelToLoad;

    public static readonly string[] Tips =
    {
        "Use handcuffs to catch thieves",
        "Use the bell to call more customers.",
        "The customer waits longer when radio is switched on",
        "The whistle blows when the customer leaves without paying.",
        "Buy upgrades to increase the equipments capacity.",
        "The cupcake refills the customer waiting bar.",
        "Purchase gold to buy more upgrades.",
        "Better decorated stall fetches higher bonus.",
    };

    public const float BarStart = 0.01f, BarStep = 0.009f, LoadAt = 0.9f;

    public int rand;
    public UiText loader_text;
    public UiSlider loader;
    public bool started = true;
    public bool a;

    protected override void Awake()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        started = true;
        a = false;
        loader.value = BarStart;
        rand = Rng.Range(0, Tips.Length);
        loader_text.text = Tips[rand];
    }

    protected override void Update()
    {
        if (a)
        {
            Destroy(gameObject);
            return;
        }
        loader.value += BarStep;
        if (loader.value >= LoadAt)
        {
            a = true;
            Scenes.Load(levelToLoad);
        }
    }
}
