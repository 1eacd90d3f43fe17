using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How a pizza in the oven looks while it bakes, before its baked picture comes: the dough warms towards golden and
/// the cheese melts towards yellow. Only the tints change; what the pizza is stays its own rule's.
/// </summary>
public sealed class PizzaBakingLook : Behaviour
{
    static readonly Color WarmDough = Color.Hex("#f2c489"), MeltedCheese = Color.Hex("#ffd866");

    public Pizza pizza;
    public SpriteRenderer cheese;

    protected override void Update()
    {
        bool baking = !pizza.isBurnt && pizza.myRenderer.sprite == Italy_Manager._instance?.pizzaBakedVariations[0];
        float t = baking ? Math.Clamp(pizza.heatingTimer / pizza.perfectTimer, 0f, 1f) : 0f;
        pizza.myRenderer.color = Towards(WarmDough, t);
        cheese.color = Towards(MeltedCheese, t);
    }

    static Color Towards(Color warm, float t) =>
        new(1f + (warm.R - 1f) * t, 1f + (warm.G - 1f) * t, 1f + (warm.B - 1f) * t);
}
