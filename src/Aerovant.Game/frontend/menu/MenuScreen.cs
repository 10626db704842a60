namespace Aerovant.Game;

/// <summary>A menu panel that has a way back and can be worked without the pointer.</summary>
public abstract class MenuScreen : Component
{
    /// <summary>The controls in the order that the focus walks them.</summary>
    public Control[] buttons = [];

    protected MenuScreen(bool reversed = false) => Focus = new FocusRing(() => buttons) { Reversed = reversed };

    public int tabIndex
    {
        get => Focus.Index;
        set => Focus.Index = value;
    }

    protected FocusRing Focus { get; }

    public void SelectButton() => Focus.Show();

    protected abstract void OnBack();

    protected override void OnEnable() => SelectButton();

    protected override void OnUpdate()
    {
        if (Gui.ShowsModal)
            return;

        if (MyInputManager.IsBackPressed())
            OnBack();
        else
            Focus.Poll();
    }
}
