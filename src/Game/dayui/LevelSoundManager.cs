using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The sound set of a restaurant scene: one source per sound, played by whoever the sound belongs to.</summary>
public sealed class LevelSoundManager : Behaviour
{
    public static LevelSoundManager _instance;

    public SoundSource tikkiburn, bell, whistle, radio, noodlesBurn, customerPay_Coin, cooking_Noodles, cooking_Tikki,
        cooking_Burger, cooking_soup, sausage_burn, bttn_click, bottle_click, customerEat, plate_click, bowl_click,
        successful_level, unsuccessful_level, eat_random, drink, grunt, coinAdd, come_random, drink2, dustbin,
        Gameoverpanel, coin_click, caught;

    protected override void Awake() => _instance = this;
}
