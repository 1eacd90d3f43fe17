using SizzleStreet.Engine;
using static SizzleStreet.Game.Synth;

namespace SizzleStreet.Game;

/// <summary>
/// Every sound of the game, synthesised at start-up so there are no sound files to license. The names are the
/// sound fields of the level's sound set; game code refers to them through these constants.
/// </summary>
public static class SoundBank
{
    public const string tikkiburn = "tikkiburn";
    public const string bell = "bell";
    public const string whistle = "whistle";
    /// <summary>Switching the radio on: a tuning sweep. The tune itself is <see cref="radio_audio"/>.</summary>
    public const string radio = "radio";
    public const string noodlesBurn = "noodlesBurn";
    public const string customerPay_Coin = "customerPay_Coin";
    public const string cooking_Noodles = "cooking_Noodles";
    public const string cooking_Tikki = "cooking_Tikki";
    public const string cooking_Burger = "cooking_Burger";
    public const string cooking_soup = "cooking_soup";
    public const string sausage_burn = "sausage_burn";
    public const string bttn_click = "bttn_click";
    public const string bottle_click = "bottle_click";
    public const string customerEat = "customerEat";
    public const string plate_click = "plate_click";
    public const string bowl_click = "bowl_click";
    public const string successful_level = "successful_level";
    public const string unsuccessful_level = "unsuccessful_level";
    public const string eat_random = "eat_random";
    public const string drink = "drink";
    public const string grunt = "grunt";
    public const string coinAdd = "coinAdd";
    public const string come_random = "come_random";
    public const string drink2 = "drink2";
    public const string dustbin = "dustbin";
    public const string Gameoverpanel = "Gameoverpanel";
    public const string coin_click = "coin_click";
    public const string caught = "caught";

    /// <summary>
    /// A restaurant's own take on a sound of the level set, named by its code and the sound ("Italy/customerEat"):
    /// its scene plays it in place of the shared one. The pizzeria's bite has a crust, its bottles clink on marble,
    /// its bin is wooden and a mandolin greets now and then.
    /// </summary>
    public const string ItalyCustomerEat = "Italy/customerEat", ItalyBottleClick = "Italy/bottle_click",
        ItalyDustbin = "Italy/dustbin", ItalyComeRandom = "Italy/come_random";

    /// <summary>The sound a scene of <paramref name="restaurantCode"/> plays for <paramref name="sound"/>: its own take if it has one.</summary>
    public static string ForRestaurant(string restaurantCode, string sound) =>
        Audio.Has(restaurantCode + "/" + sound) ? restaurantCode + "/" + sound : sound;

    /// <summary>The radio's music, a seamless loop.</summary>
    public const string radio_audio = "radio_audio";

    /// <summary>The click every screen button plays.</summary>
    public const string ButtonClick = bttn_click;

    const float Loud = 0.75f, Medium = 0.6f, Soft = 0.45f;

    /// <summary>
    /// The clips, made once a process (every later boot, each test's, reuses them); their samples are synthesised
    /// when first needed, or by <see cref="MakeAll"/>.
    /// </summary>
    static readonly Lazy<SoundClip[]> Bank = new(Unmade);

    public static void RegisterAll()
    {
        foreach (var clip in Bank.Value) Audio.Register(clip);
        Audio.MarkMusic(radio_audio);
        UiButton.ClickSound = () => Audio.Play(ButtonClick);
    }

    /// <summary>
    /// Synthesises every registered clip not made before, spread over the processor's cores. With
    /// <paramref name="release"/> each lets its samples go once made: a silent device needs only their lengths.
    /// </summary>
    public static void MakeAll(bool release)
    {
        var clips = Bank.Value;
        if (clips.All(c => c.Measured)) return;
        SideBySide.Run(clips.Length, i =>
        {
            if (clips[i].Measured) return;
            _ = clips[i].Pcm;
            if (release) clips[i].Release();
        });
    }

    /// <summary>Synthesises every sound afresh, spread over the processor's cores.</summary>
    public static SoundClip[] Synthesise()
    {
        var clips = Unmade();
        SideBySide.Run(clips.Length, i => _ = clips[i].Pcm);
        return clips;
    }

    static SoundClip[] Unmade() => Recipes().Select(r => new SoundClip(r.Name, () =>
    {
        var samples = r.Make();
        return r.Peak > 0 ? Envelope(Normalize(samples, r.Peak), 0.003f, 0.012f) : samples;
    })).ToArray();

