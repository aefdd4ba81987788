namespace Quorvane.Engine;

/// <summary>
/// A pressable element. While <see cref="Interactable"/> it raises <see cref="OnClick"/> for a press and release over it,
/// and the pointer events for press-and-hold controls; while not, it is greyed and raises nothing (it still takes the pointer).
/// Its state shows through the tint of <see cref="TargetGraphic"/> (the image on its object unless set).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pressed;
    private bool hovered;

    public Graphic? TargetGraphic;
    public Color NormalTint = Color.White;
    public Color HoverTint = new(240, 240, 240);
    public Color PressedTint = new(205, 205, 205);
    public Color DisabledTint = new(215, 215, 215);
    public float DisabledSaturation = 0.15f;

    public UiEvent OnClick { get; } = new();
    public UiEvent PointerPressed { get; } = new();
    public UiEvent PointerReleased { get; } = new();
    public UiEvent PointerEntered { get; } = new();
    public UiEvent PointerExited { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            RefreshTint();
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        RefreshTint();
    }

    public void OnPointerDown()
    {
        if (!interactable) return;
        pressed = true;
        RefreshTint();
        PointerPressed.Invoke();
    }

    public void OnPointerUp()
    {
        if (!pressed) return;
        pressed = false;
        RefreshTint();
        PointerReleased.Invoke();
    }

    public void OnPointerClick()
    {
        if (interactable) OnClick.Invoke();
    }

    public void OnPointerEnter()
    {
        hovered = true;
        RefreshTint();
        if (interactable) PointerEntered.Invoke();
    }

    public void OnPointerExit()
    {
        hovered = false;
        RefreshTint();
        if (interactable) PointerExited.Invoke();
    }

    private void RefreshTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : NormalTint;
        TargetGraphic.Saturation = interactable ? 1f : DisabledSaturation;
    }
}
