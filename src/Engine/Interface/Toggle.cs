namespace Wordspan.Engine;

/// <summary>An on/off control: a click flips it and notifies the listeners with the new state.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    SceneObject? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Setting a different value notifies the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(this, value);
        }
    }

    /// <summary>An object shown only while the control is on, such as a check mark.</summary>
    public SceneObject? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowState();
        }
    }

    /// <summary>Shows a state without telling the listeners: for settings read back from storage.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    internal override void Activate() => IsOn = !isOn;

    void ShowState()
    {
        if (graphic.IsAlive()) graphic!.SetActive(isOn);
    }
}
