namespace CardRealm.Engine;

/// <summary>
/// A pressable area: a click is a pointer down and up over the same button. An unpressable
/// button (<see cref="Interactable"/> false) still catches the pointer but reacts to nothing.
/// A press counts only if the button stays pressable from the press to the release: one that
/// turns unpressable in between drops the press, so a press made while it was refused is never
/// taken later when it is pressable again.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> clickHandlers = [];

    public Button() { }
    public Button(Action onClick) => clickHandlers.Add(onClick);

    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
        }
    }

    /// <summary>True between a press on this button and the release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the pointer is over this button.</summary>
    public bool IsHovered { get; internal set; }

    public void AddListener(Action handler) => clickHandlers.Add(handler);
    public void RemoveAllListeners() => clickHandlers.Clear();

    /// <summary>A key's answer: clicks the button as a tap would, if it is pressable now; true when it was.</summary>
    public bool Press()
    {
        if (!Enabled || !Interactable || !Node.ActiveInHierarchy) return false;
        Click();
        return true;
    }

    internal void Click()
    {
        foreach (var h in clickHandlers.ToArray()) h();
    }
}

/// <summary>Where the pointer is and, for a drag or a wheel, how much it moved.</summary>
public readonly record struct PointerEvent(System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, float Wheel = 0);

/// <summary>Raw pointer events for a node: down, up, click, drag, enter, exit and the wheel.</summary>
public sealed class PointerHandler : Component
{
    public Action<PointerEvent>? Down { get; set; }
    public Action<PointerEvent>? Up { get; set; }
    public Action<PointerEvent>? Click { get; set; }
    public Action<PointerEvent>? Drag { get; set; }
    public Action<PointerEvent>? Enter { get; set; }
    public Action<PointerEvent>? Exit { get; set; }
    public Action<PointerEvent>? Scroll { get; set; }
}
