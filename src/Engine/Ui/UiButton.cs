namespace SizzleStreet.Engine;

/// <summary>Runs its click actions when a press that began on it is released over it.</summary>
public sealed class UiButton : Behaviour
{
    public readonly List<Action> OnClick = new();
    public bool Interactable = true;
    /// <summary>Played on every click (the button sound), if set.</summary>
    public static Action ClickSound;
    public bool Pressed { get; private set; }
    /// <summary>The back key presses this button (a panel's close) whenever a pointer could press it.</summary>
    public bool Back;
    /// <summary>Space or Enter presses this button when no button has the keyboard's focus.</summary>
    public bool Default;

    public bool interactable { get => Interactable; set => Interactable = value; }

    public UiButton Then(Action action)
    {
        OnClick.Add(action);
        return this;
    }

    public override void OnPointerDown() => Pressed = Interactable;

    public override void OnPointerUp() => Pressed = false;

    public override void OnPointerClick()
    {
        if (!Interactable) return;
        Click();
    }

    /// <summary>What a click does, also for keyboard shortcuts.</summary>
    public void Click()
    {
        ClickSound?.Invoke();
        foreach (var action in OnClick.ToArray())
        {
            action();
            if (GameObject.IsDestroyed) break;
        }
    }

    protected override void OnDisable() => Pressed = false;

    /// <summary>
    /// The back key: clicks the newest back button a pointer could press now (shown, interactable, not under
    /// another panel); false when there is none, and the scene decides what the key does.
    /// </summary>
    public static bool PressBack()
    {
        var newest = TopBack();
        newest?.Click();
        return newest != null;
    }

    /// <summary>The back button the back key would press now, or null.</summary>
    public static UiButton TopBack()
    {
        DrawList.BuildCanvas();
        UiButton newest = null;
        foreach (var button in Core.Objects.All<UiButton>())
        {
            if (!button.Back || !button.Interactable || !button.IsActiveAndEnabled) continue;
            if (button.GetComponent<UiGraphic>() is not { } graphic) continue;
            if (PointerRouter.HitTest(Viewport.CanvasToScreen(graphic.CanvasRect.Centre)) != button.GameObject) continue;
            if (newest == null || button.GameObject.Serial > newest.GameObject.Serial) newest = button;
        }
        return newest;
    }
}
