namespace SizzleStreet.Game;

/// <summary>
/// The noodle kitchen as a player sees it at one moment: what is on the plates and in the bowls, what each pan and
/// stockpot holds, and whether soup is on the menu. It only looks; it never changes a thing. The counter is in
/// <see cref="CounterView"/>.
/// </summary>
public sealed class NoodleView
{
    public China_Manager Kitchen { get; private init; }

    /// <summary>Plates out on their places with nothing on them yet.</summary>
    public List<ObjectMotion> EmptyPlates { get; } = new();
    /// <summary>Plates of noodles ready to serve.</summary>
    public List<ObjectMotion> Noodles { get; } = new();
    public int FreePlatePlaces { get; private set; }
    public List<ObjectMotion> EmptyBowls { get; } = new();
    public List<ObjectMotion> Soups { get; } = new();
    public int FreeBowlPlaces { get; private set; }
    /// <summary>The pans in use, empty to burnt.</summary>
    public List<ChineseUtensils> Pans { get; } = new();
    public List<ChineseUtensils> Pots { get; } = new();
    public bool SoupOut { get; private set; }

    /// <summary>The kitchen as it is now, or null when no noodle shop is loaded.</summary>
    public static NoodleView Look()
    {
        var kitchen = China_Manager._instance;
        if (!CounterView.Alive(kitchen)) return null;
        var view = new NoodleView { Kitchen = kitchen };
        view.Read();
        return view;
    }

    void Read()
    {
        FreePlatePlaces = Sort(Kitchen.noodlesPlatesMotion, Kitchen.noodlePlaces, Kitchen.totalPlatesAvailable, EmptyPlates, Noodles);
        SoupOut = Kitchen.bowlAdd.gameObject.ActiveInHierarchy;
        if (SoupOut)
        {
            var bowls = Kitchen.bowlImages.Select(b => b.GetComponent<ObjectMotion>()).ToList();
            FreeBowlPlaces = Sort(bowls, Kitchen.bowlPlaces, Kitchen.totalBowlsAvailable, EmptyBowls, Soups);
            Pots.AddRange(Kitchen.soupUtensils.Where(p => p.gameObject.ActiveInHierarchy));
        }
        Pans.AddRange(Kitchen.panUtensil.Where(p => p.gameObject.ActiveInHierarchy));
    }

    // Items shown on the usable places, empty or filled; returns how many usable places hold none.
    static int Sort(List<ObjectMotion> items, List<Availability> places, int usable, List<ObjectMotion> empty, List<ObjectMotion> filled)
    {
        int free = 0;
        for (int i = 0; i < usable && i < items.Count; i++)
        {
            if (!items[i].gameObject.ActiveSelf)
            {
                if (places[i].available) free++;
                continue;
            }
            (items[i].myType == Orders.NONE ? empty : filled).Add(items[i]);
        }
        return free;
    }

    /// <summary>Nothing in the pan yet.</summary>
    public static bool IsEmpty(ChineseUtensils pan) => !pan.noodlesAdded && !pan.vegAdded;

    /// <summary>Both ingredients are in: it cooks, is done or burnt.</summary>
    public static bool HasBatch(ChineseUtensils pan) => pan.noOfServingsAvailable > 0;

    /// <summary>The cooked noodles show and have not burnt.</summary>
    public static bool LooksDone(ChineseUtensils pan) => HasBatch(pan) && !pan.isBurnt && pan.myReadyFood.gameObject.ActiveSelf;

    public static int Wanting(IEnumerable<Customer> waiting, Orders item) => waiting.Count(c => c.myOrder.Contains(item));
}
