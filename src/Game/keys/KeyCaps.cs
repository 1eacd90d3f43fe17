using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Small key caps on everything of the day that has a key, while Tab is held or the key-hints setting is on. A cap
/// sits on its object's top left corner, away from the middle where an item shows its state and from the top
/// right where its cooking mark goes; the counter places carry theirs on the counter's front below the place.
/// </summary>
public sealed class KeyCaps : Behaviour
{
    const float CapScale = 0.9f, LetterSize = 0.34f, Inset = 0.18f;
    const float PlaceCapY = 0.55f, CapHalf = 0.24f;

    readonly Dictionary<Key, GameObject> _caps = new();
    readonly HashSet<Key> _placed = new();

    /// <summary>Caps are drawn now.</summary>
    public static bool Shown => GameSettings.KeyHints || Input.GetKey(Key.Tab);

    protected override void Update()
    {
        // Nothing to do on the frames of play without caps.
        if (!Shown && _placed.Count == 0) return;
        _placed.Clear();
        if (Shown)
            foreach (var binding in KeyPlay.Bindings())
                if (Where(binding) is { } at)
                {
                    var cap = Cap(binding.Key);
                    cap.Position = new Vector3(at, 0f);
                    cap.SetActive(true);
                    _placed.Add(binding.Key);
                }
        foreach (var (key, cap) in _caps)
            if (!_placed.Contains(key) && cap.ActiveSelf) cap.SetActive(false);
    }

    /// <summary>Where the key's cap is now (the middle of the cap), or null when its key has nothing to tap.</summary>
    public Vector2? CapAt(Key key) => _caps.TryGetValue(key, out var cap) && cap.ActiveInHierarchy ? new Vector2(cap.Position.X, cap.Position.Y) : null;

    static Vector2? Where(KeyBinding binding)
    {
        int place = Array.IndexOf(CounterKeys.Places, binding.Key);
        if (place >= 0) return new Vector2(StreetLayout.PlaceX[place], PlaceCapY);
        var target = binding.Target();
        var box = target?.Components.OfType<BoxCollider>().FirstOrDefault(c => c.IsActiveAndEnabled);
        if (box == null) return null;
        var (centre, half) = box.WorldBox;
        // Kept inside the play area: a supply at its edge reaches past it.
        float edge = Viewport.WorldWidth / 2f - CapHalf;
        return new Vector2(Math.Clamp(centre.X - half.X + Inset, -edge, edge), centre.Y + half.Y - Inset);
    }

    GameObject Cap(Key key)
    {
        if (_caps.TryGetValue(key, out var cap)) return cap;
        var art = Game.Build.Sprite("keyCap" + KeyCapText.Of(key), gameObject, "shared/keys/cap", 0f, 0f, DrawOrder.KeyCap, CapScale);
        var letter = Game.Build.WorldText("keyCapLetter", art.GameObject, KeyCapText.Of(key), 0f, 0.02f, LetterSize / CapScale, DrawOrder.KeyCap + 1);
        letter.Color = Color.Hex("#2b1a12");
        letter.Outline = 0f;
        letter.Font = FontKind.Body;
        letter.Verbatim = true;
        return _caps[key] = art.GameObject;
    }
}