    /// <summary>
    /// Each sound: its name, its loudness (the peak a one-shot is scaled to, with short fades so it never clicks;
    /// 0 for the music loop, which is made seamless instead) and how it is made. The longest comes first.
    /// </summary>
    static (string Name, float Peak, Func<float[]> Make)[] Recipes() => new (string, float, Func<float[]>)[]
    {
        (radio_audio, 0f, RadioMusic.Render),

        // Coins and money.
        (coin_click, Loud, () => Sequence(0.07f, Bell(1976, 0.12f, 0.4f, 14f), Bell(2637, 0.4f, 0.4f, 8f))),
        (customerPay_Coin, Medium, () => Sequence(0.06f, Bell(3100, 0.12f, 0.3f, 30f), Bell(3520, 0.12f, 0.3f, 30f), Bell(2790, 0.25f, 0.35f, 18f))),
        (coinAdd, Soft, () => Mix(Tone(1320, 1760, 0.12f, 0.4f, 18f), Bell(2640, 0.14f, 0.15f, 25f))),
        (caught, Loud, () => Sequence(0.07f,
            Bell(900, 0.05f, 0.4f, 60f), Bell(1300, 0.05f, 0.4f, 60f), Silence(0.01f),
            Mallet(Note(10), 0.15f, 0.4f, 9f), Mallet(Note(14), 0.15f, 0.4f, 9f), Mallet(Note(17), 0.45f, 0.45f, 5f))),

        // Helpers: the counter bell, the alarm whistle, the radio switch.
        (bell, Loud, () => Bell(1319, 1.3f, 0.5f, 3.5f)),
        (whistle, Medium, () => Sequence(0.32f, Whistle(0.25f), Whistle(0.5f))),
        (radio, Soft, () => Mix(Envelope(Lowpass(Noise(0.45f, 0.4f, 2f, 0f, seed: 21), 3000f), 0.05f, 0.2f),
            Delay(0.3f, Tone(600, 1400, 0.25f, 0.35f, 8f, vibratoHz: 18f, vibratoDepth: 0.04f)))),

        // The kitchens: cooking, burning, stacking, binning.
        (cooking_Tikki, Soft, () => Sizzle(1.2f, 0.5f, 40f, 2500f, seed: 31)),
        (cooking_Burger, Soft, () => Mix(Sizzle(1.4f, 0.5f, 18f, 1200f, seed: 32), Bubbles(1.4f, 6, 180, 260, 0.2f, seed: 33))),
        (cooking_Noodles, Medium, () => Mix(Bubbles(1.3f, 28, 350, 700, 0.3f, seed: 34), Sizzle(1.3f, 0.12f, 0f, 4000f, seed: 35))),
        (cooking_soup, Medium, () => Bubbles(1.5f, 14, 160, 320, 0.35f, seed: 36)),
        (tikkiburn, Loud, () => Burn(Note(0), Note(-5), seed: 41)),
        (sausage_burn, Loud, () => Burn(Note(2), Note(-3), seed: 42)),
        (noodlesBurn, Loud, () => Burn(Note(-4), Note(-9), seed: 43)),
        (bottle_click, Medium, () => Mix(Bell(3520, 0.3f, 0.35f, 18f), Delay(0.01f, Bell(4700, 0.2f, 0.15f, 25f)))),
        (plate_click, Medium, () => Mix(Bell(2200, 0.2f, 0.35f, 30f), Bell(3100, 0.15f, 0.2f, 35f), Lowpass(Noise(0.05f, 0.4f, 60f, 0f, seed: 51), 800f))),
        (bowl_click, Medium, () => Mix(Bell(1480, 0.35f, 0.35f, 14f), Bell(2290, 0.25f, 0.15f, 20f))),
        (dustbin, Loud, () => Mix(Tone(110, 50, 0.3f, 0.6f, 12f), Lowpass(Noise(0.25f, 0.5f, 14f, 0f, seed: 52), 1200f),
            Delay(0.06f, Bell(620, 0.15f, 0.2f, 25f)), Delay(0.13f, Bell(910, 0.12f, 0.15f, 30f)))),
        (bttn_click, Soft, () => Mix(Tone(900, 520, 0.06f, 0.4f, 45f), Highpass(Noise(0.015f, 0.15f, 150f, 0f, seed: 53), 3000f))),

        // The customers: arriving, eating, drinking, grumbling.
        (come_random, Medium, () => Sequence(0.14f, Mallet(Note(10), 0.3f, 0.4f, 6f), Mallet(Note(15), 0.5f, 0.45f, 5f))),
        (customerEat, Medium, () => Sequence(0.15f, Chomp(61), Chomp(62), Chomp(63))),
        (eat_random, Medium, () => Mix(Chomp(64), Delay(0.12f, Voice(196, 247, 0.45f, 0.5f, 700f)))),
        (drink, Medium, () => Sequence(0.16f, Gulp(300), Gulp(320))),
        (drink2, Medium, () => Mix(Sequence(0.11f, Gulp(420), Gulp(440), Gulp(460)), Delay(0.38f, Voice(330, 294, 0.3f, 0.35f, 1400f)))),
        (grunt, Medium, () => Mix(Voice(140, 95, 0.38f, 0.6f, 800f), Lowpass(Noise(0.08f, 0.15f, 30f, 0f, seed: 71), 1500f))),

        // The pizzeria's own takes.
        (ItalyCustomerEat, Medium, () => Mix(Sequence(0.14f, Crunch(65), Crunch(66)), Delay(0.3f, Voice(247, 294, 0.4f, 0.4f, 800f)))),
        (ItalyBottleClick, Medium, () => Mix(Bell(2960, 0.35f, 0.35f, 16f), Delay(0.012f, Bell(4430, 0.25f, 0.2f, 22f)),
            Tone(260, 180, 0.05f, 0.3f, 60f))),
        (ItalyDustbin, Loud, () => Mix(Tone(150, 70, 0.28f, 0.6f, 14f), Lowpass(Noise(0.22f, 0.45f, 16f, 0f, seed: 54), 900f),
            Delay(0.05f, Mallet(Note(-14), 0.25f, 0.35f, 12f)))),
        (ItalyComeRandom, Medium, () => Sequence(0.055f,
            Mallet(Note(12), 0.08f, 0.3f, 20f), Mallet(Note(16), 0.08f, 0.3f, 20f), Mallet(Note(12), 0.08f, 0.3f, 20f),
            Mallet(Note(16), 0.08f, 0.3f, 20f), Mallet(Note(19), 0.5f, 0.4f, 5f))),

        // The day's result.
        (successful_level, Loud, () => Mix(
            Sequence(0.1f, Mallet(Note(3), 0.3f, 0.4f, 6f), Mallet(Note(7), 0.3f, 0.4f, 6f), Mallet(Note(10), 0.3f, 0.4f, 6f), Mallet(Note(15), 0.9f, 0.45f, 3f)),
            Delay(0.3f, Mix(Mallet(Note(19), 0.9f, 0.25f, 3f), Bell(Note(27), 0.6f, 0.08f, 6f))))),
        (unsuccessful_level, Medium, () => Sequence(0.38f,
            SadNote(Note(-2), 0.36f), SadNote(Note(-3), 0.36f), SadNote(Note(-4), 0.36f), SadNote(Note(-5), 0.9f))),
        (Gameoverpanel, Medium, () => Mix(
            Sequence(0.03f, Mallet(Note(3), 1.1f, 0.3f, 3f), Mallet(Note(7), 1.1f, 0.3f, 3f), Mallet(Note(10), 1.1f, 0.3f, 3f), Mallet(Note(15), 1.1f, 0.3f, 3f)),
            Delay(0.05f, Sequence(0.05f, Bell(Note(31), 0.3f, 0.05f, 10f), Bell(Note(34), 0.3f, 0.05f, 10f), Bell(Note(39), 0.4f, 0.05f, 8f))))),
    };

