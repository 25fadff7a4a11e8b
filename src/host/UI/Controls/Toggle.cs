namespace Kerf.Host;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Component, IPointerClick
{
    public bool Interactable { get; set; } = true;
    public Signal<bool> Changed { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            value?.Enabled = IsOn;
        }
    }

    /// <summary>A toggle that is on switches the others off when it joins.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (IsOn) value?.SwitchOffAllBut(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Mark?.Enabled = value;
            if (value) Group?.SwitchOffAllBut(this);
            Changed.Raise(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A group always keeps one on.
        if (Interactable && CanvasGroup.AllowsInteraction(SceneObject)) IsOn = !IsOn || Group is not null;
    }

    protected internal override void OnDestroy()
    {
        Group = null;
        Changed.Clear();
    }
}
