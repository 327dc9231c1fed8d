namespace Vorn.Engine.UI;

/// <summary>A button with two states, and a look that shows while it is on.</summary>
public sealed class Toggle : Button
{
    public Node? OnLook { get; init; }

    /// <summary>Toggles that share a list exclude each other; each adds itself to it.</summary>
    public List<Toggle>? Group { get; init; }

    /// <summary>The player, or <see cref="Switch"/>, changed the state.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Setting it shows the state and tells nobody.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            OnLook?.Active = value;
        }
    }

    /// <summary>Changes the state as a tap does.</summary>
    public void Switch(bool on)
    {
        if (on == IsOn)
            return;
        IsOn = on;
        if (on)
            Group?.FindAll(other => other != this).ForEach(other => other.Switch(false));
        Changed?.Invoke(on);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Group?.Add(this);
        OnLook?.Active = IsOn;
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        Switch(!IsOn || Group != null);
    }
}