    /// <summary>A referee's whistle: a high pea-trill with a breath of noise.</summary>
    static float[] Whistle(float seconds) => Envelope(Mix(
        Tone(2900, 2850, seconds, 0.4f, 0f, vibratoHz: 28f, vibratoDepth: 0.05f),
        Highpass(Noise(seconds, 0.06f, 0f, 0f, seed: 81), 2000f)), 0.02f, 0.05f);

    /// <summary>Something catching: a harsher sizzle with a falling two-note warning.</summary>
    static float[] Burn(float highHz, float lowHz, int seed) => Mix(
        Sizzle(1.2f, 0.3f, 90f, 1800f, seed),
        Sequence(0.22f, Tone(highHz, highHz, 0.22f, 0.5f, 4f, Wave.Triangle), Tone(lowHz, lowHz * 0.97f, 0.5f, 0.5f, 3f, Wave.Triangle)));

    /// <summary>One bite: a crunchy burst over a soft low thump.</summary>
    static float[] Chomp(int seed) => Mix(
        Envelope(Lowpass(Noise(0.09f, 0.6f, 25f, 0f, seed), 2500f), 0.005f, 0.02f),
        Tone(180, 110, 0.08f, 0.3f, 30f));

    /// <summary>A bite through a baked crust: a sharper, drier burst than <see cref="Chomp"/>.</summary>
    static float[] Crunch(int seed) => Mix(
        Envelope(Highpass(Noise(0.07f, 0.6f, 35f, 0f, seed), 1200f), 0.003f, 0.02f),
        Tone(220, 140, 0.06f, 0.25f, 40f));

    /// <summary>A swallow: a quick upward blip.</summary>
    static float[] Gulp(float hz) => Envelope(Tone(hz, hz * 2f, 0.09f, 0.5f, 12f), 0.005f, 0.02f);

    /// <summary>A soft muted-horn note that sags and wobbles.</summary>
    static float[] SadNote(float hz, float seconds) =>
        Envelope(Lowpass(Tone(hz, hz * 0.985f, seconds, 0.45f, 1f, Wave.Triangle, vibratoHz: 5f, vibratoDepth: 0.012f), 1500f), 0.02f, 0.08f);
}
