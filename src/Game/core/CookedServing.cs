using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What a cooked item that comes in kinds (a hot dog, a burger) does alike on its way to a customer: who takes it
/// when it is dragged over them, and what the customer owes and gets back when it is served.
/// </summary>
public static class CookedServing
{
    /// <summary>
    /// The item of kind <paramref name="myType"/> is over <paramref name="other"/>: a customer who ordered exactly it
    /// takes it; one who ordered another kind of the family takes it as a wrong kind, unless someone took it already
    /// (<see cref="PasserBy"/>).
    /// </summary>
    public static void OverCustomer(GameObject other, Orders myType, ref GameObject otherObject, ref Customer customer,
        ref bool reachedCustomer, ref bool wrongOrderGiven)
    {
        var who = other.GetComponent<Customer>();
        if (who == null) return;
        if (PasserBy.LeavesIt(reachedCustomer, otherObject, other, who.myOrder.Contains(myType))) return;
        otherObject = other;
        customer = who;
        if (who.myOrder.Contains(myType))
        {
            reachedCustomer = true;
            wrongOrderGiven = false;
        }
        else if (!reachedCustomer && who.iHaveAMultipleTypeOrder != Orders.NONE)
        {
            reachedCustomer = true;
            wrongOrderGiven = true;
        }
    }

    /// <summary>
    /// Takes the order's item of the family named <paramref name="family"/> (a customer orders one at most) off the
    /// order and the board; <paramref name="wrongOrderGiven"/> says whether it was another kind than <paramref name="served"/>.
    /// </summary>
    public static void TakeFromOrder(Customer customer, Orders served, string family, ref bool wrongOrderGiven)
    {
        var order = customer.myOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (!order[i].ToString().Contains(family)) continue;
            wrongOrderGiven = order[i] != served;
            order.RemoveAt(i);
            i--;
        }
        customer.RemoveOrderFromBoard(served);
        customer.iHaveAMultipleTypeOrder = Orders.NONE;
    }

    /// <summary>
    /// The price of a served item: full for the ordered kind (a perfect one makes the customer perfect), half for a
    /// wrong kind (fraction dropped), plus <paramref name="extras"/>; while more is owed, patience comes back.
    /// </summary>
    public static void Pay(Customer customer, bool perfect, bool wrongOrderGiven, int perfectPrice, int lessBakedPrice,
        float perfectPatience, float lessBakedPatience, int extras)
    {
        bool stillOwed = customer.myOrder.Count > 0;
        if (perfect)
        {
            if (stillOwed) customer.myWaitingTime -= perfectPatience;
            if (wrongOrderGiven) customer.coinsSpent += perfectPrice / 2;
            else
            {
                customer.coinsSpent += perfectPrice;
                customer.perfect = true;
            }
        }
        else
        {
            if (stillOwed) customer.myWaitingTime -= lessBakedPatience;
            customer.coinsSpent += wrongOrderGiven ? lessBakedPrice / 2 : lessBakedPrice;
        }
        customer.coinsSpent += extras;
        if (customer.myWaitingTime < 0) customer.myWaitingTime = 0;
    }
}
