using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A close button's two ways: remove the object, or only hide it.</summary>
public sealed class Setfalse : Behaviour
{
    public void Close() => Destroy(gameObject);

    public void close2() => gameObject.SetActive(false);
}
