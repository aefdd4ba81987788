/*
 * Keeps an index into a list of option strings; both buttons step it through the CurrentIndex
 * setter, which updates the label before telling listeners.
 */
namespace Quorvane.Engine;

/// <summary>Steps through a list of options with previous and next buttons (wrapping round); shows the current one in its label.</summary>
public sealed class OptionSelector : Component
{
    private int currentIndex;

    public List<string> Options = new();
    public Label? ValueLabel;
    public Button? PreviousButton;
    public Button? NextButton;

    public UiEvent<int> ValueChanged { get; } = new();

    public int CurrentIndex
    {
        get => currentIndex;
        set
        {
            // Out-of-range values are clamped, not wrapped; an empty list gives 0.
            var index = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (index == currentIndex) return;
            currentIndex = index;
            Refresh();
            ValueChanged.Invoke(index);
        }
    }

    /// <summary>
    /// Null when the list is empty or has shrunk below the index.
    /// </summary>
    public string? CurrentOption => currentIndex < Options.Count ? Options[currentIndex] : null;

    public void Next()
    {
        if (Options.Count > 0) CurrentIndex = (currentIndex + 1) % Options.Count;
    }

    public void Previous()
    {
        // Adding the count keeps the remainder from going negative: with 3 options, index 0 gives
        // (0 - 1 + 3) % 3 = 2.
        if (Options.Count > 0) CurrentIndex = (currentIndex - 1 + Options.Count) % Options.Count;
    }

    protected internal override void Start()
    {
        PreviousButton?.OnClick.AddListener(Previous);
        NextButton?.OnClick.AddListener(Next);
        Refresh();
    }

    private void Refresh()
    {
        if (ValueLabel != null) ValueLabel.Text = CurrentOption ?? "";
    }
}
