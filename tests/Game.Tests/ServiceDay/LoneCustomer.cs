using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.ServiceDay;

/// <summary>
/// One customer with its order board and the day clock it reads, built in an empty scene and never started:
/// enough to draw orders by hand, with the game's own seeded random numbers.
/// </summary>
public sealed class LoneCustomer
{
    public readonly Customer Customer;
    public readonly CustomerHandler Handler;
    public readonly Sprite[] HotDogPictures =
    {
        Resources.Sprite("US/bun-empty"), Resources.Sprite("US/sauce-yellow-on-bun"), Resources.Sprite("US/sauce-red-on-bun"),
    };

    public LoneCustomer()
    {
        // The clock and the kitchen stay inactive: only their fields are read.
        var clock = new GameObject("clock");
        clock.SetActive(false);
        Handler = clock.AddComponent<CustomerHandler>();
        CustomerHandler._instance = Handler;

        var kitchenObject = new GameObject("kitchen");
        kitchenObject.SetActive(false);
        var kitchen = kitchenObject.AddComponent<US_Manager>();
        kitchen.hotDogOrderVariations = HotDogPictures.ToList();
        US_Manager._instance = kitchen;

        var body = new GameObject("customer0");
        body.SetActive(false);
        Customer = body.AddComponent<Customer>();
        Customer.plateOfEatableOrder = new GameObject("eatableIcon", body);
        Customer.eatableOrder = Customer.plateOfEatableOrder.AddComponent<SpriteRenderer>();
        Customer.eatableOrderTween = Customer.plateOfEatableOrder.AddComponent<TweenScale>();
        Customer.drinkingOrder = new GameObject("drinkIcon", body);
        Customer.drinkableOrderTween = Customer.drinkingOrder.AddComponent<TweenScale>();
        Customer.scaleOfEatableOrder = Customer.scaleOfDrinkableOrder = System.Numerics.Vector3.One;
    }

    /// <summary>What a customer draws on reaching the counter, as the <paramref name="nth"/> customer of the day.</summary>
    public List<Orders> Draw(int levelNo, int nth = 2)
    {
        LevelManager.levelNo = levelNo;
        Handler.noOfCustomers = nth;
        Customer.myOrder.Clear();
        Customer.iHaveAMultipleTypeOrder = Orders.NONE;
        Customer.shouldBePerfectIfServed = false;
        Customer.GetOrder();
        return Customer.myOrder.ToList();
    }
}
