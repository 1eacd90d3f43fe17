using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The cooking-state mark beside every item that cooks in the kitchen: a ring of dots that light up one by one
/// until it is done, then a tick, then a warning triangle as burning nears. The three differ in shape, so they
/// read without telling colours apart. Items are found by what they are, so a new kitchen's items get marks
/// without being registered; the setting hides them all.
/// </summary>
public sealed class CookingMarks : Behaviour
{
    const int Dots = 8;
    const float RingRadius = 0.25f, DotScale = 0.95f, BackScale = 1.3f, BadgeScale = 1.1f, LitAlpha = 1f, UnlitAlpha = 0.25f;
    const float LookEvery = 0.25f;
    static readonly Vector3 Beside = new(0.3f, 0.35f, 0f);
    static readonly Color Back = new(0.17f, 0.1f, 0.07f, 0.7f);

    sealed class Mark
    {
        public GameObject Root;
        public SpriteRenderer[] Ring;
        public GameObject Back, Done, Warning;
        public Vector3? PlacedBy;
        // What it shows now, so a frame that changes nothing touches none of its objects.
        public CookingStageKind ShownKind = (CookingStageKind)(-1);
        public int ShownLit = -1;
    }

    readonly Dictionary<ICookingItem, Mark> _marks = new();
    readonly List<ICookingItem> _gone = new();
    float _lookIn;

    protected override void Update()
    {
        // Without a window the marks only catch up when asked (Showing); nothing else reads them.
        if (Core.Windowless) return;
        bool look = (_lookIn -= Time.UnscaledDeltaTime) <= 0f;
        if (look) _lookIn = LookEvery;
        Refresh(look);
    }

    void Refresh(bool look)
    {
        if (look)
            foreach (var item in Core.Objects.All<ICookingItem>())
                if (!_marks.ContainsKey(item)) _marks[item] = Build(item);
        bool shown = GameSettings.CookingMarks;
        foreach (var (item, mark) in _marks)
        {
            if (item.gameObject.IsDestroyed) { _gone.Add(item); continue; }
            Show(mark, shown && item.gameObject.ActiveInHierarchy ? item.CookingState : CookingStage.None);
            // Moved only when its item moved (the marks' own node stays put): a move dirties the mark's dozen objects.
            var at = item.gameObject.Position;
            if (mark.PlacedBy != at)
            {
                mark.Root.Position = at + Beside;
                mark.PlacedBy = at;
            }
        }
        foreach (var item in _gone)
        {
            Destroy(_marks[item].Root);
            _marks.Remove(item);
        }
        _gone.Clear();
    }

    /// <summary>The mark of an item, for tests: the stage it shows.</summary>
    public CookingStageKind Showing(ICookingItem item, out int litDots)
    {
        litDots = 0;
        if (Core.Windowless) Refresh(look: true);
        if (!_marks.TryGetValue(item, out var mark) || !mark.Root.ActiveSelf) return CookingStageKind.None;
        if (mark.Done.ActiveSelf) return CookingStageKind.Done;
        if (mark.Warning.ActiveSelf) return CookingStageKind.NearlyBurnt;
        litDots = mark.Ring.Count(d => d.Color.A == LitAlpha);
        return CookingStageKind.Cooking;
    }

    static void Show(Mark mark, CookingStage stage)
    {
        bool cooking = stage.Kind == CookingStageKind.Cooking;
        int lit = cooking ? (int)MathF.Floor(stage.Progress * Dots) : 0;
        if (mark.ShownKind == stage.Kind && mark.ShownLit == lit) return;
        mark.ShownKind = stage.Kind;
        mark.ShownLit = lit;
        mark.Root.SetActive(stage.Kind != CookingStageKind.None);
        if (stage.Kind == CookingStageKind.None) return;
        for (int i = 0; i < Dots; i++)
        {
            mark.Ring[i].Enabled = cooking;
            mark.Ring[i].Color = Color.White with { A = i < lit ? LitAlpha : UnlitAlpha };
        }
        mark.Back.SetActive(cooking);
        mark.Done.SetActive(stage.Kind == CookingStageKind.Done);
        mark.Warning.SetActive(stage.Kind == CookingStageKind.NearlyBurnt);
    }

    Mark Build(ICookingItem item)
    {
        var root = Game.Build.Node("cookingMark", gameObject);
        var back = Game.Build.Sprite("cookingMarkBack", root, "shared/marks/badge", 0, 0, DrawOrder.Mark, BackScale);
        back.Color = Back;
        var ring = new SpriteRenderer[Dots];
        for (int i = 0; i < Dots; i++)
        {
            // Clockwise from the top, as a clock hand goes.
            float a = MathF.PI / 2 - i * 2 * MathF.PI / Dots;
            ring[i] = Game.Build.Sprite("cookingMarkDot" + i, root, "shared/marks/dot", RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a), DrawOrder.Mark + 1, DotScale);
        }
        var done = Game.Build.Sprite("cookingMarkDone", root, "shared/marks/done", 0, 0, DrawOrder.Mark + 1, BadgeScale).GameObject;
        var warning = Game.Build.Sprite("cookingMarkWarning", root, "shared/marks/warning", 0, 0, DrawOrder.Mark + 1, BadgeScale).GameObject;
        var mark = new Mark { Root = root, Back = back.GameObject, Ring = ring, Done = done, Warning = warning };
        Show(mark, CookingStage.None);
        return mark;
    }
}
