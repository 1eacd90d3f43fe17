/*
 * Fills a bar by a fixed step per frame and, when it is full, hands over to MenuManager, whose
 * Achievments hides this screen and opens the achievements panel.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The loading screen before the achievements panel: a Chinese tip and a faster per-frame bar.</summary>
public sealed class Loader2 : Behaviour
{
    public static Loader2 _instance;

    public static readonly string[] Tips =
    {
        "用手铐抓小偷",
        "用铃来呼叫更多的顾客",
        "当收音机打开时，顾客等的时间要长一些",
        "当顾客没有付钱就离开时，汽笛就响了",
        "购买升级以增加设备容量",
        "小蛋糕让顾客的等候吧台充满活力",
        "购买黄金购买更多升级",
        "摊位装饰越好，奖金越高",
    };

    public const float BarStep = 0.015f;

    public int rand;
    public UiText loader_text;
    public UiSlider loader;
    public bool started = true;
    public bool a;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        started = true;
        a = false;
        loader.value = Loader.BarStart;
        rand = Rng.Range(0, Tips.Length);
        loader_text.text = Tips[rand];
    }

    /// <summary>
    /// From 0.01 in steps of 0.015 the bar passes 0.9 on the 60th frame, so the wait depends on
    /// frame rate. The flag set there stops further calls until OnEnable clears it.
    /// </summary>
    protected override void Update()
    {
        if (a) return;
        loader.value += BarStep;
        if (loader.value >= Loader.LoadAt)
        {
            a = true;
            MenuManager._instance?.Achievments();
        }
    }
}
