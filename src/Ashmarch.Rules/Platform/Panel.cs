namespace Ashmarch.Rules.Platform;

/// <summary>The model of a screen or dialog: its state, its operations and whether it is open.</summary>
public abstract class Panel(Scene scene) : Component(scene)
{
    public bool IsOpen { get; private set; }

    /// <summary>Whether the player may leave without answering. Choices that must be made say no.</summary>
    public virtual bool CanDismiss => true;

    /// <summary>Opens the panel on top of the others; nothing happens when it is open already.</summary>
    public void Show()
    {
        if (IsOpen) return;

        IsOpen = true;
        Scene.OpenPanels.Add(this);
        OnShown();
    }

    public void Hide()
    {
        if (!IsOpen) return;

        IsOpen = false;
        Scene.OpenPanels.Remove(this);
        OnHidden();
    }

    /// <summary>What the close button and Escape do.</summary>
    public void Dismiss()
    {
        if (IsOpen && CanDismiss) OnDismissed();
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDismissed() => Hide();
}
