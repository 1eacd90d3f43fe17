using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The records view of the menu: built afresh from the store each time it opens, gone when it closes.</summary>
public sealed class RecordsPanel : Behaviour
{
    public const string Name = "RecordsPanel";

    public void Close()
    {
        Destroy(gameObject);
        MenuManager._instance?.EnableFadePanel();
    }
}
