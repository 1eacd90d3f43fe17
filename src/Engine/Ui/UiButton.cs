namespace SizzleStreet.Engine;

/// <summary>Runs its click actions when a press that began on it is released over it.</summary>
public sealed class UiButton : Behaviour
{
    public readonly List<Action> OnClick = new();
    public bool Interactable = true;
    /// <summary>Played on every click (the button sound), if set.</summary>
    public static Action ClickSound;
    public bool Pressed { get; private set; }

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
}
