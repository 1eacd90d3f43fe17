using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.StreetLayout;

namespace SizzleStreet.Game;

/// <summary>
/// Pieces every kitchen is built from: supplies that answer a tap, selection rings, smoke and sparkles, the
/// cupcake tray, the helper buttons and the first day's welcome text.
/// </summary>
public static class KitchenParts
{
    public static List<Sprite> Sprites(IEnumerable<string> paths) => paths.Select(Resources.Sprite).ToList();

    /// <summary>A supply or station that runs <paramref name="onPress"/> when tapped.</summary>
    public static SpriteRenderer Supply(string name, GameObject parent, string art, Vector2 at, Action onPress)
    {
        var r = Game.Build.Sprite(name, parent, art, at.X, at.Y, DrawOrder.Station);
        Game.Build.Collider(r.GameObject, SupplyPad);
        r.GameObject.AddComponent<TapActions>().Then(onPress);
        return r;
    }

    /// <summary>The pulsing ring under a picked-up item, <paramref name="size"/> world units across.</summary>
    public static GameObject Selection(GameObject item, Vector2 size)
    {
        var ring = Game.Build.Sprite("selection", item, "shared/fx/selection", 0, 0, DrawOrder.Selection);
        var art = ring.Sprite;
        var scale = new Vector3(size.X / art.Width, size.Y / art.Height, 1f);
        ring.GameObject.LocalScale = scale;
        ring.Color = DrawOrder.Highlight;
        var pulse = ring.GameObject.AddComponent<TweenScale>();
        pulse.From = scale;
        pulse.To = scale * new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.45f;
        pulse.Style = TweenStyle.PingPong;
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>Smoke rising from something burning, switched off.</summary>
    public static ParticleEffect Smoke(GameObject parent)
    {
        var o = Game.Build.Node("smoke", parent, 0f, 0.15f);
        var smoke = o.AddComponent<ParticleEffect>();
        smoke.Sprite = Resources.Sprite("shared/fx/smoke");
        smoke.SortingOrder = DrawOrder.Effect;
        smoke.Burst = 2;
        smoke.RatePerSecond = 4f;
        smoke.Loop = true;
        smoke.LifeMin = 0.9f;
        smoke.LifeMax = 1.4f;
        smoke.SpeedMin = 0.4f;
        smoke.SpeedMax = 0.8f;
        smoke.Spread = 40f;
        smoke.StartSize = 0.35f;
        smoke.EndSize = 0.7f;
        smoke.Color = new Color(0.35f, 0.33f, 0.32f, 0.8f);
        o.SetActive(false);
        return smoke;
    }

    /// <summary>A burst of sparkles, played when asked.</summary>
    public static ParticleEffect Sparkles(GameObject parent, string name, int burst)
    {
        var o = Game.Build.Node(name, parent);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = Resources.Sprite("shared/fx/sparkle");
        fx.SortingOrder = DrawOrder.Effect;
        fx.Burst = burst;
        fx.Duration = 0.1f;
        fx.LifeMin = 0.35f;
        fx.LifeMax = 0.7f;
        fx.SpeedMin = 0.8f;
        fx.SpeedMax = 2f;
        fx.StartSize = 0.3f;
        fx.EndSize = 0.05f;
        return fx;
    }

    /// <summary>
    /// The grills at <paramref name="grillsAt"/>, each with an item place at every offset of <paramref name="placesOnGrill"/>;
    /// every place holds its grill item (a sausage or a patty), hidden until the kitchen puts one on. Filled into the
    /// controller's lists in place order.
    /// </summary>
    public static void Grills(GameObject world, string grillArt, IReadOnlyList<Vector2> grillsAt, IReadOnlyList<Vector2> placesOnGrill,
        string itemArt, Vector2 selectionSize, List<GameObject> grills, List<Availability> grillPlaces, List<SpriteRenderer> grillTikkis)
    {
        int place = 0;
        for (int g = 0; g < grillsAt.Count; g++)
        {
            var grill = Game.Build.Sprite($"grill{g}", world, grillArt, grillsAt[g].X, grillsAt[g].Y, DrawOrder.Station);
            grills.Add(grill.GameObject);
            foreach (var offset in placesOnGrill)
            {
                var spot = Game.Build.Node($"grillPlace{place}", grill.GameObject, offset.X, offset.Y);
                var availability = spot.AddComponent<Availability>();
                availability.myPositionInArray = place;
                grillPlaces.Add(availability);

                var food = Game.Build.Sprite($"grillTikki{place}", spot, itemArt, 0, 0, DrawOrder.Item);
                Game.Build.Collider(food.GameObject, ItemPad);
                var item = food.GameObject.AddComponent<MakeTikki>();
                item.myGrill = availability;
                item.mySelection = Selection(food.GameObject, selectionSize);
                item.mySmoke = Smoke(food.GameObject);
                item.tikkiCompletelyBaked = Sparkles(food.GameObject, "doneSparkle", burst: 10);
                food.GameObject.SetActive(false);
                grillTikkis.Add(food);
                place++;
            }
        }
    }

    /// <summary>
    /// A dimmed place at every column and row (named <paramref name="placeName"/> and a number), each with its kitchen
    /// item standing <paramref name="itemOnPlace"/> above it (<paramref name="itemName"/> and the number), hidden until
    /// its supply is tapped; <paramref name="kind"/> says what the item is.
    /// </summary>
    public static void ItemPlaces(GameObject world, string placeName, string placeArt, string itemName, string itemArt,
        IReadOnlyList<float> columns, IReadOnlyList<float> rows, Vector2 itemOnPlace, Vector2 selectionSize,
        Action<ObjectMotion> kind, List<Availability> places, List<ObjectMotion> items)
    {
        int i = 0;
        foreach (float y in rows)
            foreach (float x in columns)
            {
                var spot = Game.Build.Sprite($"{placeName}{i}", world, placeArt, x, y - itemOnPlace.Y, DrawOrder.Station);
                spot.Color = DrawOrder.Dimmed;
                var availability = spot.GameObject.AddComponent<Availability>();
                availability.myPositionInArray = i;
                places.Add(availability);

                var art = Game.Build.Sprite($"{itemName}{i}", spot.GameObject, itemArt, itemOnPlace.X, itemOnPlace.Y, DrawOrder.Item);
                Game.Build.Collider(art.GameObject, ItemPad);
                var item = art.GameObject.AddComponent<ObjectMotion>();
                kind(item);
                item.myParentHolder = availability;
                item.mySelection = Selection(art.GameObject, selectionSize);
                art.GameObject.SetActive(false);
                items.Add(item);
                i++;
            }
    }

    /// <summary>
    /// Bottle places in rows and columns, dimmed until their controller lights the usable ones, each with a hidden
    /// cola bottle of order kind <paramref name="kind"/> standing <paramref name="bottleOnPlace"/> above it.
    /// </summary>
    public static (List<Availability> Places, List<SpriteRenderer> Bottles) BottlePlaces(GameObject world,
        IReadOnlyList<float> columns, IReadOnlyList<float> rows, Vector2 bottleOnPlace, string placeArt, string bottleArt, Orders kind)
    {
        var places = new List<Availability>();
        var bottles = new List<ObjectMotion>();
        ItemPlaces(world, "cokePlace", placeArt, "cokeBottle", bottleArt, columns, rows, bottleOnPlace, new Vector2(0.85f, 1.35f),
            bottle =>
            {
                bottle.isCoke = true;
                bottle.myType = kind;
            }, places, bottles);
        return (places, bottles.Select(b => b.GetComponent<SpriteRenderer>()).ToList());
    }

    /// <summary>The cupcake tray, a kitchen item that calms a customer.</summary>
    public static ObjectMotion CupcakeTray(GameObject world, Vector2 at)
    {
        var tray = Game.Build.Sprite("cupcakeTray", world, "shared/helpers/cupcake-tray", at.X, at.Y, DrawOrder.Item);
        Game.Build.Collider(tray.GameObject, ItemPad);
        var item = tray.GameObject.AddComponent<ObjectMotion>();
        item.isCupCake = true;
        item.mySelection = Selection(tray.GameObject, new Vector2(1.6f, 1.1f));
        item.newCupcakeCame = Sparkles(tray.GameObject, "newCupcake", burst: 14);
        return item;
    }

    /// <summary>
    /// The radio, bell, whistle and handcuff at the four places given, the same in every restaurant: the bell and
    /// the radio answer taps, the whistle carries its blowing effect, the handcuff only shows the stock.
    /// </summary>
    public static HelperButtons Helpers(GameObject world, IReadOnlyList<Vector2> at)
    {
        var helpers = new HelperButtons(
            RadioButton(world, at[0]),
            BellButton(world, at[1]),
            Helper(world, "whistle", at[2]),
            Helper(world, "handcuff", at[3]));
        var blow = Sparkles(helpers.Whistle, "blow", burst: 8);
        blow.Loop = true;
        blow.RatePerSecond = 12f;
        blow.PlayOnEnable = true;
        blow.gameObject.SetActive(false);
        foreach (var helper in new[] { helpers.Radio, helpers.Bell, helpers.Whistle, helpers.Handcuff }) helper.SetActive(false);
        return helpers;
    }

    static GameObject Helper(GameObject world, string name, Vector2 at) =>
        Game.Build.Sprite(name, world, $"shared/helpers/{name}", at.X, at.Y, DrawOrder.Station).GameObject;

    static GameObject BellButton(GameObject world, Vector2 at)
    {
        var bell = Helper(world, "bell", at);
        Game.Build.Collider(bell, SupplyPad);
        var press = bell.AddComponent<PressBell>();
        press.bellSound = bell.AddComponent<SoundSource>();
        press.bellSound.Clip = SoundBank.bell;
        return bell;
    }

    // The notes take turns above the radio while it plays; its front bobs to the beat.
    static readonly Vector2[] NoteOffsets = { new(-0.45f, 0.75f), new(-0.1f, 0.95f), new(0.25f, 0.8f), new(0.55f, 1.05f) };

    static GameObject RadioButton(GameObject world, Vector2 at)
    {
        var radio = Helper(world, "radio", at);
        Game.Build.Collider(radio, SupplyPad);
        var behaviour = radio.AddComponent<Radio>();
        var front = radio.AddComponent<SpriteAnimation>();
        front.BobHeight = 0.06f;
        front.BobRate = 2.1f;
        behaviour.radiofront = front;
        var notes = new GameObject[4];
        for (int i = 0; i < notes.Length; i++)
        {
            notes[i] = Game.Build.Sprite($"note{i + 1}", radio, "shared/helpers/note", NoteOffsets[i].X, NoteOffsets[i].Y, DrawOrder.Effect, 0.55f).GameObject;
            notes[i].SetActive(false);
        }
        (behaviour.node1, behaviour.node2, behaviour.node3, behaviour.node4) = (notes[0], notes[1], notes[2], notes[3]);
        return radio;
    }

    /// <summary>The welcome text of a restaurant's first day, hidden until its controller shows it.</summary>
    public static GameObject StartingText(GameObject world, string text, Vector2 at)
    {
        var welcome = Game.Build.WorldText("starting_text", world, text, at.X, at.Y, 0.42f, DrawOrder.Item);
        welcome.Color = Color.Hex("#fff4d6");
        welcome.GameObject.SetActive(false);
        return welcome.GameObject;
    }
}
